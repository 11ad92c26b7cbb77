using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level being played, its running counters, the kitchen the player owns, and the game state.</summary>
public static class GameSetting
{
    public enum GameState { isPlaying = 0, isPause = 1, isGameover = 2 }

    // Kitchen capacity (pans and plates in use)
    public static ref int Round_Pan_Num => ref GameSession.Current.Setting.Round_Pan_Num;
    public static ref int Square_Pan_Num => ref GameSession.Current.Setting.Square_Pan_Num;
    public static ref int Dish_Bugger_Num => ref GameSession.Current.Setting.Dish_Bugger_Num;
    public static ref int Dish_Hotdog_Num => ref GameSession.Current.Setting.Dish_Hotdog_Num;

    // Cooking times, seconds
    public static ref float TimeMeat => ref GameSession.Current.Setting.TimeMeat;
    public static ref float TimeSausage => ref GameSession.Current.Setting.TimeSausage;
    public static ref float TimeSoda => ref GameSession.Current.Setting.TimeSoda;
    /// <summary>Loaded with the other times at start-up; no clock runs on it (the fryer uses TimeMeat).</summary>
    public static ref float TimeFried => ref GameSession.Current.Setting.TimeFried;
    public static ref float TimeBurrito => ref GameSession.Current.Setting.TimeBurrito;
    public static ref float TimeTaco => ref GameSession.Current.Setting.TimeTaco;
    public static ref float TimeMachineNacho => ref GameSession.Current.Setting.TimeMachineNacho;
    public static ref int TimeBurger => ref GameSession.Current.Setting.TimeBurger;
    public static ref int TimeHotdog => ref GameSession.Current.Setting.TimeHotdog;

    // The chosen level, from the level tables
    public static ref int Num_Levels => ref GameSession.Current.Setting.Num_Levels;
    public static ref int CUS_NUM => ref GameSession.Current.Setting.CUS_NUM;
    public static ref int TIME_LEVEL => ref GameSession.Current.Setting.TIME_LEVEL;
    public static ref int TIME_CUS => ref GameSession.Current.Setting.TIME_CUS;
    public static ref int STAR1 => ref GameSession.Current.Setting.STAR1;
    public static ref int STAR2 => ref GameSession.Current.Setting.STAR2;
    public static ref int STAR3 => ref GameSession.Current.Setting.STAR3;
    public static ref int STAR => ref GameSession.Current.Setting.STAR;
    public static ref int NUM_FOOD => ref GameSession.Current.Setting.NUM_FOOD;
    public static ref int isFinish => ref GameSession.Current.Setting.isFinish;
    /// <summary>Bounds of the delay between customer arrivals: { MAX_TIME, MIN_TIME }.</summary>
    public static ref float[] ListTimeCusRandom => ref GameSession.Current.Setting.ListTimeCusRandom;
    public static ref int FoodID1 => ref GameSession.Current.Setting.FoodID1;
    public static ref int FoodID2 => ref GameSession.Current.Setting.FoodID2;
    public static ref int FoodID3 => ref GameSession.Current.Setting.FoodID3;

    // Running counters of the level
    public static ref int Current_Coins => ref GameSession.Current.Setting.Current_Coins;
    public static ref int Current_Heart => ref GameSession.Current.Setting.Current_Heart;
    /// <summary>Dishes served (shown with the dish-and-spoon icon).</summary>
    public static ref int Current_Gems => ref GameSession.Current.Setting.Current_Gems;

    // Upgrade levels 1 to 3, restaurant 1
    public static ref int MeatUp => ref GameSession.Current.Setting.MeatUp;
    public static ref int SausageUp => ref GameSession.Current.Setting.SausageUp;
    public static ref int BurgerUp => ref GameSession.Current.Setting.BurgerUp;
    public static ref int HotdogUp => ref GameSession.Current.Setting.HotdogUp;
    public static ref int TomatoUp => ref GameSession.Current.Setting.TomatoUp;
    public static ref int LettuceUp => ref GameSession.Current.Setting.LettuceUp;
    public static ref int CheeseUp => ref GameSession.Current.Setting.CheeseUp;
    public static ref int ChetkupUp => ref GameSession.Current.Setting.ChetkupUp;
    public static ref int SodaUp => ref GameSession.Current.Setting.SodaUp;
    public static ref int CokeUp => ref GameSession.Current.Setting.CokeUp;
    public static ref int FriedUp => ref GameSession.Current.Setting.FriedUp;
    public static ref int MachineUp => ref GameSession.Current.Setting.MachineUp;

    // Upgrade levels 1 to 3, restaurant 2
    public static ref int m2_MeatUp => ref GameSession.Current.Setting.m2_MeatUp;
    public static ref int m2_RibMeatUp => ref GameSession.Current.Setting.m2_RibMeatUp;
    public static ref int m2_TomatoUp => ref GameSession.Current.Setting.m2_TomatoUp;
    public static ref int m2_LettuceUp => ref GameSession.Current.Setting.m2_LettuceUp;
    public static ref int m2_YorgurtUp => ref GameSession.Current.Setting.m2_YorgurtUp;
    public static ref int m2_ChilliUp => ref GameSession.Current.Setting.m2_ChilliUp;
    public static ref int m2_BeerUp => ref GameSession.Current.Setting.m2_BeerUp;
    public static ref int m2_MachineBeerUp => ref GameSession.Current.Setting.m2_MachineBeerUp;
    public static ref int m2_BreadUp => ref GameSession.Current.Setting.m2_BreadUp;
    public static ref int m2_MachineBreadUp => ref GameSession.Current.Setting.m2_MachineBreadUp;

    // Ingredient prices in coins, restaurant 1
    public static ref int PriceMeat => ref GameSession.Current.Setting.PriceMeat;
    public static ref int PriceSausage => ref GameSession.Current.Setting.PriceSausage;
    public static ref int PriceBurger => ref GameSession.Current.Setting.PriceBurger;
    public static ref int PriceHotdog => ref GameSession.Current.Setting.PriceHotdog;
    public static ref int PriceTomato => ref GameSession.Current.Setting.PriceTomato;
    public static ref int PriceLettuce => ref GameSession.Current.Setting.PriceLettuce;
    public static ref int PriceChesse => ref GameSession.Current.Setting.PriceChesse;
    public static ref int PriceKetchup => ref GameSession.Current.Setting.PriceKetchup;
    public static ref int PriceSoda => ref GameSession.Current.Setting.PriceSoda;
    public static ref int PricePotato => ref GameSession.Current.Setting.PricePotato;

    // Ingredient prices in coins, restaurant 2
    public static ref int m2_PriceMeat => ref GameSession.Current.Setting.m2_PriceMeat;
    public static ref int m2_PriceRib => ref GameSession.Current.Setting.m2_PriceRib;
    public static ref int m2_PriceTomato => ref GameSession.Current.Setting.m2_PriceTomato;
    public static ref int m2_PriceLettuce => ref GameSession.Current.Setting.m2_PriceLettuce;
    public static ref int m2_PriceYorgurt => ref GameSession.Current.Setting.m2_PriceYorgurt;
    public static ref int m2_PriceChilli => ref GameSession.Current.Setting.m2_PriceChilli;
    public static ref int m2_PriceBeer => ref GameSession.Current.Setting.m2_PriceBeer;
    public static ref int m2_PriceBread => ref GameSession.Current.Setting.m2_PriceBread;

    public static ref int PlayerCoins => ref GameSession.Current.Setting.PlayerCoins;
    public static ref int PlayerGems => ref GameSession.Current.Setting.PlayerGems;
    public static ref bool unlock_aLl_level => ref GameSession.Current.Setting.unlock_aLl_level;
    public static ref string IAP_Currency => ref GameSession.Current.Setting.IAP_Currency;
    public static ref List<string> localPriceArray => ref GameSession.Current.Setting.localPriceArray;
    public static ref GameState _gameState => ref GameSession.Current.Setting._gameState;
    /// <summary>Levels whose first win offers the rating prompt.</summary>
    public static ref List<int> listLeveRate => ref GameSession.Current.Setting.listLeveRate;

    /// <summary>Local notifications: the desktop has none, so there is nothing to register.</summary>
    public static void RegisterForNotification() { }

    /// <summary>Schedules a local notification. The desktop has none; the log keeps what would have been scheduled.</summary>
    public static void showLocalNotification(string content, int minutes) => Log.Info($"Local notification in {minutes} min: {content}");

    /// <summary>The configuration's announcement. The desktop shows no system popup; the log keeps what was announced.</summary>
    public static void customPopup(string title, string content, string url) => Log.Info($"Announcement \"{title}\": {content} {url}");

    /// <summary>The player was short of gems; the notice popups listen.</summary>
    public static event Action? NotEnoughGems
    {
        add => GameSession.Current.Setting.NotEnoughGems += value;
        remove => GameSession.Current.Setting.NotEnoughGems -= value;
    }
    /// <summary>The player was short of coins; the notice popups listen.</summary>
    public static event Action? NotEnoughCoins
    {
        add => GameSession.Current.Setting.NotEnoughCoins += value;
        remove => GameSession.Current.Setting.NotEnoughCoins -= value;
    }

    /// <summary>Records that the player is short of gems.</summary>
    public static void PopupNotEnoughGem()
    {
        Log.Info("PopupNotEnoughGem");
        GameSession.Current.Setting.NotEnoughGems?.Invoke();
    }

    /// <summary>Records that the player is short of coins.</summary>
    public static void PopupNotEnoughCoin()
    {
        Log.Info("PopupNotEnoughCoin");
        GameSession.Current.Setting.NotEnoughCoins?.Invoke();
    }
}
