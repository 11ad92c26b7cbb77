using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level being played, its running counters, the kitchen the player owns, and the game state.</summary>
public static class GameSetting
{
    public enum GameState { isPlaying = 0, isPause = 1, isGameover = 2 }

    // Kitchen capacity (pans and plates in use)
    public static int Round_Pan_Num;
    public static int Square_Pan_Num;
    public static int Dish_Bugger_Num;
    public static int Dish_Hotdog_Num;

    // Cooking times, seconds
    public static float TimeMeat;
    public static float TimeSausage;
    public static float TimeSoda;
    /// <summary>Loaded with the other times at start-up; no clock runs on it (the fryer uses TimeMeat).</summary>
    public static float TimeFried;
    public static float TimeBurrito;
    public static float TimeTaco;
    public static float TimeMachineNacho;
    public static int TimeBurger;
    public static int TimeHotdog;

    // The chosen level, from the level tables
    public static int Num_Levels;
    public static int CUS_NUM;
    public static int TIME_LEVEL;
    public static int TIME_CUS;
    public static int STAR1;
    public static int STAR2;
    public static int STAR3;
    public static int STAR;
    public static int NUM_FOOD;
    public static int isFinish;
    /// <summary>Bounds of the delay between customer arrivals: { MAX_TIME, MIN_TIME }.</summary>
    public static float[] ListTimeCusRandom;
    public static int FoodID1;
    public static int FoodID2;
    public static int FoodID3;

    // Running counters of the level
    public static int Current_Coins;
    public static int Current_Heart;
    /// <summary>Dishes served (shown with the dish-and-spoon icon).</summary>
    public static int Current_Gems;

    // Upgrade levels 1 to 3, restaurant 1
    public static int MeatUp, SausageUp, BurgerUp, HotdogUp, TomatoUp, LettuceUp, CheeseUp, ChetkupUp, SodaUp, CokeUp, FriedUp, MachineUp;

    // Upgrade levels 1 to 3, restaurant 2
    public static int m2_MeatUp, m2_RibMeatUp, m2_TomatoUp, m2_LettuceUp, m2_YorgurtUp, m2_ChilliUp, m2_BeerUp, m2_MachineBeerUp, m2_BreadUp, m2_MachineBreadUp;

    // Ingredient prices in coins, restaurant 1
    public static int PriceMeat, PriceSausage, PriceBurger, PriceHotdog, PriceTomato, PriceLettuce, PriceChesse, PriceKetchup, PriceSoda, PricePotato;

    // Ingredient prices in coins, restaurant 2
    public static int m2_PriceMeat, m2_PriceRib, m2_PriceTomato, m2_PriceLettuce, m2_PriceYorgurt, m2_PriceChilli, m2_PriceBeer, m2_PriceBread;

    public static int PlayerCoins;
    public static int PlayerGems;
    public static bool unlock_aLl_level;
    public static string IAP_Currency;
    public static List<string> localPriceArray;
    public static GameState _gameState;
    /// <summary>Levels whose first win offers the rating prompt.</summary>
    public static List<int> listLeveRate;

    static GameSetting() => ResetToInitial();

    /// <summary>Back to the values a fresh process starts with.</summary>
    internal static void ResetToInitial()
    {
        NotEnoughGems = NotEnoughCoins = null;
        Round_Pan_Num = Square_Pan_Num = Dish_Bugger_Num = Dish_Hotdog_Num = 1;
        TimeMeat = TimeSausage = TimeSoda = 7f;
        TimeFried = TimeBurrito = TimeTaco = TimeMachineNacho = 7f;
        TimeBurger = TimeHotdog = 7;

        Num_Levels = 1;
        CUS_NUM = TIME_LEVEL = TIME_CUS = 0;
        STAR1 = STAR2 = STAR3 = STAR = 0;
        NUM_FOOD = isFinish = 0;
        ListTimeCusRandom = new float[2];
        FoodID1 = FoodID2 = FoodID3 = 0;

        Current_Coins = Current_Heart = Current_Gems = 0;

        MeatUp = SausageUp = BurgerUp = HotdogUp = TomatoUp = LettuceUp = CheeseUp = ChetkupUp = SodaUp = CokeUp = FriedUp = MachineUp = 1;
        m2_MeatUp = m2_RibMeatUp = m2_TomatoUp = m2_LettuceUp = m2_YorgurtUp = m2_ChilliUp = m2_BeerUp = m2_MachineBeerUp = m2_BreadUp = m2_MachineBreadUp = 1;

        PriceMeat = PriceSausage = PriceBurger = PriceHotdog = PriceTomato = PriceLettuce = PriceChesse = PriceKetchup = PriceSoda = PricePotato = 0;
        m2_PriceMeat = m2_PriceRib = m2_PriceTomato = m2_PriceLettuce = m2_PriceYorgurt = m2_PriceChilli = m2_PriceBeer = m2_PriceBread = 0;

        PlayerCoins = 0;
        PlayerGems = 3;
        unlock_aLl_level = false;
        IAP_Currency = "";
        localPriceArray = new List<string>();
        _gameState = GameState.isPlaying;
        listLeveRate = new List<int> { 5, 15, 25, 35, 45, 55, 65 };
    }

    /// <summary>Local notifications: the desktop has none, so there is nothing to register.</summary>
    public static void RegisterForNotification() { }

    /// <summary>Schedules a local notification. The desktop has none; the log keeps what would have been scheduled.</summary>
    public static void showLocalNotification(string content, int minutes) => Log.Info($"Local notification in {minutes} min: {content}");

    /// <summary>The configuration's announcement. The desktop shows no system popup; the log keeps what was announced.</summary>
    public static void customPopup(string title, string content, string url) => Log.Info($"Announcement \"{title}\": {content} {url}");

    /// <summary>The player was short of gems; the notice popups listen.</summary>
    public static event Action? NotEnoughGems;
    /// <summary>The player was short of coins; the notice popups listen.</summary>
    public static event Action? NotEnoughCoins;

    /// <summary>Records that the player is short of gems.</summary>
    public static void PopupNotEnoughGem()
    {
        Log.Info("PopupNotEnoughGem");
        NotEnoughGems?.Invoke();
    }

    /// <summary>Records that the player is short of coins.</summary>
    public static void PopupNotEnoughCoin()
    {
        Log.Info("PopupNotEnoughCoin");
        NotEnoughCoins?.Invoke();
    }
}
