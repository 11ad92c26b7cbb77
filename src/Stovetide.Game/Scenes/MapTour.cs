/*
 * Builds the overlay of the map tour as a tree of inactive or waiting step objects and hands them
 * to a TutorialMap component. Build makes the overlay, then one step after another from the same
 * TourKit pieces, with LevelCopy and BoostStep covering the parts that repeat. The button
 * callbacks call back into that one TutorialMap, so it must exist before the first step is made.
 * At the end the steps go into its Tutorial array, where the position of a step is its number.
 */
using System.Globalization;
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The map tour's overlay: one step object per step, each dimming the map around what to tap, with a hand, a
/// hint and copies of the buttons that the step lets the player press. Step 9 has no object yet.
/// The overlay is placed hidden; the map shows it while tours remain.
/// </summary>
internal static class MapTour
{
    /// <summary>The hints over the map share one width, so cards with as many lines share one painted picture.</summary>
    private const float HintWidth = 1040f;
    /// <summary>
    /// Narrow cards stand beside a popup instead of over the map, so their texts are broken into
    /// very short lines.
    /// </summary>
    private const float SideHintWidth = 380f;
    /// <summary>
    /// Centre of a side card whose outer edge stays 18 units inside 1024: 1024 - 18 - 190 = 816, so
    /// the card spans 626 to 1006. Step 4 negates the value to put its card on the left.
    /// </summary>
    private const float SideHintX = 1024f - 18f - SideHintWidth * 0.5f;

    /// <summary>
    /// Steps 0, 1 and 2 share this hole and offset, so the light looks the same on level 1 and
    /// level 2.
    /// </summary>
    private static readonly Vector2 LevelHole = new(340, 380), LevelHoleOffset = new(0, -40);
    /// <summary>
    /// The hand's offset from its target, then its direction. The directions used in the tour are
    /// about one unit long, here exactly: 0.36 + 0.64 = 1.
    /// </summary>
    private static readonly Vector2 LevelTip = new(-34, 40), FromUpperLeft = new(-0.6f, 0.8f);

    /// <summary>
    /// The real map objects that the steps point at. Levels needs at least two entries and Boosts
    /// at least three, since Build indexes them without a check; Boosts must also be in the order
    /// of BoostHints, or a hint describes the wrong boost.
    /// </summary>
    public sealed record Targets(DragSelectLevel[] Levels, GameObject Play, GameObject Upgrade, Transform Hearts, BoostSelector[] Boosts);

    /// <summary>
    /// Indexed by boost number minus one, so boost 2 reads the double coin text. The line breaks
    /// are set by hand for the narrow side card.
    /// </summary>
    private static readonly string[] BoostHints =
    [
        "New boost!\nNo burn:\nfood never\nburns.\nTap to try!",
        "New boost!\nDouble coin:\nevery dish\npays double.\nTap to try!",
        "New boost!\nFast cook:\nhalf the\ncooking time.\nTap to try!",
    ];

    /// <summary>
    /// Returns the overlay still inactive. The root decides where it hangs, while the steps take
    /// their places from the objects in the targets.
    /// </summary>
    public static GameObject Build(Transform root, DataResources data, Targets at)
    {
        var overlay = Node("TutorialMap", root);
        overlay.SetActive(false);
        var tour = overlay.AddComponent<TutorialMap>();
        var level1 = at.Levels[0].Transform;
        var level2 = at.Levels[1].Transform;

        // A step for reading only: it has no copy of the level button, so its OK button is what
        // moves the tour on, to StepLevel1. Step 1 lights the same spot but offers the copy and no
        // OK.
        var step0 = TourKit.Step(overlay.Transform, "Step0");
        TourKit.Spotlight(step0.Transform, level1, LevelHole, LevelHoleOffset);
        TourKit.Hand(step0.Transform, level1, LevelTip, FromUpperLeft);
        TourKit.Hint(step0.Transform, "Welcome to your burger bar, chef!\nEvery stop on this path\nis a day in the kitchen.", 300, -60, HintWidth,
            "OK", () => tour.SetStep(TutorialMap.StepLevel1));

        var step1 = TourKit.Step(overlay.Transform, "Step1");
        TourKit.Spotlight(step1.Transform, level1, LevelHole, LevelHoleOffset);
        LevelCopy(step1.Transform, "Level1", 1, level1, data);
        TourKit.Hand(step1.Transform, level1, LevelTip, FromUpperLeft);
        TourKit.Hint(step1.Transform, "Tap level 1\nto see your first day's goal.", 300, -60, HintWidth);

        var step2 = TourKit.Step(overlay.Transform, "Step2");
        TourKit.Spotlight(step2.Transform, level2, LevelHole, LevelHoleOffset);
        LevelCopy(step2.Transform, "Level2", 2, level2, data);
        TourKit.Hand(step2.Transform, level2, LevelTip, FromUpperLeft);
        TourKit.Hint(step2.Transform, "Well cooked! Level 2 is open.\nTap it to go on.", 300, -120, HintWidth);

        var step3 = TourKit.Step(overlay.Transform, "Step3");
        var play = at.Play.Transform;
        TourKit.Spotlight(step3.Transform, play, new Vector2(640, 300));
        // The copy calls tour.ClickPlay, not a handler taken from the real button. It is built at
        // 0, 0 because Pin then ties it to the real one.
        var playCopy = Button("Play", step3.Transform, "PLAY", 0, 0, tour.ClickPlay, Palette.Lettuce, 460f, 160f, 84f);
        TourKit.Pin(playCopy.GameObject, play, matchScale: true);
        TourKit.Hand(step3.Transform, play, new Vector2(130, -30), new Vector2(0.75f, -0.66f));
        TourKit.Hint(step3.Transform, "Press PLAY\nto start\nyour first\nday!", SideHintX, -40, SideHintWidth,
            textSize: TourKit.SideHintTextSize);

        var step4 = TourKit.Step(overlay.Transform, "Step4");
        var upgrade = at.Upgrade.Transform;
        TourKit.Spotlight(step4.Transform, upgrade, new Vector2(620, 290));
        var upgradeCopy = Button("Upgrade", step4.Transform, "UPGRADE", 0, 0, tour.ScreenUpgrade, Palette.Sky, 440f, 150f, 64f);
        TourKit.Pin(upgradeCopy.GameObject, upgrade);
        // Mirrors step 3: the hand's horizontal offset and direction are negative, and the hint
        // moves to the left side at -816.
        TourKit.Hand(step4.Transform, upgrade, new Vector2(-120, -30), new Vector2(-0.75f, -0.66f));
        TourKit.Hint(step4.Transform, "First, a\nbetter\nkitchen!\nTap\nUPGRADE.", -SideHintX, -40, SideHintWidth,
            textSize: TourKit.SideHintTextSize);

        var step8 = TourKit.Step(overlay.Transform, "Step8");
        TourKit.Spotlight(step8.Transform, at.Hearts, new Vector2(840, 330), new Vector2(0, -40));
        TourKit.Hand(step8.Transform, at.Hearts, new Vector2(-250, -44), new Vector2(0f, -1f));
        // OK ends this lesson through FinishTutorial with its own preference key, instead of
        // setting a following step.
        TourKit.Hint(step8.Transform, "A lost level costs a heart.\nHearts come back with time,\none by one.", 240, 160, HintWidth,
            "OK", () => tour.FinishTutorial(PrefKeys.TutorialSubHeart));

        var boostSteps = new GameObject[3];
        // Boost numbers start at 1 while the arrays start at 0: i = 0 builds boost 1 from
        // Boosts[0].
        for (int i = 0; i < 3; i++) boostSteps[i] = BoostStep(overlay.Transform, tour, i + 1, at.Boosts[i]);

        // The index is the step number, so order matters: the boosts take 5, 6 and 7, hearts take
        // 8, and the null keeps slot 9 in the array. Inserting a step in the middle would shift
        // the later ones.
        tour.Tutorial = [step0, step1, step2, step3, step4, boostSteps[0], boostSteps[1], boostSteps[2], step8, null];
        return overlay;
    }

    /// <summary>
    /// A boost's step: the selector in the light, a clear button over it that switches the boost on and ends the
    /// step, a hand, and the hint beside the popup.
    /// </summary>
    private static GameObject BoostStep(Transform overlay, TutorialMap tour, int boost, BoostSelector selector)
    {
        // Boost 1 gets the number StepBoost1 itself and boost 3 gets StepBoost1 + 2. The names
        // match the slots in Tutorial as long as StepBoost1 is 5.
        var step = TourKit.Step(overlay, $"Step{TutorialMap.StepBoost1 + boost - 1}");
        var target = selector.Transform;
        TourKit.Spotlight(step.Transform, target, new Vector2(300, 300));
        // Without a sprite and at zero alpha the image shows nothing, so the real selector stays
        // visible, yet raycast lets it take the tap.
        var copy = Image("Boost", step.Transform, null, 0, 0, new Vector2(BoostsBuilder.SocketSize, BoostsBuilder.SocketSize), Color.White.WithAlpha(0f), raycast: true);
        // The callback captures this call's own boost parameter, not the loop variable in Build,
        // so each button reports its own number.
        copy.GameObject.AddComponent<Button>().OnClick.AddListener(() => tour.FinishBoostStep(boost));
        TourKit.Pin(copy.GameObject, target, matchScale: true);
        TourKit.Hand(step.Transform, target, new Vector2(50, -50), new Vector2(0.7f, -0.7f));
        TourKit.Hint(step.Transform, BoostHints[boost - 1], SideHintX, 120, SideHintWidth, textSize: TourKit.SideHintTextSize);
        return step;
    }

    /// <summary>A copy of a current level's button, kept over the real one; the tour unlocks it when its step starts.</summary>
    private static void LevelCopy(Transform step, string name, int level, Transform real, DataResources data)
    {
        // The pinned node is the parent of face and caption, so both follow the real button
        // together.
        var node = Node(name, step);
        TourKit.Pin(node, real);
        var face = Image("Face", node.Transform, data._mapScreen.level_play, 0, 0, MapLayout.ButtonSize, raycast: true);
        var button = face.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var caption = Label("Text", face.Transform, level.ToString(CultureInfo.InvariantCulture), 0, 8, MapScene.ButtonCaptionSize,
            DragSelectLevel.PlayColor, 150f, outline: 6f);
        caption.Font = data._fontMaterial.BRLNSDB_SDF_Level_Play;
        var copy = node.AddComponent<DragSelectLevel>();
        // DragSelectLevel works through these fields, so the copy must be given its number, image,
        // button and caption here, just as a level button on the map.
        copy.idLevel = level;
        copy.imageButton = face;
        copy.button = button;
        copy.textUnlock = caption;
    }
}
