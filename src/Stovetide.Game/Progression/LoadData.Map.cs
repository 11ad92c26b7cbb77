using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The map's data object: when the map is shown it marks every level button locked, current or completed with its
/// stars, puts the sparkle on a newly opened level, scrolls the path to the player's level and, back from an
/// upgrade screen, reopens the level popup.
/// </summary>
public partial class LoadData
{

    /// <summary>Where the path stands at a fresh start, and how far it may go either way.</summary>
    public const float gridStartX = 7140f, gridEndX = -7225f;

    public static ref LoadData? instance => ref GameSession.Current.Progression.LoadData;
    /// <summary>Set by the upgrade screens: reopen the popup of the level last opened.</summary>
    public static ref bool fromUgrade => ref GameSession.Current.Progression.fromUgrade;

    /// <summary>The level buttons in level order: position p (from 1) holds level p.</summary>
    public DragSelectLevel[] Drag_Level = [];
    /// <summary>The scrolled path.</summary>
    public GameObject? grid;
    public GameObject? loadingScene;
    /// <summary>The way to the grill's upgrades, shown once the grill's first level is open.</summary>
    public GameObject? buttonUpgrade1;

    protected override void Start()
    {
        instance = this;
        var prefs = GameRuntime.Current.Prefs;
        PlaceUnlockEffect(prefs);
        BuildButtons(prefs);
        buttonUpgrade1?.SetActive(prefs.GetInt(PrefKeys.Levels, 1) >= GameConstan.levelRestaurant2);
        if (fromUgrade)
        {
            fromUgrade = false;
            int i = GameSetting.Num_Levels - 1;
            if (i >= 0 && i < Drag_Level.Length) Drag_Level[i].AutoClickLevel();
        }
        ScrollPath();
    }

    private void PlaceUnlockEffect(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.OpenNewLevel) || prefs.GetInt(PrefKeys.OpenNewLevel) != 1) return;
        prefs.SetInt(PrefKeys.OpenNewLevel, 0);
        int level = prefs.GetInt(PrefKeys.Levels, 0);
        // After the very first win the new level is the second one, which the map tutorial points at instead.
        if (level == 2) return;
        var template = DataManager.instance?.data?.Templates.starUpgrade;
        if (template == null || level < 1 || level > Drag_Level.Length) return;
        var effect = Instantiate(template, Drag_Level[level - 1].Transform);
        effect.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(true);
    }

    private void BuildButtons(PreferenceStore prefs)
    {
        int levels = prefs.GetInt(PrefKeys.Levels, 1);
        var rows = DatabaseManager.EnsureLoaded().gamePlayDatabase;
        for (int p = 1; p <= Drag_Level.Length; p++)
        {
            var button = Drag_Level[p - 1];
            foreach (var row in rows)
            {
                if (row.LEVELS != button.idLevel) continue;
                button.effect_light?.SetActive(false);
                if (p > levels) button.SetState(DragSelectLevel.State.Locked, 0);
                else if (p == levels) button.SetState(DragSelectLevel.State.Current, 0);
                else button.SetState(DragSelectLevel.State.Completed, prefs.GetInt(PrefKeys.NumberStar + p, 0));
            }
        }
    }

    /// <summary>Moves the path so that the player's level is in view.</summary>
    public void ScrollPath()
    {
        if (grid == null) return;
        var screen = GameRuntime.Current.Screen;
        float x = PathX(GameRuntime.Current.Prefs.GetInt(PrefKeys.Levels, 1), (float)screen.Width / screen.Height,
            DataManager.instance.IsAlive() && DataManager.instance!.test);
        var scroller = grid.GetComponent<PathScroller>();
        if (scroller != null) scroller.OpenAt(x);
        else grid.Transform.LocalPosition = new Vector3(x, grid.Transform.LocalPosition.Y, 0f);
    }

    /// <summary>The path's x for level <paramref name="levels"/> on a window of the given shape.</summary>
    public static float PathX(int levels, float aspect, bool test = false)
    {
        bool wide = aspect > 1.34f;
        int c = Math.Min(levels, wide ? 61 : 63);
        if (test || c < 5) return gridStartX;
        return Math.Max(8025f - 200f * c, gridEndX);
    }

    /// <summary>Upgrade button: the burger bar's upgrades up to level 30, the grill's after.</summary>
    public void ScreenUpgrade()
    {
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading,
            GameSetting.Num_Levels <= 30 ? GameConstan.id_scene_upgrade : GameConstan.id_scene_upgrade_1);
        SoundManager.instance.SoundButtonClick();
    }

    public void ScreenUpgrade1()
    {
        loadingDay(Transform.Root, GameConstan.time_run_animation_loading, GameConstan.id_scene_upgrade_1);
        SoundManager.instance.SoundButtonClick();
    }

    public void loadingDay(Transform transform, int timeAnimation, int nextScene) =>
        SceneTransition.loadingDay(this, transform, timeAnimation, nextScene, loadingScene);

}
