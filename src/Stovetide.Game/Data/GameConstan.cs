/*
 * Supplies the tuning numbers and fixed strings that other types read by name, so that a price,
 * scene number or key is spelled in one place. Nearly everything is a `const`, whose value is
 * copied into the calling code at compile time, so an assembly that uses one must be rebuilt to
 * see a change. The mission words steer logic directly: MissionProgress.CountDish picks one, and
 * Count adds progress to the open rows whose title starts with it. MissionKinds is the exception
 * to `const`, an array built when the class is initialised.
 */
namespace Stovetide.Game;

/// <summary>Fixed numbers and names the whole game agrees on. The shared flags and the player's totals live in the other parts of this class.</summary>
public static partial class GameConstan
{
    // Customers
    public const float speedCus = 0.7f;
    public const float time_customer_happy = 11.0f;
    public const float time_customer_sad = 15.0f;
    public const float time_customer_angry = 25.0f;

    // Kitchen
    public const float timeBurger = 7.0f;
    public const float timeHotDog = 7.0f;
    public const int coinRecycleBin = 3;
    /// <summary>
    /// Matches the upgrade fields in GameSetting, which run from 1 to 3.
    /// </summary>
    public const int MaxUpgrade = 3;
    public const float timeCoutCombo = 1.0f;

    // Progression
    public const int levelOpenBoost1 = 6;
    public const int levelOpenBoost2 = 10;
    public const int levelOpenBoost3 = 15;
    public const int levelTutorialUpgrade = 5;
    /// <summary>
    /// Equals 30 minutes if read as seconds (30 × 60 = 1800). Hearts works out its periods from its
    /// own minute constants, so changing this value does not change how long a heart takes there.
    /// </summary>
    public const float timeCoutHeart = 1800.0f;
    public const int levelRestaurant2 = 31;
    public const int levelLast = 70;

    // Scenes
    public const int id_scene_map = 2;
    /// <summary>
    /// No fixed offset leads from a scene to its `_1` partner: gameplay goes from 3 to 6, upgrade
    /// from 4 to 5. Pick the constant by name instead of adding to a number.
    /// </summary>
    public const int id_scene_gameplay = 3;
    public const int id_scene_upgrade = 4;
    public const int id_scene_upgrade_1 = 5;
    public const int id_scene_gameplay_1 = 6;
    public const int time_run_animation_loading = 3;
    public const string SCENE_MAINMENU = "MainMenu";

    // Gem prices of the second chances and of a boost purchase (three uses)
    public const int gem_buyCus = 2;
    public const int gem_buyTime = 2;
    public const int gem_buyBoost = 5;

    // Rewarded-video cool-downs, minutes
    public const int _timeAds = 5;
    public const int _timeAdsForHeart = 30;

    public const int number_top_FB_leaderbroad = 3;

    // Customer animation flags
    public const string State_Cus1 = "State1";
    public const string State_Cus2 = "State2";
    public const string State_Cus3 = "State3";
    public const string State_Cus4 = "State4";
    /// <summary>
    /// Breaks the pattern of the four above, so the flag name cannot be built as "State" plus a
    /// number.
    /// </summary>
    public const string State_Cus5 = "isState5";
    public const string state_MoveCus = "Move";

    public const string tag_CoinScreen = "CoinScreen";
    public const string tag_GemScreen = "GemScreen";

    // Mission kinds: the first word of a mission's title says what it counts
    public const string MISSION_SERVE = "SERVE";
    public const string MISSION_DRINK = "DRINK";
    public const string MISSION_SANDWICH = "SANDWICH";
    public const string MISSION_COINS = "COINS";
    public const string MISSION_TIPS = "TIPS";
    public const string MISSION_LOSE = "LOSE";
    public const string MISSION_THROW = "THROW";
    /// <summary>
    /// Kept by hand: a new mission word must be added here too. `readonly` protects only the
    /// reference, so callers must not write to the elements.
    /// </summary>
    public static readonly string[] MissionKinds =
        [MISSION_SERVE, MISSION_DRINK, MISSION_SANDWICH, MISSION_COINS, MISSION_TIPS, MISSION_LOSE, MISSION_THROW];

    // Analytics event prefixes
    public const string keyAnalytics_LevelPlay = "LEVEL_PLAY_";
    public const string keyAnalytics_LevelWin = "LEVEL_WIN_";
    public const string keyAnalytics_LevelFail = "LEVEL_FAIL_";
    public const string keyAnalytics_ReplayLevel = "REPLAY_LEVEL_";
    public const string keyAnalytics_ADS_INTERSTITIAL = "AD_INTERSTITIAL";

    public const string APP_BUNDLE_ID = "com.vlx.pannifry";

    // Shop buttons
    public const string BUY_25_GEMS = "20Gems";
    public const string BUY_45_GEMS = "45Gems";
    public const string BUY_100_GEMS = "100Gems";
    public const string BUY_2500_COINS = "500Coins";
    public const string BUY_4500_COINS = "3000Coins";
    public const string BUY_10000_COINS = "6000Coins";
    public const string BUY_JUNIOR_CHEF_PACK = "juniorpack";
    public const string BUY_MASTER_CHEF_PACK = "masterpack";
    public const string BUY_SOUS_CHEF_PACK = "sounspack";
    public const string BUY_STARTER_PACK = "btnBuyStarterPack";
    public const string BUY_5_HEARTS = "ButtonBuy";

    // Store products
    public const string IAP_25_GEMS = "gem_1";
    public const string IAP_45_GEMS = "gem_2";
    public const string IAP_100_GEMS = "gem_3";
    public const string IAP_2500_COINS = "gold_1";
    public const string IAP_4500_COINS = "gold_2";
    public const string IAP_10000_COINS = "gold_3";
    public const string IAP_JUNIOR_CHEF_PACK = "pack_1_junior";
    public const string IAP_MASTER_CHEF_PACK = "pack_2_master";
    public const string IAP_SOUS_CHEF_PACK = "pack_3_sous";
    public const string STARTER_PACK = "pack_4_starter";
    public const string IAP_5_HEARTS = "heart_5";

    // Configuration file keys (some are also preference keys)
    public const string PATH_PLIST = "PATH_PLIST";
    public const string KEY_CONTENT_PLIST = "KEY_CONTENT_PLIST";
    public const string KEY_VERSION_CODE = "Version";
    public const string KEY_FORCE_UPDATE = "ForceUpdate";
    public const string KEY_SBR_SHOW = "SBRShowEvery";
    public const string KEY_PLIST_ON = "ON";
    public const string KEY_PLIST_OFF = "OFF";
    public const string custom_popup_name = "custom_popup_name";
    public const string custom_popup_text = "custom_popup_text";
    public const string custom_popup_url = "custom_popup_url";
    public const string custom_popup_canShow = "CanshowCustomPopup";
    public const string KEY_ADS_SHOW = "AdsShowEvery";
    public const string KEY_SP_SHOW = "SPShowEvery";
    public const string button_great = "Great";
    public const string button_good = "Good";
    public const string rateCounter1 = "rateCounter1";
    public const string rateCounter2 = "rateCounter2";
    public const string CanRate_ = "CanRate_";
    public const string RateSystem = "RateSystem";
    public const string rateTextStand = "rateTextStand";
    public const string rateText = "rateText";
    public const string AdsOnPause = "AdsOnPause";
    public const string AdsOnMenu = "AdsOnMenu";
    public const string numberGemReward = "numberGemReward";
    public const string numberCoinReward = "numberCoinReward";
    public const string numberGemRewardCongRat = "numberGemRewardCongRat";
    public const string numberCoinRewardCongRat = "numberCoinRewardCongRat";

    // Addresses the game carries; nothing in the game downloads from them.
    public const string LINK_PLIST = "https://stovetide.example/config/Stovetide.plist";
    public const string LINK_NEW_VERSION = "https://stovetide.example/download";
}
