using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>One level button of the map: locked, current (glowing) or completed with its stars; a tap opens the level popup.</summary>
public sealed class DragSelectLevel : Behaviour
{
    public enum State { Locked, Current, Completed }

    /// <summary>Caption colours of the current and of a completed level.</summary>
    public static readonly Color PlayColor = new(206f / 255f, 1f, 240f / 255f, 1f);
    public static readonly Color UnlockColor = new(1f, 1f, 0.8f, 1f);

    public int idLevel;
    public int numberStar;
    public GameObject? effect_light;
    public Image? star;
    public Image? imageButton;
    public bool unlock;
    public Text? textUnlock;
    public Button? button;

    private Action? _click;

    protected override void OnEnable()
    {
        if (button == null) return;
        _click ??= ClickButton;
        button.OnClick.RemoveListener(_click);
        button.OnClick.AddListener(_click);
    }

    /// <summary>Shows the button as locked, current or completed with <paramref name="stars"/> (0 to 3; other values keep the star row's picture).</summary>
    public void SetState(State state, int stars)
    {
        var map = DataManager.instance?.data?._mapScreen;
        var fonts = DataManager.instance?.data?._fontMaterial;
        unlock = state != State.Locked;
        effect_light?.SetActive(state == State.Current);
        if (imageButton != null && map != null)
            imageButton.Sprite = state switch { State.Locked => map.level_lock, State.Current => map.level_play, _ => map.level_unlock };
        star?.GameObject.SetActive(state != State.Locked);
        textUnlock?.GameObject.SetActive(state != State.Locked);
        if (state == State.Locked) return;
        if (textUnlock != null)
        {
            textUnlock.Value = idLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
            textUnlock.Font = state == State.Current ? fonts?.BRLNSDB_SDF_Level_Play : fonts?.BRLNSDB_SDF_Level_Unlock;
            textUnlock.Color = state == State.Current ? PlayColor : UnlockColor;
        }
        if (state == State.Current)
        {
            if (star != null && map != null) star.Sprite = map.star0;
            return;
        }
        numberStar = stars;
        if (star != null && map != null && stars is >= 0 and <= 3)
            star.Sprite = stars switch { 0 => map.star0, 1 => map.star1, 2 => map.star2, _ => map.star3 };
    }

    public void ClickButton()
    {
        // A drag along the path that ends on a button is a look around, not a tap.
        if (GetComponentInParent<PathScroller>() is { WasDragged: true }) return;
        TutorialMap.LevelTapped();
        if (!unlock && !GameSetting.unlock_aLl_level) return;
        Bounce();
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetHeart() <= 0)
        {
            NoHeart();
            return;
        }
        LevelLaunch.MarkBoostOpened(idLevel);
        LevelLaunch.Prepare(idLevel);
        LevelScreen.numberStar = numberStar;
        ShowLevelScreen();
        LevelLaunch.StoreFirstCookingTimes();
    }

    /// <summary>Back from an upgrade screen: opens the popup again, without the tap's bounce and first-visit keys.</summary>
    public void AutoClickLevel()
    {
        if (!unlock && !GameSetting.unlock_aLl_level) return;
        SoundManager.instance.SoundButtonClick();
        if (GameConstan.GetHeart() <= 0)
        {
            NoHeart();
            return;
        }
        LevelLaunch.Prepare(idLevel);
        ShowLevelScreen();
    }

    private static void ShowLevelScreen()
    {
        var popup = MapController.instance?.levelScreen;
        if (popup == null) return;
        // Shown again from scratch, so that it slides in and reveals its stars each time.
        popup.SetActive(false);
        popup.SetActive(true);
    }

    // The heart purchase popup opens this level once a heart is bought.
    private void NoHeart()
    {
        GameConstan.whenNoheart = true;
        GameConstan.LevelUnlockWhenNoHeart = idLevel;
        Log.Info($"No heart left to open level {idLevel}.");
        TopBarMap.ShowBuyHeart();
    }

    private void Bounce()
    {
        var face = imageButton != null ? imageButton.GameObject : GameObject;
        Tween.Scale(face, 1.2f, 0.2f).Then(Tween.Scale(face, 1f, 0.2f));
    }
}
