using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level's popups: missions, second chances, pause and leave, the end screens, the starter pack and the shops.</summary>
internal static class LevelPopups
{
    public static void Build(Transform canvas, GameManage manage, TopBar bar, DataResources art)
    {
        var goal = GoalCard.Build(canvas, bar, art);
        manage.goldPopup = bar.goldPopup = BuilderKit.BlocksEscape(goal);

        // The level waits while its missions are up, so a look at them never costs a customer.
        var missions = MissionsBuilder.Build(canvas, art, holdsLevel: true, close: manage.QuitMission);
        manage._gameMission = bar.misson = missions.GameObject;

        // Declining a second chance costs a heart: that choice is made by a click, never by Esc.
        manage._CusBuy = BuilderKit.BlocksEscape(EndScreensBuilder.SecondChance(canvas, manage, art, extraTime: false));
        manage._CusBuyTime = BuilderKit.BlocksEscape(EndScreensBuilder.SecondChance(canvas, manage, art, extraTime: true));


        manage.popupPause = Pause(canvas, manage, art);

        // The end screens are left by their own buttons; Esc must not pause the level under them.
        manage._gameWin = BuilderKit.BlocksEscape(EndScreensBuilder.WinScreen(canvas, manage, art));
        manage._gameLose = BuilderKit.BlocksEscape(EndScreensBuilder.LostScreen(canvas, manage, art));
        EndScreensBuilder.DoubleCoinBadge(bar.Transform, art);

        var (pack, packCard) = BuilderKit.Popup("StarterPack", canvas, 1100, 700, "Starter pack");
        BuilderKit.Label("Message", packCard.Transform, "Gems, coins and boosts for a new chef.", 0, 40, 56, Palette.Charcoal, 1000);
        var offer = pack.AddComponent<StarterPackControler>();
        BuilderKit.ClosesOnEscape(BuilderKit.Button("Later", packCard.Transform, "Later", 0, -230, offer.closeStarterPack, Palette.Sky), pack);
        manage.PopupStarterPack = pack;

        // Over every other popup: the second chances and the leave popup send a player short of gems here.
        var shops = ShopsBuilder.Build(canvas, art);
        manage.gemPopup = shops.Gem.GameObject;
        manage._CusBuy.GetComponent<NeedBuyCus>()!.gemPopup = shops.Gem.GameObject;
        manage._CusBuyTime.GetComponent<NeedBuyCus>()!.gemPopup = shops.Gem.GameObject;
        manage.popupPause.GetComponent<PauseGameControll>()!.lostHeart.GetComponent<LostHeart>()!.popUpGem = shops.Gem.GameObject;
    }

    private static GameObject Pause(Transform canvas, GameManage manage, DataResources art)
    {
        var (root, card) = BuilderKit.Popup("PausePopup", canvas, 1200, 1200, "Paused");
        var pause = root.AddComponent<PauseGameControll>();
        pause.titleLevel = BuilderKit.Label("Level", card.Transform, "Level", 0, 390, 64, Palette.Charcoal, 800);
        ServicesBuilder.VolumeSliders(card.Transform, 0, 250);
        BuilderKit.ClosesOnEscape(BuilderKit.Button("Continue", card.Transform, "Continue", 0, -60, () =>
        {
            manage.ResumeGame();
            pause.ContinusGame();
        }, width: 520), root);
        BuilderKit.Button("Restart", card.Transform, "Restart", 0, -235, pause.ResetGame, Palette.Mustard, 520);
        BuilderKit.Button("Map", card.Transform, "Map", 0, -410, pause.ClickBackMap, Palette.Sky, 520);
        // The music plays when the level starts: the speaker shows on.
        BuilderKit.IconButton("ButtonSound", root.Transform, art.sound_btn_on, 470, 470, manage.toggleMusic, new Vector2(150, 150));

        pause.lostHeart = HeartsBuilder.LeaveLevelPopup(canvas, manage);
        return root;
    }
}
