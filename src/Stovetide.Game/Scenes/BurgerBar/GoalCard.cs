/*
 * Assembles the goal card above its resting place and hands its pieces to GoalPopup, together with
 * the top bar icons that match them. The top bar must therefore be built first, and the goal type
 * in GameSetting must be set before Build runs, since it is read once here. The texts and pictures
 * given here are only starting values.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The goal card that drops in as the level starts: customers or seconds, the coin target, the extra rule.</summary>
internal static class GoalCard
{
    private static readonly Vector3 StartPosition = new(0f, 1400f, 0f);
    private const float StartTilt = 10f;

    public static GameObject Build(Transform canvas, TopBar bar, DataResources art)
    {
        var card = BuilderKit.Image("GoalPopup", canvas, UiSkin.Panel(1150, 700, Palette.Cream), 0, 0, raycast: true);
        // Image placed the card at the centre; this moves it 1400 units up and the next line tilts
        // it.
        card.Transform.LocalPosition = StartPosition;
        card.Transform.LocalRotation = StartTilt;
        var goal = card.GameObject.AddComponent<GoalPopup>();
        var t = card.Transform;
        goal.levelText = BuilderKit.Label("Level", t, "Level", 0, 250, 104, Palette.Charcoal, 1000);

        goal.imgFinish = BuilderKit.Image("Finish", t, art.Icons.people_icon, -255, 30, new Vector2(130, 130));
        goal.finish = BuilderKit.Label("Number", goal.imgFinish.Transform, "0", 185, 0, 96, Palette.Charcoal, 220, TextAlign.MiddleLeft);
        // The picture itself is fully transparent and only carries the "+" label, which moves with
        // it as its child.
        goal.imgPlus = BuilderKit.Image("Plus", t, null, 110, 30, new Vector2(90, 90), Palette.White.WithAlpha(0f));
        BuilderKit.Label("Sign", goal.imgPlus.Transform, "+", 0, 6, 110, Palette.Charcoal, 90);
        goal.imgExtra = BuilderKit.Image("Extra", t, UiSkin.Panel(180, 180, Palette.Tomato.WithAlpha(0.25f), 90), 270, 30);
        goal.imgIcon = BuilderKit.Image("Icon", t, art.Icons.no_angry, 270, 30, new Vector2(130, 130));

        BuilderKit.Label("Target", t, "Target", -230, -190, 64, Palette.Charcoal, 300, TextAlign.MiddleRight);
        goal.imgConis = BuilderKit.Image("Coins", t, art.Icons.coin, -10, -190, new Vector2(120, 120));
        goal.goldText = BuilderKit.Label("Gold", t, "0", 200, -190, 96, Palette.Charcoal, 260, TextAlign.MiddleLeft);

        bool timed = LevelTypes.IsTimed(GameSetting.isFinish);
        // Finds the child by the name LevelTopBar.Counter gives it, so renaming "Icon" there would
        // leave this null.
        goal.desFinish = (timed ? bar.IconTimer : bar.IconCus).Transform.Find("Icon")!;
        goal.desCoin = bar.iconCoins.Transform;
        goal.desIcon = bar.iconFinish.Transform;
        goal.audioSource = card.GameObject.AddComponent<AudioSource>();
        return card.GameObject;
    }
}
