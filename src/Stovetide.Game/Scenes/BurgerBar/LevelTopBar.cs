/*
 * Lays out the level's top bar from left to right and stores its changing parts in a TopBar, which
 * Build returns. The manager receives the missions badge text directly, while its PauseGame
 * handles the pause button. Counter makes the two icon-and-number groups in the middle. GoalCard
 * and LevelPopups read the returned bar's fields, so this has to run before them. Pieces created
 * later are drawn over earlier ones, which is why each track precedes its fill.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level's top bar: goal progress and stars on the left, customers and clock in the middle, the rule, missions and pause on the right.</summary>
internal static class LevelTopBar
{
    /// <summary>
    /// Centre line of the bar. With the band 156 high and centred 4 higher, BandBottom comes to 694
    /// + 4 - 78 = 620.
    /// </summary>
    public const float Y = 694f;
    private const float BandHeight = 156f;
    /// <summary>The lower edge of the bar's band, in canvas units.</summary>
    public const float BandBottom = Y + 4 - BandHeight / 2;
    /// <summary>
    /// The left value is the bar's edge, not its centre: it runs from -860 to -340, so its centre
    /// is -600.
    /// </summary>
    private const float GoalBarLeft = -860f, GoalBarWidth = 520f, GoalBarHeight = 56f;
    /// <summary>
    /// Fractions of the goal bar's width, which put the stars at x = -548, -470 and -392. They only
    /// place the pictures, so they must agree with the fill at which the stars are earned.
    /// </summary>
    private static readonly float[] StarAt = [0.6f, 0.75f, 0.9f];

    public static TopBar Build(Transform canvas, GameManage manage, DataResources art)
    {
        var root = BuilderKit.Node("TopBar", canvas);
        BuilderKit.Image("Band", root.Transform, UiSkin.Panel(2760, BandHeight, Palette.Cream, 36), 0, Y + 4, raycast: true);
        var bar = root.AddComponent<TopBar>();

        // Goal progress
        bar.iconCoins = BuilderKit.Image("IconCoins", root.Transform, art.Icons.coin, -930, Y, new Vector2(100, 100));
        float centre = GoalBarLeft + GoalBarWidth / 2;
        BuilderKit.Image("GoalTrack", root.Transform, UiSkin.Panel(GoalBarWidth, GoalBarHeight, Palette.Charcoal.WithAlpha(0.25f), 26), centre, Y);
        bar.imgCoin = BuilderKit.Image("GoalBar", root.Transform, UiSkin.Panel(GoalBarWidth, GoalBarHeight, Palette.Mustard, 26), centre, Y);
        bar.imgCoin.FillMethod = FillMethod.Horizontal;
        bar.imgCoin.FillAmount = 0f;
        bar.txtCoins = BuilderKit.Label("TxtCoins", root.Transform, "0/0", centre - 70, Y, 48, Palette.Charcoal, 300);
        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
            stars[i] = BuilderKit.Image("Star" + (i + 1), root.Transform, art._star.star0, GoalBarLeft + GoalBarWidth * StarAt[i], Y + 6, new Vector2(84, 84));
        (bar.imgStar1, bar.imgStar2, bar.imgStar3) = (stars[0], stars[1], stars[2]);

        // Customers still to come, and the clock
        bar.IconCus = Counter(root.Transform, "IconCus", -190, art.Icons.people_icon, out bar.txtCUS_NUM, out bar.imgNumberCustomer);
        bar.IconTimer = Counter(root.Transform, "IconTimer", 150, art.Icons.timer, out bar.txtTimer, out bar.imgTimeProccess);
        // Only the customer bar is emptied here; the clock's bar keeps the fill it was created
        // with.
        bar.imgNumberCustomer.FillAmount = 0f;

        // The level's extra rule
        var rule = BuilderKit.Image("BgIconFinish", root.Transform, UiSkin.Panel(124, 124, Palette.Tomato.WithAlpha(0.25f), 62), 430, Y);
        bar.bg_iconFinish = rule.GameObject;
        bar.iconFinish = BuilderKit.Image("IconFinish", rule.Transform, art.Icons.no_angry, 0, 0, new Vector2(96, 96));
        // Hidden from the start, so a level without an extra rule shows no empty disc.
        rule.GameObject.SetActive(false);

        var missions = BuilderKit.Button("Missions", root.Transform, "Missions", 690, Y - 4, bar.missonClick, Palette.Sky, 260, 150, 48);
        var badge = BuilderKit.Image("Badge", missions.Transform, UiSkin.Panel(64, 64, Palette.Mustard, 32), 118, 40);
        manage._textMissionDone = BuilderKit.Label("Done", badge.Transform, "0", 0, 2, 44, Palette.White, 70, outline: 4f);

        // The pause button shows once the goal card has had its time.
        var pause = BuilderKit.IconButton("Pause", root.Transform, null, 905, Y - 4, manage.PauseGame, new Vector2(150, 150));
        // Made without a picture and fully transparent, so the button exists and is wired before
        // it can be seen.
        pause.GetComponent<Image>()!.Color = Color.Clear;
        bar.pasueButton = pause.GameObject;
        pause.GameObject.AddComponent<EscapeButton>();
        return bar;
    }

    /// <summary>An icon, a number beside it and a thin bar below.</summary>
    private static GameObject Counter(Transform parent, string name, float x, Sprite icon, out Text number, out Image bar)
    {
        // The children are placed relative to this group, so x moves the whole counter. GoalCard
        // looks up the child named "Icon", so that name has to stay.
        var group = BuilderKit.Node(name, parent, x, Y);
        BuilderKit.Image("Icon", group.Transform, icon, -70, 10, new Vector2(92, 92));
        number = BuilderKit.Label("Number", group.Transform, "0", 45, 10, 64, Palette.Charcoal, 140);
        BuilderKit.Image("Track", group.Transform, UiSkin.Panel(220, 24, Palette.Charcoal.WithAlpha(0.25f), 12), 0, -48);
        bar = BuilderKit.Image("Bar", group.Transform, UiSkin.Panel(220, 24, Palette.Lettuce, 12), 0, -48);
        bar.FillMethod = FillMethod.Horizontal;
        return group;
    }
}
