/*
 * Names the entries of the preference store, so that the code writing a value and the code reading
 * it later meet on the same text. The string, not the C# name, ties a value to a player's saved
 * data: changing it leaves the old entry unread, so irregular spellings must stay. Types, ranges
 * and defaults are left to the users of each key; StoreUpkeep.Run, for instance, holds a stored
 * Levels to 1 through 71 and stored coins to zero or more.
 */
namespace Stovetide.Game;

/// <summary>Every key the game stores its preferences under, each spelt once.</summary>
public static class PrefKeys
{
    // The player's totals and stock
    public const string PlayerCoins = "PlayerCoins";
    /// <summary>
    /// The stored text ends in 1, unlike the C# name. StoreUpkeep.Run rewrites a negative count as
    /// 0, so -4 becomes 0 with a warning, but an absent key stays absent and its reader must supply
    /// the starting amount.
    /// </summary>
    public const string PlayerGems = "PlayerGems1";
    /// <summary>
    /// AdsC.RestoreLifes overwrites this with GameConstan.maxHeart and saves at once; unlike coins
    /// and gems, it is not clamped by StoreUpkeep.Run.
    /// </summary>
    public const string PlayerHeart = "PlayerHeart";
    public const string NumberNotFire = "numberNotFire";
    public const string NumberDoubleCoin = "numberDoubleCoin";
    public const string NumberFastCook = "numberFastCook";
    public const string MissionDone = "Text_mission_done";
    public const string NumberCupCake = "numberCupCake";

    // Hearts: the capacity boost and the running regeneration period
    public const string BoostShopHeart = "BoostShopHeart";
    public const string HeartPeriodRunning = "sTimeDelayheart";
    public const string HeartPeriodStart = "startTimeDelayheart";
    /// <summary>
    /// The text is "reactivate" plus the whole HeartPeriodStart text. The video cool-down keys
    /// follow that pattern only in part, so an end key cannot be built from its start key by rule.
    /// </summary>
    public const string HeartPeriodEnd = "reactivatestartTimeDelayheart";

    // Level progress
    public const string Levels = "Levels";
    public const string NumberStar = "numberStar";
    public const string OpenNewLevel = "openNewLevel";
    public const string HighScore = "highScoreLevel";
    public const string IndexGameLost = "indextGameLost";
    public const string IndexGameWin = "IndextGameWin";

    // Purchases, offers and rating
    public const string BuyStarterPack = "is_buy_starter_pack";
    public const string BuyLife = "is_buy_life";
    public const string ShowCongratulation = "is_show_congrast";
    /// <summary>
    /// Presence alone counts: AdBreaks.Ask tests HasKey and ignores the value, so even a stored 0
    /// stops the interstitials it would ask for.
    /// </summary>
    public const string BuyAnything = "buyAnyThing";
    /// <summary>The store transactions whose goods are stored, space-separated, newest last.</summary>
    public const string StoreGranted = "StoreGranted";
    public const string Rated = "YouRatedThankYou";
    public const string RateLevelPrefix = "YouRateLevel_";
    public const string AlreadyRateGame = "isAlreadyRateGame";
    public const string LoginFB = "isLoginFB";
    public const string Reward5GemFB = "isReward5GemFB";
    public const string FBLoggedIn = "FBLoggedIn";
    public const string PlayerID = "playerID";
    /// <summary>The local social network's login: an opaque random token.</summary>
    public const string SocialToken = "SocialToken";
    /// <summary>The permissions granted with it, comma-separated.</summary>
    public const string SocialGrants = "SocialGrants";
    /// <summary>The score the player last posted to the local social network.</summary>
    public const string SocialScore = "SocialScore";
    /// <summary>The player liked the game's page on the local social network.</summary>
    public const string LikedPage = "SocialLikedPage";
    public const string PathDatabase = "PATH_DATABASE";
    /// <summary>
    /// Holds text, not a number: AdsC writes the local time in the round-trip "o" form on pause,
    /// quit or disable, and takes it back once per run. With no entry the current time is used, so
    /// the time away comes out near zero; text in another form counts as 0 seconds.
    /// </summary>
    public const string DateOfExit = "DateOfExit";
    public const string NumberOpenGame = "NumberOpenGame";
    public const string ShowCustomPopUp = "ShowCustomPopUp";
    /// <summary>
    /// No separator ends this text, unlike RateLevelPrefix, so a suffix runs straight on: adding 1
    /// gives "startBoost1".
    /// </summary>
    public const string StartBoostPrefix = "startBoost";
    /// <summary>With the boost's number: its free uses have been given.</summary>
    public const string BoostGiftPrefix = "giftBoost";

    // Tours and tutorials done
    public const string TutorialMap1 = "TutorialMap1";
    public const string TutorialMap2 = "TutorialMap2";
    public const string TutorialSubHeart = "TutorialSubHeart";
    public const string TutorialBoost1 = "TutorialBoost1";
    public const string TutorialBoost2 = "TutorialBoost2";
    public const string TutorialBoost3 = "TutorialBoost3";
    public const string TutorialUpgrade = "TutorialUpgrade";
    public const string TutorialCheese = "TutorialCheese";
    public const string TutorialDay1 = "TutorialDay1";
    public const string TutorialDay2 = "TutorialDay2";
    public const string TutorialHotdog = "TutorialHotdog";
    public const string TutorialTimer = "TutorialTimer";
    public const string TutorialHeart = "TutorialHeart";
    public const string TutorialKetchup = "TutorialKetchup";
    public const string TutorialTomato = "TutorialTomato";
    public const string TutorialFry = "TutorialFry";
    public const string TutorialLecture = "TutorialLecture";
    public const string TutorialCustomerHungry = "TutorialCustomerHungry";
    public const string TutorialGem = "TutorialGem";
    public const string TutorialItemBurn = "TutorialItemBurn";
    public const string TutorialBin = "TutorialBin";
    public const string TutorialGrill = "TutorialGrill";
    public const string TutorialRib = "TutorialRib";

    // Sound settings
    public const string VolumeSound = "volumSound";
    public const string VolumeMusic = "volumMusic";
    public const string EnableSound = "enableSound";

    // Kitchen owned, burger bar: capacities, upgrade levels and cooking times
    public const string Pan1 = "Pan1";
    public const string Pan2 = "Pan2";
    public const string Disk1 = "Disk1";
    public const string Disk2 = "Disk2";
    public const string MeatUp = "MeatUp";
    public const string SausageUp = "SausageUp";
    public const string HotdogUp = "HotdogUp";
    public const string BurgerUp = "BurgerUp";
    public const string TomatoUp = "TomatoUp";
    public const string CokeUp = "CokeUp";
    public const string FriedUp = "FriedUp";
    public const string MachineUp = "MachineUp";
    public const string LettuceUp = "LettuceUp";
    public const string CheeseUp = "CheeseUp";
    public const string SodaUp = "SodaUp";
    public const string ChetkupUp = "ChetkupUp";
    public const string TimeMeat = "TimeMeat";
    public const string TimeSausage = "TimeSausage";
    public const string TimeSoda = "TimeSoda";
    /// <summary>
    /// A different value here does not change frying: no clock runs on the setting, and the fryer
    /// goes by TimeMeat.
    /// </summary>
    public const string TimeFried = "TimeFried";
    public const string TimeBurrito = "TimeBurrito";
    public const string TimeTaco = "TimeTaco";
    public const string TimeMachineNacho = "TimeMachineNacho";
    /// <summary>
    /// SettingState keeps this time and TimeBurger as int but the other burger-bar times as float,
    /// so a fraction of a second fits those and not these two.
    /// </summary>
    public const string TimeHotdog = "TimeHotdog";
    public const string TimeBurger = "TimeBurger";

    // Kitchen owned, grill
    public const string Pan1Up = "Pan1Up";
    public const string Pan2Up = "Pan2Up";
    public const string Disk1Up = "Disk1Up";
    public const string Disk2Up = "Disk2Up";
    /// <summary>
    /// The m2_ prefix keeps the grill's level apart from the burger bar's; without it this would be
    /// the MeatUp key, and each restaurant's upgrade would overwrite the other's.
    /// </summary>
    public const string m2_MeatUp = "m2_MeatUp";
    public const string m2_RibMeatUp = "m2_RibMeatUp";
    public const string m2_LettuceUp = "m2_LettuceUp";
    public const string m2_TomatoUp = "m2_TomatoUp";
    public const string m2_ChilliUp = "m2_ChilliUp";
    public const string m2_YorgurtUp = "m2_YorgurtUp";
    public const string m2_BeerUp = "m2_BeerUp";
    public const string m2_MachineBeerUp = "m2_MachineBeerUp";
    public const string m2_MachineBreadUp = "m2_MachineBreadUp";
    public const string m2_BreadUp = "m2_BreadUp";
    public const string TimeSteak = "TimeSteak";
    public const string TimeRib = "TimeRib";

    // Rewarded-video cool-downs
    public const string Earn1GemRunning = "show ads VideoEarn1Gem";
    public const string Earn1GemStart = "startVideoEarn1Gem";
    public const string Earn1GemEnd = "reactivatestartVideoEarn1Gem";
    public const string HeartVideoRunning = "show ads VideoForHeart";
    public const string HeartVideoStart = "startVideoForHeart";
    public const string HeartVideoEnd = "reactivatestartVideoForHeartTime";
    /// <summary>
    /// This whole text also begins the other two running keys, so the three differ only when
    /// compared in full.
    /// </summary>
    public const string FreeOffersVideoRunning = "show ads";
    public const string FreeOffersVideoStart = "startTimeVideoAds";
    public const string FreeOffersVideoEnd = "reactivateVideoAdsTime";

    // One-time free offers
    public const string LikeFB = "LikeFB";
    public const string Twitter = "Twitter";
    public const string FBLogin = "FBLogin";
    /// <summary>How many friends the free offers' invitation has reached so far.</summary>
    public const string FacebookInvitesSent = "FacebookInvitesSent";
}
