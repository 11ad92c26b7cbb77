/*
 * Builds the settings popup, the friends panel and the menu's friend scores in code, and connects
 * their buttons to the controllers that run them. The pieces depend on each other in order:
 * Friends comes first because Settings takes its object, and Gear comes last because it opens the
 * finished settings. Popups are created hidden and shown again later, not rebuilt. Rows for lists
 * are made once as templates under an inactive node, and the controllers receive them along with a
 * parent and a row step.
 */
using System.Numerics;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>The settings popup, the friends panel, their gear button and the volume sliders, for the scenes that show them.</summary>
public static class ServicesBuilder
{
    /// <summary>
    /// Titles, ribbons and close buttons are placed from half of these sizes, so they follow the
    /// card's edges. On settings the close button's centre is at 620, 440, and its 140 square
    /// reaches a little past the corner at 650, 480.
    /// </summary>
    private const float SettingsW = 1300f, SettingsH = 960f;
    private const float FriendsW = 1760f, FriendsH = 1180f;
    /// <summary>
    /// Also fixes the caption's place, which is measured from half this width.
    /// </summary>
    private const float SliderW = 640f;

    /// <summary>The gear that opens <paramref name="settings"/>.</summary>
    public static Button Gear(Transform parent, float x, float y, GameObject settings) =>
        IconButton("Settings", parent, ServiceArt.Gear(), x, y, () => settings.SetActive(true), new Vector2(140, 140));

    /// <summary>The settings popup; <paramref name="friends"/> is the friends panel its Friends button opens (none on the menu).</summary>
    public static SettingControler Settings(Transform parent, GameObject? friends)
    {
        var root = Node("SettingsPopup", parent);
        root.SetActive(false);
        // Lower than the friends panel's 70, so that panel sorts above this popup if both are
        // showing for a moment.
        root.SortingOrder = 60;
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(SettingsW, SettingsH, Palette.Cream), 0, 0, raycast: true).GameObject;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, SettingsH / 2 - 10);
        Label("Title", card.Transform, "SETTINGS", 0, SettingsH / 2 + 6, 96f, Palette.White, 700f, outline: 8f);
        var settings = root.AddComponent<SettingControler>();
        settings.card = card;

        VolumeSliders(card.Transform, 0, 250);

        // Two columns at -290 and 290: with buttons 520 wide this leaves 60 units between them.
        const float col = 290f, row1 = -50f, row2 = -215f, row3 = -360f;
        Button("Feedback", card.Transform, "FEEDBACK", -col, row1, settings.SendEmail, Palette.Sky, 520f, 140f, 54f);
        Button("PostScore", card.Transform, "POST SCORE", col, row1, settings.PostScore, Palette.Mustard, 520f, 140f, 54f);
        // Without a friends panel the button is left out and News takes the middle of the row, x =
        // 0 instead of 290. With one, settings is closed first and the panel shown after it.
        if (friends != null)
            Button("Friends", card.Transform, "FRIENDS", -col, row2, () => { settings.ClosedPopup(); friends.SetActive(true); }, Palette.Lettuce, 520f, 140f, 54f);
        Button("News", card.Transform, "NEWS", friends != null ? col : 0, row2, settings.showComingSoon, Palette.WoodDark, 520f, 140f, 54f);

        // No click action is passed here: the button goes to FBLoginLogout below. The sprite comes
        // from GameContent, so callers need not pass the game's data.
        var logout = IconButton("Logout", card.Transform, GameContent.EnsureLoaded().data._mapScreen.fb_button_logout, 0, row3, null, new Vector2(390, 144));
        var fb = logout.GameObject.AddComponent<FBLoginLogout>();
        fb.button = logout;
        fb.face = logout.GetComponent<Image>();
        // Lets the login component tell the settings controller to refresh the button's look after
        // a change.
        fb.changed = settings.updateGraphicsButtonFacebook;
        settings.btnFacebook = logout.GameObject;

        // Must exist before the Restore button, whose callback captures it.
        var store = root.AddComponent<IAPControler>();
        // The extra 50 makes room for the logout button. At -340 this one ends at -200, just left
        // of the logout's edge at -195; at -290 the two would overlap.
        settings.btnRestore = Button("Restore", card.Transform, "RESTORE", -col - 50, row3, () =>
        {
            SoundManager.instance.SoundButtonClick();
            store.RestorePurchases();
        }, Palette.Sky, 280f, 120f, 46f).GameObject;

        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, SettingsW / 2 - 30, SettingsH / 2 - 40,
            settings.ClosedPopup, new Vector2(140, 140)), root);
        // A child of the popup, so it is hidden along with it. The field is filled before Settings
        // returns, in time for the first press of News.
        settings.commingSoon = News(root.Transform);
        root.SetActive(false);
        return settings;
    }

    /// <summary>
    /// The small dialog behind the News button, built once and hidden; its two buttons call methods
    /// of the CommingSoon component.
    /// </summary>
    private static GameObject News(Transform parent)
    {
        var root = Node("CommingSoon", parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(1100, 640, Palette.Cream), 0, 0, raycast: true).GameObject;
        Label("Title", card.Transform, "Coming soon", 0, 320 - 84 * 0.9f, 84, Palette.Charcoal, 1020);
        Label("Message", card.Transform, "New dishes and a new restaurant are on the way.\nRead the kitchen news?", 0, 30, 50, Palette.Charcoal, 980)
            .Size = new Vector2(980, 150);
        var notice = root.AddComponent<CommingSoon>();
        notice.card = card;
        // The settings controller keeps a reference to this one object and opens it again, so
        // closing must not destroy it.
        notice.destroyOnClose = false;
        Button("Later", card.Transform, "LATER", -230, -200, notice.Click_closeBTN, Palette.Tomato, 380f, 140f, 60f);
        Button("Read", card.Transform, "READ", 230, -200, notice.ClickOK_btn, Palette.Lettuce, 380f, 140f, 60f);
        // Finds the button by the names given above. Renaming Card or Later without changing this
        // path makes the lookup fail while the popup is being built. Later is chosen so that
        // Escape declines and does not open the news.
        ClosesOnEscape(root.Transform.Find("Card")!.Find("Later")!.GetComponent<Button>()!, root);
        root.SetActive(false);
        return root;
    }

    /// <summary>The effects and music sliders, one above the other, centred on (x, y).</summary>
    public static void VolumeSliders(Transform parent, float x, float y)
    {
        // The sound row sits at y itself and the music row 140 below: for the settings popup, 250
        // and 110.
        VolumeSlider(parent, "SliderSound", "SOUND", x, y, effects: true);
        VolumeSlider(parent, "SliderMusic", "MUSIC", x, y - 140, effects: false);
    }

    /// <summary>
    /// One row: a caption, a track with its fill and handle, and a SettingSoundMusic that applies
    /// the value. The caption ends at -210 and the track starts at -180, since its centre is
    /// shifted by 140.
    /// </summary>
    private static void VolumeSlider(Transform parent, string name, string caption, float x, float y, bool effects)
    {
        var row = Node(name, parent, x, y);
        Label("Caption", row.Transform, caption, -SliderW / 2 - 40, 0, 60f, Palette.Charcoal, 300f, TextAlign.MiddleRight);
        // The track takes the pointer; the fill and the handle are drawn on top of it without
        // being raycast targets.
        var track = Image("Slider", row.Transform, UiSkin.Panel(SliderW, 56, Palette.WoodLight, 28), 140, 0, raycast: true);
        var fill = Image("Fill", track.Transform, UiSkin.Panel(SliderW, 56, effects ? Palette.Sky : Palette.Lettuce, 28), 0, 0);
        fill.FillMethod = FillMethod.Horizontal;
        var knob = Image("Handle", track.Transform, ServiceArt.Disc(), 0, 0, new Vector2(96, 96));
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Track = track;
        slider.Fill = fill;
        slider.Handle = knob.Transform;
        var setting = track.GameObject.AddComponent<SettingSoundMusic>();
        // Holds this row's slider for music too, whatever the field is called; the effects flag
        // alone decides which method runs.
        setting.sliderSound = slider;
        setting.fillSlier = fill;
        // The new value is ignored here because neither method takes an argument. Each row
        // captures its own flag, so moving one slider calls the method for that row only.
        slider.OnValueChanged.AddListener(_ => { if (effects) setting.SliderSound(); else setting.SliderMusic(); });
    }

    /// <summary>The friends panel, hidden until shown: login, the top three, invitations, share and post score.</summary>
    public static FBManager Friends(Transform parent)
    {
        var root = Node("Friends", parent);
        root.SortingOrder = 70;
        root.SetActive(false);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(FriendsW, FriendsH, Palette.Cream), 0, -20, raycast: true).GameObject;
        Image("Ribbon", card.Transform, FlowArt.Ribbon(900, 200), 0, FriendsH / 2 - 10);
        Label("Title", card.Transform, "FRIENDS", 0, FriendsH / 2 + 6, 96f, Palette.White, 700f, outline: 8f);
        var panel = root.AddComponent<FBManager>();
        panel.FBLeaderBroadObject = root;
        // The row templates are not switched off themselves; this inactive holder keeps them out
        // of sight.
        var templates = Node("Templates", root.Transform);
        templates.SetActive(false);

        var login = Button("Login", card.Transform, "LOG IN", 0, -40, null, Palette.Sky, 560f, 180f, 80f);
        // Made a child of the login button, like the reward bubble, so that hiding the button
        // hides the explanation and the bubble too.
        Label("Why", login.Transform, "Log in to see your friends' best scores\nand invite friends to cook with you.", 0, 230, 52f, Palette.Charcoal, 1300f)
            .Size = new Vector2(1300, 150);
        var bubble = Image("Bubble", login.Transform, UiSkin.Panel(200, 96, Palette.Mustard, 48), 290, 80);
        Label("Gems", bubble.Transform, "+5 GEMS", 0, 2, 40f, Palette.White, 190f, outline: 4f);
        panel.fbLogin = login;
        // Kept separately, so the reward bubble can be hidden while the login button stays.
        panel.bubbleReward5Gem = bubble.GameObject;

        // Groups both columns, so the panel can show or hide them in one go. They cover the same
        // area as the login button, so the two are alternatives.
        var scores = Node("HighScores", card.Transform);
        panel.highScores = scores;
        Label("TopCaption", scores.Transform, "TOP FRIENDS", -430, 380, 64f, Palette.Charcoal, 760f);
        var leaders = Node("Leaders", scores.Transform, -430, 240);
        panel.leaderParent = leaders.Transform;
        // Rows are 145 high, which leaves 20 between them. Counting down from 240, three rows
        // would be centred at 240, 75 and -90.
        panel.leaderRowStep = 165f;
        panel.itemLeaderPref = LeaderRow(templates.Transform);
        panel.leaderboardLoading = Label("Loading", scores.Transform, "Loading…", -430, 100, 52f, Palette.Outline, 600f).GameObject;

        Label("InviteCaption", scores.Transform, "INVITE FRIENDS", 430, 380, 64f, Palette.Charcoal, 760f);
        const float viewW = 760f, viewH = 450f, viewY = 85f;
        var view = Image("InviteList", scores.Transform, UiSkin.Panel(viewW, viewH, Palette.WoodLight.WithAlpha(0.35f), 30), 430, viewY, raycast: true);
        view.GameObject.AddComponent<RectMask>().Size = new Vector2(viewW, viewH);
        var grid = Node("Grid", view.Transform);
        // The scroller moves the grid, while this inner node holds the fixed offset: 225 - 65 =
        // 160 puts the first row's centre 65 below the window's top. Keeping them apart lets the
        // grid rest at zero.
        var rows = Node("Rows", grid.Transform, 0, viewH / 2 - 65);
        var scroller = view.GameObject.AddComponent<ListScroller>();
        scroller.content = grid.Transform;
        scroller.viewHeight = viewH;
        panel.inviteScroller = scroller;
        panel.inviteParent = rows.Transform;
        // The tallest part of an invite row is the 96 unit picture, so 24 units stay free between
        // rows.
        panel.inviteRowStep = 120f;
        panel.itemInvitePref = InviteRow(templates.Transform);
        panel.inviteLoading = Label("Loading", view.Transform, "Loading…", 0, 0, 52f, Palette.Outline, 600f).GameObject;

        panel.btnSlctAll = Button("SelectAll", scores.Transform, "ALL", 180, -230, null, Palette.WoodDark, 260f, 120f, 50f);
        panel.selectAllIcon = Image("Box", panel.btnSlctAll.Transform, ServiceArt.CheckBox(ToggleState.Unchecked), -80, 0, new Vector2(70, 70));
        // Moves the caption right to make room for the box at -80. The button's own caption is the
        // text found here, as the box is an image without one.
        panel.btnSlctAll.GetComponentInChildren<Text>()!.Transform.LocalPosition = new Vector3(30, 4, 0);
        // In the order unchecked, partial, checked; index 0 is the state the box is built with.
        // Reordering would show the wrong box for a state.
        panel.stateSprites = [ServiceArt.CheckBox(ToggleState.Unchecked), ServiceArt.CheckBox(ToggleState.Partial), ServiceArt.CheckBox(ToggleState.Checked)];
        panel.btnInvite = Button("Invite", scores.Transform, "INVITE", 560, -230, null, Palette.Lettuce, 380f, 120f, 56f);

        // 100 units above the card's lower edge: -590 + 100 = -490. The info line at -375 fits
        // between these buttons and the invite row above.
        const float bottom = -FriendsH / 2 + 100;
        // These three get no click action here; they are handed to FBManager through its fields.
        panel.btnShareOverFB = Button("Share", card.Transform, "SHARE", -520, bottom, null, Palette.Sky, 400f, 130f, 56f);
        panel.btnPostScore = Button("PostScore", card.Transform, "POST SCORE", 0, bottom, null, Palette.Mustard, 440f, 130f, 52f);
        panel.fbLogout = Button("Logout", card.Transform, "LOG OUT", 520, bottom, null, Palette.Tomato, 400f, 130f, 56f);
        panel.infoText = Label("Info", card.Transform, "", 0, -FriendsH / 2 + 215, 50f, Palette.Charcoal, 1500f);
        panel.infoText.GameObject.SetActive(false);
        panel.postScoreUI = PostScoreCard(root.Transform, panel);

        // The panel is hidden only when the closing motion has ended, otherwise the motion would
        // not be seen. The card's scale is then put back to one, or the next opening would show it
        // still shrunk.
        ClosesOnEscape(IconButton("Close", card.Transform, MapScenery.Sprites.CloseButton, FriendsW / 2 - 30, FriendsH / 2 - 40, () =>
        {
            SoundManager.instance.SoundButtonClosed();
            PopupMotion.ScaleOut(card, () => { root.SetActive(false); card.Transform.LocalScale = Vector3.One; });
        }, new Vector2(140, 140)), root);
        return panel;
    }

    /// <summary>
    /// Template for one place in the top list. ListItemLeaderboard keeps references to the texts
    /// and the picture, so the row is filled through it and not by searching children; the 1 is
    /// only a starting text.
    /// </summary>
    private static GameObject LeaderRow(Transform templates)
    {
        var row = Node("Leader", templates);
        Image("Back", row.Transform, UiSkin.Panel(760, 145, Palette.White.WithAlpha(0.8f), 40), 0, 0);
        var item = row.AddComponent<ListItemLeaderboard>();
        var medal = Image("Medal", row.Transform, ServiceArt.Disc(), -315, 0, new Vector2(96, 96), Palette.Mustard);
        item.txtRank = Label("Rank", medal.Transform, "1", 0, 2, 54f, Palette.White, 90f, outline: 4f);
        item.imgPic = AvatarImage(row.Transform, -195, 120f);
        item.txtName = Label("Name", row.Transform, "", 70, 0, 56f, Palette.Charcoal, 300f, TextAlign.MiddleLeft);
        item.txtScore = Label("Score", row.Transform, "", 250, 0, 52f, Palette.Outline, 240f, TextAlign.MiddleRight);
        return row;
    }

    /// <summary>
    /// Template for one friend to invite, with its toggle, picture and name held by ListItemInvite.
    /// </summary>
    private static GameObject InviteRow(Transform templates)
    {
        var row = Node("Invite", templates);
        var item = row.AddComponent<ListItemInvite>();
        var box = Image("Toggle", row.Transform, ServiceArt.CheckBox(ToggleState.Unchecked), -310, 0, new Vector2(80, 80), raycast: true);
        // Same size and place as the empty box, so showing it covers that box and hiding it
        // uncovers it. No second sprite change is needed.
        var tick = Image("Tick", box.Transform, ServiceArt.CheckBox(ToggleState.Checked), 0, 0, new Vector2(80, 80));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = tick.GameObject;
        item.tglBtn = toggle;
        item.imgPic = AvatarImage(row.Transform, -200, 96f);
        item.txtName = Label("Name", row.Transform, "", 90, 0, 52f, Palette.Charcoal, 420f, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>
    /// A round picture with a letter on top, both handed to Avatar. The letter is half the
    /// picture's size, so 120 gives 60 and 96 gives 48.
    /// </summary>
    private static Avatar AvatarImage(Transform parent, float x, float size)
    {
        var img = Image("Picture", parent, ServiceArt.Disc(), x, 0, new Vector2(size, size));
        var avatar = img.GameObject.AddComponent<Avatar>();
        avatar.picture = img;
        avatar.initial = Label("Initial", img.Transform, "", 0, 2, size * 0.5f, Palette.White, size, outline: 4f);
        return avatar;
    }

    /// <summary>The menu's friends: the older score panel on the left and the plain login button in the corner.</summary>
    public static FacebookManager MenuFriends(Transform parent)
    {
        const float w = 500f, h = 760f, viewH = 470f;
        var panel = Image("FriendsScores", parent, UiSkin.Panel(w, h, Palette.Cream), -745, -140, raycast: true).GameObject;
        Label("Title", panel.Transform, "FRIENDS", 0, h / 2 - 60, 60f, Palette.Charcoal, w - 40);
        var manager = panel.AddComponent<FacebookManager>();
        var templates = Node("Templates", panel.Transform);
        templates.SetActive(false);

        var view = Image("ScrollView", panel.Transform, null, 0, 45, new Vector2(w - 40, viewH), Color.Clear, raycast: true);
        view.GameObject.AddComponent<RectMask>().Size = new Vector2(w - 40, viewH);
        var grid = Node("Grid", view.Transform);
        // 235 - 60 = 175 for the first row. Rows are 108 high, so its top is 6 units below the
        // window's top, and the step of 118 leaves gaps of 10.
        var content = Node("Content", grid.Transform, 0, viewH / 2 - 60);
        var scroller = view.GameObject.AddComponent<ListScroller>();
        scroller.content = grid.Transform;
        scroller.viewHeight = viewH;
        manager.scrollView = view.GameObject;
        manager.content = content.Transform;
        manager.rowStep = 118f;
        // 440 wide in a window of 460, which leaves 10 units on each side.
        manager.friendTemplate = FriendScoreRow(templates.Transform, w - 60);

        // Lies in the middle of the score list, so the manager holds both objects and can show one
        // in place of the other.
        var login = Button("Login", panel.Transform, "LOG IN", 0, 45, manager.LoginFB, Palette.Sky, 320f, 130f, 56f);
        manager.btn_FB = login.GameObject;

        // The player's own line stays outside the scrolling window, 25 units below it, so it
        // remains in view while the list moves.
        var me = Image("Me", panel.Transform, UiSkin.Panel(w - 40, 140, Palette.WoodLight, 36), 0, -h / 2 + 95).GameObject;
        var ava = Image("Ava", me.Transform, ServiceArt.Disc(), -155, 0, new Vector2(100, 100));
        manager.my_Ava = ava.GameObject.AddComponent<Avatar>();
        manager.my_Ava.picture = ava;
        manager.my_Ava.initial = Label("Initial", ava.Transform, "", 0, 2, 50f, Palette.White, 100f, outline: 4f);
        manager.my_Name = Label("Name", me.Transform, "You", 10, 0, 48f, Palette.Charcoal, 200f, TextAlign.MiddleLeft);
        manager.my_Coin = Label("Coin", me.Transform, "", 125, 0, 44f, Palette.Charcoal, 160f, TextAlign.MiddleRight);

        var corner = Node("FacebookMan", parent, -800, 660);
        var man = corner.AddComponent<FacebookMan>();
        // Login and logout share one spot in the corner; FacebookMan holds both objects so that it
        // can show the one that applies.
        man.LoginBtn = Button("Login", corner.Transform, "LOG IN", 0, 0, man.loginFB, Palette.Sky, 300f, 110f, 48f).GameObject;
        man.LogoutBtn = Button("Logout", corner.Transform, "LOG OUT", 0, 0, man.logoutFB, Palette.Tomato, 300f, 110f, 48f).GameObject;
        return manager;
    }

    /// <summary>
    /// Unlike LeaderRow, this row has no component that holds its texts. The child names rank,
    /// name, coin and avaImage are what tells the parts apart, so keep them when changing the
    /// layout.
    /// </summary>
    private static GameObject FriendScoreRow(Transform templates, float width)
    {
        var row = Node("friends", templates);
        Image("Back", row.Transform, UiSkin.Panel(width, 108, Palette.White.WithAlpha(0.85f), 34), 0, 0);
        var medal = Image("Image", row.Transform, ServiceArt.Disc(), -width / 2 + 40, 0, new Vector2(64, 64), Palette.Mustard);
        Label("rank", medal.Transform, "1", 0, 2, 36f, Palette.White, 64f, outline: 3f);
        var ava = Node("ava", row.Transform, -width / 2 + 115, 0);
        var img = Image("avaImage", ava.Transform, ServiceArt.Disc(), 0, 0, new Vector2(80, 80));
        var avatar = img.GameObject.AddComponent<Avatar>();
        avatar.picture = img;
        avatar.initial = Label("Initial", img.Transform, "", 0, 2, 40f, Palette.White, 80f, outline: 3f);
        Label("name", row.Transform, "", -width / 2 + 245, 0, 40f, Palette.Charcoal, 160f, TextAlign.MiddleLeft);
        Label("coin", row.Transform, "", width / 2 - 75, 0, 36f, Palette.Outline, 120f, TextAlign.MiddleRight);
        return row;
    }

    /// <summary>
    /// The question before a score is posted, hidden until needed and kept under the friends panel,
    /// so it disappears with that panel.
    /// </summary>
    private static GameObject PostScoreCard(Transform parent, FBManager panel)
    {
        var root = Node("PostScore", parent);
        Dimmer(root.Transform);
        var card = Image("Card", root.Transform, UiSkin.Panel(1100, 560, Palette.Cream), 0, 0, raycast: true).GameObject;
        Label("Message", card.Transform, "Post your best score of this level\nfor your friends to beat?", 0, 90, 56f, Palette.Charcoal, 1000f)
            .Size = new Vector2(1000, 160);
        // Cancel only hides the card, and it is the button tied to Escape, so leaving that way
        // posts nothing. POST runs panel.PostScore and nothing else here.
        ClosesOnEscape(Button("Cancel", card.Transform, "CANCEL", -230, -150, () => root.SetActive(false), Palette.Tomato, 380f, 140f, 60f), root);
        Button("Post", card.Transform, "POST", 230, -150, panel.PostScore, Palette.Lettuce, 380f, 140f, 60f);
        root.SetActive(false);
        return root;
    }
}
