using Stovetide.Engine;

namespace Stovetide.Game;

// The small records of the art catalogue, named as the screens index them.

/// <summary>Buy buttons of the boost shop.</summary>
public sealed class BoostShop
{
    public Sprite buy_button_able, buy_button_disable;
}

/// <summary>The two caption fonts of the map's level buttons.</summary>
public sealed class Font_Material
{
    public Font? BRLNSDB_SDF_Level_Play, BRLNSDB_SDF_Level_Unlock;
}

/// <summary>Goal and rule icons of the top bar and the end screens.</summary>
public sealed class Icon
{
    public Sprite coin, no_angry, no_fire, icontr, heart, people_icon, dish_spoon, timer, btn_pause;
}

/// <summary>Level buttons and star rows of the map, and the social log-out button.</summary>
public sealed class MapScreen
{
    public Sprite fb_button_logout, fb_button_logout_inactive, level_lock, level_play, level_unlock, star0, star1, star2, star3;
}

/// <summary>Loose stars: an empty one, a faint one, a level's star.</summary>
public sealed class Star
{
    public Sprite star0, tran, star_level;
}

/// <summary>Music and jingles of the catalogue.</summary>
public sealed class Music
{
    public AudioClip? meat_burn, hotdog_burn, loading_screen, gameplay_music_1, menu_music, upgrade_sound_growing,
        gamewin_1, gamewin_2, gamewin_3, goal_screen_1, goal_screen_2;

    /// <summary>Names of the clips, in field order.</summary>
    public static IReadOnlyList<string> Names { get; } =
        typeof(Music).GetFields().Where(f => f.FieldType == typeof(AudioClip)).Select(f => f.Name).ToArray();

    /// <summary>Fills every clip by its name; a name the lookup does not know stays empty.</summary>
    public void Fill(Func<string, AudioClip?> clips)
    {
        foreach (var f in typeof(Music).GetFields())
            if (f.FieldType == typeof(AudioClip)) f.SetValue(this, clips(f.Name));
    }
}

/// <summary>Flying dishes of the burger bar, one template per dish code (entry code − 1), and the flying cupcake.</summary>
public sealed class OrderEffect
{
    public GameObject?[] Foods = [];
    public GameObject? FoodCupCake;
}

/// <summary>Flying dishes of the grill.</summary>
public sealed class OrderEffect2
{
    public GameObject?[] Foods = [];
}

/// <summary>Order-banner templates of the burger bar, one per order kind, and the tick over a served item.</summary>
public sealed class Order
{
    public Sprite done_order;
    public GameObject? food1, food2, food3, food4, food5, food6, food7, food8, food9,
        food10, food11, food12, food13, food14, food15, food16, food17, food18;
}

/// <summary>Order-banner templates of the grill.</summary>
public sealed class Order2
{
    public GameObject? food1, food2, food3, food4, food5, food6, food7, food8, food9,
        food10, food11, food12, food13, food14, food15, food16, food17, food18;
}

/// <summary>The two tutorial overlays.</summary>
public sealed class Tutorial
{
    public GameObject? tutorial, tutrialMap;
}

/// <summary>
/// Object templates of the catalogue. Each is built by the part of the game that owns its component
/// (the sparkle burst <see cref="starUpgrade"/> is built with the art); until then a slot stays empty.
/// </summary>
public sealed class TemplateSet
{
    public Tutorial tutorial = new();
    public GameObject? starUpgrade, SoundManager, Bonus, Rating, Combo, expressions, congratualation, commingSoon;
}

/// <summary>Pieces the scene layouts place that have no slot of their own: banners, bins, coin piles, effects.</summary>
public sealed class SceneArt
{
    /// <summary>Cream order bubbles for one, two and three items (the patience bar sits along the bottom).</summary>
    public Sprite orderBanner1, orderBanner2, orderBanner3;
    /// <summary>The empty track behind the patience bar.</summary>
    public Sprite barTrack;
    public Sprite coinPile, cupcake, cupcakeJar, recycleBin, recycleBinOpen;
    /// <summary>Single particles of the effects: a twinkle, a gold mini star, a steam puff, a burn puff.</summary>
    public Sprite sparkle, starBit, steamPuff, smokePuff;
}
