using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Shows the ingredient stations of the level's menu; buns, meat, pans, plates and the drink machine are always there.</summary>
public sealed class FoodManage : Behaviour
{
    public static ref FoodManage? instance => ref GameSession.Current.Kitchen.FoodManage;

    public GameObject? _hotdog1, hotdog2;
    public GameObject? Tomato, Tuongca, Lectuce, Chesse, Potato, Machine;
    /// <summary>The in-level tutorial overlay, when the scene places one.</summary>
    public GameObject? tutorial;
    /// <summary>A menu by table (the grill's): each station shows from a value of one of the level's menu columns on.</summary>
    public MenuStation[] menu = [];

    protected override void Awake()
    {
        // The burger bar's topping tours have no place in a menu by table.
        if (menu.Length > 0) return;
        // A placed overlay decides for itself, level by level, whether a tour is due (the last one, level 15's, comes after the cheese).
        if (tutorial != null) return;
        if (GameRuntime.Current.Prefs.HasKey(PrefKeys.TutorialCheese)) return;
        var template = KitchenArt.Data?.Templates.tutorial.tutorial;
        var canvas = GameObject.Find("Canvas");
        if (template == null || canvas == null) return;
        var overlay = Instantiate(template, canvas.Transform);
        overlay.Name = "Tutorial";
        overlay.Transform.LocalScale = System.Numerics.Vector3.One;
        overlay.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        overlay.SetActive(true);
    }

    protected override void OnEnable()
    {
        instance = this;
        if (menu.Length > 0)
        {
            foreach (var m in menu)
                if (m.Column() >= m.From) m.Station?.SetActive(true);
            return;
        }
        switch (GameSetting.FoodID1)
        {
            case 3:
                Show(Tomato, Lectuce, Chesse);
                break;
            case 2:
                Show(Tomato, Lectuce);
                break;
            case 1:
                Show(Tomato);
                break;
        }
        if (GameSetting.FoodID2 is 1 or 2) Show(_hotdog1, hotdog2);
        if (GameSetting.FoodID2 == 2) Show(Tuongca);
        if (GameSetting.FoodID3 == 1) Show(Potato, Machine);
    }

    private static void Show(params GameObject?[] stations)
    {
        foreach (var s in stations) s?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

/// <summary>A station of a menu by table, shown when the level's menu column reaches <see cref="From"/>.</summary>
public readonly record struct MenuStation(GameObject? Station, Func<int> Column, int From);
