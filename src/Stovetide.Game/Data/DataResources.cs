using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The art and audio catalogue the game indexes: sprites per upgrade level, backgrounds, bars, clocks, icons,
/// map and shop art, customers, effect templates and music. Sprites are painted once per process
/// (<see cref="ArtCatalogue"/>) and shared by every build; treat the records as read-only.
/// </summary>
public sealed class DataResources
{
    /// <summary>Burger-bar art; entry k − 1 is upgrade level k (three entries).</summary>
    public List<UpgraeMode1_Level> listUpgrade_Mode1;
    /// <summary>Grill art; entry k − 1 is upgrade level k (three entries).</summary>
    public List<UpgraeMode2_Level> listUpgrade_Mode2;

    /// <summary>Restaurant rooms: the burger bar, the grill's evening terrace, the grill's brick hall.</summary>
    public Sprite bg_cruise, bg_outdoor, bG;
    /// <summary>The counter the customers stand behind, one per room.</summary>
    public Sprite table_cruise, table_outdoor, table_no;

    /// <summary>Patience bar at full, under half, under a quarter.</summary>
    public Sprite barfull, bar50, bar20;

    /// <summary>Cooking clocks: 1 normal, 2 burning, 3 fast cook; the face on top, the empty dial below, the full dial shown with radial fill.</summary>
    public Sprite clock1, clock1_empty, clock1_full, clock2, clock2_empty, clock2_full, clock3, clock3_empty, clock3_full;

    /// <summary>Smoke rising from a burning pan and steam from a cooking one (looping effects).</summary>
    public GameObject burnSmoke, cookingSmoke;

    /// <summary>The idle fryer.</summary>
    public Sprite machine0;

    /// <summary>Upgrade-screen price art, affordable and not.</summary>
    public Sprite spr_Coin_On, spr_Coin_Off, spr_Gem_On, spr_Gem_Off, spr_Button_On, spr_Button_Off;

    /// <summary>One row of the friends list and the loading screen: built with the friends list and the scene flow.</summary>
    public GameObject? friends, loading;

    /// <summary>The pause popup's music button, on and off.</summary>
    public Sprite sound_btn_on, sound_btn_off;

    /// <summary>An earned star of the top bar, and the burst of little stars placed on it.</summary>
    public Sprite starFull;
    public GameObject starPartical;

    public BoostShop _bootShop;
    /// <summary>Caption fonts of the map's level buttons: set with the shipped font.</summary>
    public Font_Material _fontMaterial = new();
    public Icon Icons;
    public MapScreen _mapScreen;
    /// <summary>Clips, filled through the builder's clip lookup.</summary>
    public Music _music = new();
    /// <summary>Flying-dish templates: built with the serving of finished dishes.</summary>
    public OrderEffect _orderEffect = new();
    public OrderEffect2 _orderEffect2 = new();
    /// <summary>The served tick; the order-banner templates come with the order display.</summary>
    public Order _order;
    public Order2 _order2 = new();
    /// <summary>Object templates; this build fills <see cref="TemplateSet.starUpgrade"/>, the other slots come with their components.</summary>
    public TemplateSet Templates = new();
    public Star _star;

    /// <summary>At least eight customers, each with its mood, walking and eating pictures.</summary>
    public CustomerLook[] customerLooks;
    /// <summary>Scene pieces without a slot of their own (banners, bins, coin piles, effect particles).</summary>
    public SceneArt scene;

    /// <summary>
    /// A catalogue for the running game: the shared painted sprites plus effect templates created in the
    /// runtime's template scene, and the music record filled from <paramref name="clips"/> (by clip name) when given.
    /// Needs a running <see cref="GameRuntime"/>; the first call in a process also paints the sprites.
    /// </summary>
    public static DataResources Build(Func<string, AudioClip?>? clips = null)
    {
        var data = (DataResources)ArtCatalogue.Painted.MemberwiseClone();
        data.Templates = new TemplateSet();
        data._music = new Music();
        data._fontMaterial = new Font_Material();
        data._orderEffect = new OrderEffect();
        data._orderEffect2 = new OrderEffect2();
        data._order2 = new Order2();
        data._order = new Order { done_order = data._order.done_order };

        var templates = GameRuntime.Current.Scenes.Templates;
        data.Templates.starUpgrade = EffectTemplates.StarUpgrade(templates, data.scene);
        data.starPartical = EffectTemplates.StarPartical(templates, data.scene);
        data.cookingSmoke = EffectTemplates.CookingSmoke(templates, data.scene);
        data.burnSmoke = EffectTemplates.BurnSmoke(templates, data.scene);
        if (clips != null) data._music.Fill(clips);
        return data;
    }
}
