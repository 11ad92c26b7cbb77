namespace Stovetide.Game;

/// <summary>What <see cref="GameSetting"/> holds in one game, at the values a new game starts with.</summary>
internal sealed class SettingState
{
    // Kitchen capacity (pans and plates in use)
    public int Round_Pan_Num = 1;
    public int Square_Pan_Num = 1;
    public int Dish_Bugger_Num = 1;
    public int Dish_Hotdog_Num = 1;

    // Cooking times, seconds
    public float TimeMeat = 7f;
    public float TimeSausage = 7f;
    public float TimeSoda = 7f;
    /// <summary>Loaded with the other times at start-up; no clock runs on it (the fryer uses TimeMeat).</summary>
    public float TimeFried = 7f;
    public float TimeBurrito = 7f;
    public float TimeTaco = 7f;
    public float TimeMachineNacho = 7f;
    public int TimeBurger = 7;
    public int TimeHotdog = 7;

    // The chosen level, from the level tables
    public int Num_Levels = 1;
    public int CUS_NUM;
    public int TIME_LEVEL;
    public int TIME_CUS;
    public int STAR1;
    public int STAR2;
    public int STAR3;
    public int STAR;
    public int NUM_FOOD;
    public int isFinish;
    /// <summary>Bounds of the delay between customer arrivals: { MAX_TIME, MIN_TIME }.</summary>
    public float[] ListTimeCusRandom = new float[2];
    public int FoodID1;
    public int FoodID2;
    public int FoodID3;

    // Running counters of the level
    public int Current_Coins;
    public int Current_Heart;
    /// <summary>Dishes served (shown with the dish-and-spoon icon).</summary>
    public int Current_Gems;

    // Upgrade levels 1 to 3, restaurant 1
    public int MeatUp = 1;
    public int SausageUp = 1;
    public int BurgerUp = 1;
    public int HotdogUp = 1;
    public int TomatoUp = 1;
    public int LettuceUp = 1;
    public int CheeseUp = 1;
    public int ChetkupUp = 1;
    public int SodaUp = 1;
    public int CokeUp = 1;
    public int FriedUp = 1;
    public int MachineUp = 1;

    // Upgrade levels 1 to 3, restaurant 2
    public int m2_MeatUp = 1;
    public int m2_RibMeatUp = 1;
    public int m2_TomatoUp = 1;
    public int m2_LettuceUp = 1;
    public int m2_YorgurtUp = 1;
    public int m2_ChilliUp = 1;
    public int m2_BeerUp = 1;
    public int m2_MachineBeerUp = 1;
    public int m2_BreadUp = 1;
    public int m2_MachineBreadUp = 1;

    // Ingredient prices in coins, restaurant 1
    public int PriceMeat;
    public int PriceSausage;
    public int PriceBurger;
    public int PriceHotdog;
    public int PriceTomato;
    public int PriceLettuce;
    public int PriceChesse;
    public int PriceKetchup;
    public int PriceSoda;
    public int PricePotato;

    // Ingredient prices in coins, restaurant 2
    public int m2_PriceMeat;
    public int m2_PriceRib;
    public int m2_PriceTomato;
    public int m2_PriceLettuce;
    public int m2_PriceYorgurt;
    public int m2_PriceChilli;
    public int m2_PriceBeer;
    public int m2_PriceBread;

    public int PlayerCoins;
    public int PlayerGems = 3;
    public bool unlock_aLl_level;
    public string IAP_Currency = "";
    public List<string> localPriceArray = new();
    public GameSetting.GameState _gameState = GameSetting.GameState.isPlaying;
    /// <summary>Levels whose first win offers the rating prompt.</summary>
    public List<int> listLeveRate = [5, 15, 25, 35, 45, 55, 65];

    public Action? NotEnoughGems;
    public Action? NotEnoughCoins;
}
