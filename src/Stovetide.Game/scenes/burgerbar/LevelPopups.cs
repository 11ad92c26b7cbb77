/*
 * Builds the level's popups on one canvas and hands their objects to GameManage, which the button
 * callbacks call back into. Build makes them in sequence, using helpers for the shapes that
 * repeat: the two second chances, the pause menu and the two end screens. The goal card and the
 * missions popup are also given to the TopBar, so both owners hold the same objects.
 * DataManager.instance must be set beforehand, since the second chances take their gem picture
 * from it.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The level's popups: missions, second chances, not enough gems, pause and leave, the end screens and the starter pack.</summary>
internal static class LevelPopups
{
    public static void Build(Transform canvas, GameManage manage, TopBar bar, DataResources art)
    {
        var goal = GoalCard.Build(canvas, bar, art);
        manage.goldPopup = bar.goldPopup = goal;

        var (missions, missionsCard) = BuilderKit.Popup("Missions", canvas, 1200, 800, "Missions");
        BuilderKit.Button("Close", missionsCard.Transform, "Close", 0, -290, manage.QuitMission, Palette.Sky);
        manage._gameMission = bar.misson = missions;

        manage._CusBuy = SecondChance(canvas, manage, "CusBuy", "3 more customers?", "Three more customers come in, and you keep what you have earned.", manage.NeedCusbuy);
        manage._CusBuyTime = SecondChance(canvas, manage, "CusBuyTime", "30 more seconds?", "The clock gets 30 more seconds, and customers keep coming.", manage.NeedTimeBuy);

        var (gems, gemsCard) = BuilderKit.Popup("GemPopup", canvas, 1000, 560, "Not enough gems", 84);
        BuilderKit.Label("Message", gemsCard.Transform, "You need 2 gems for that.", 0, 20, 56, Palette.Charcoal, 900);
        BuilderKit.Button("OK", gemsCard.Transform, "OK", 0, -170, () => gems.SetActive(false));
        manage.gemPopup = gems;

        manage.popupPause = Pause(canvas, manage, art);

        manage._gameWin = EndScreen(canvas, "GameWin", "Level complete!", Palette.Lettuce);
        // The left side runs first, so GameWin is already on the object before its AudioSource is
        // added and assigned; anything it runs while being added finds audioSource unset.
        manage._gameWin.AddComponent<GameWin>().audioSource = manage._gameWin.AddComponent<AudioSource>();
        // Looks the card up by name, because EndScreen returns only the root; renaming that child
        // in the popup builder would break this.
        BuilderKit.Button("Continue", manage._gameWin.Transform.Find("Card")!, "Continue", 0, -230, manage.GameWin, width: 460);
        manage._gameLose = EndScreen(canvas, "GameLost", "Level failed", Palette.Tomato);
        manage._gameLose.AddComponent<GameLost>();

        var (pack, packCard) = BuilderKit.Popup("StarterPack", canvas, 1100, 700, "Starter pack");
        BuilderKit.Label("Message", packCard.Transform, "Gems, coins and boosts for a new chef.", 0, 40, 56, Palette.Charcoal, 1000);
        // Declining the pack goes on to the same GameWin step as the win screen's Continue, after
        // hiding the pack.
        BuilderKit.Button("Later", packCard.Transform, "Later", 0, -230, () =>
        {
            pack.SetActive(false);
            manage.GameWin();
        }, Palette.Sky);
        manage.PopupStarterPack = pack;
    }

    /// <summary>
    /// Declining hides the popup and then ends the level through GameOver. The buy button only
    /// calls the given action, so closing the popup after a purchase is left to that action.
    /// </summary>
    private static GameObject SecondChance(Transform canvas, GameManage manage, string name, string title, string message, Action buy)
    {
        var (root, card) = BuilderKit.Popup(name, canvas, 1200, 760, title);
        BuilderKit.Label("Message", card.Transform, message, 0, 60, 54, Palette.Charcoal, 1060);
        var buyButton = BuilderKit.Button("Buy", card.Transform, "Buy for 2", -230, -230, buy, width: 460);
        // Sits right of the caption inside the button, so it reads as "Buy for 2" followed by a
        // gem.
        BuilderKit.Image("Gem", buyButton.Transform, DataManager.instance!.data.spr_Gem_On, 170, 4, new Vector2(72, 72));
        BuilderKit.Button("Decline", card.Transform, "No thanks", 260, -230, () =>
        {
            root.SetActive(false);
            manage.GameOver();
        }, Palette.Tomato, 420);
        return root;
    }

    private static GameObject Pause(Transform canvas, GameManage manage, DataResources art)
    {
        var (root, card) = BuilderKit.Popup("PausePopup", canvas, 1000, 940, "Paused");
        var pause = root.AddComponent<PauseGameControll>();
        pause.titleLevel = BuilderKit.Label("Level", card.Transform, "Level", 0, 250, 64, Palette.Charcoal, 800);
        BuilderKit.Button("Continue", card.Transform, "Continue", 0, 90, () =>
        {
            manage.ResumeGame();
            pause.ContinusGame();
        }, width: 520);
        BuilderKit.Button("Restart", card.Transform, "Restart", 0, -90, pause.ResetGame, Palette.Mustard, 520);
        BuilderKit.Button("Map", card.Transform, "Map", 0, -270, pause.ClickBackMap, Palette.Sky, 520);
        // Hangs on the root rather than the card, so its offset is measured from the root.
        BuilderKit.IconButton("ButtonSound", root.Transform, art.sound_btn_off, 400, 380, manage.toggleMusic, new Vector2(150, 150));

        pause.lostHeart = HeartsBuilder.LeaveLevelPopup(canvas, manage);
        return root;
    }

    /// <summary>
    /// The popup's own title is left empty because the coloured ribbon carries it. At 330 the
    /// 170-high ribbon reaches 415, 15 above the top edge of the 800-high card.
    /// </summary>
    private static GameObject EndScreen(Transform canvas, string name, string title, Color banner)
    {
        var (root, card) = BuilderKit.Popup(name, canvas, 1200, 800, "");
        var ribbon = BuilderKit.Image("Ribbon", card.Transform, UiSkin.Panel(900, 170, banner, 60), 0, 330);
        BuilderKit.Label("Title", ribbon.Transform, title, 0, 4, 100, Palette.White, 860, outline: 6f);
        return root;
    }
}
