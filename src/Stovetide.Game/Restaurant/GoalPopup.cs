using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The level's goal card, shown as the level starts. While it is up the level clock stands still. Its icons
/// fly to their places on the top bar before it slides away.
/// </summary>
public sealed class GoalPopup : Behaviour
{
    private static readonly Vector3 CentredFinish = new(-55f, 10f, 0f);
    private static readonly Vector3 ExitPosition = new(1024f, 768f, 0f);

    public Image imgFinish, imgConis, imgIcon, imgPlus, imgExtra;
    public Transform desFinish, desCoin, desIcon;
    public Text levelText, goldText, finish;
    /// <summary>Stagger counter of the icon flights.</summary>
    public float time;
    /// <summary>Plays the card's jingle.</summary>
    public AudioSource? audioSource;

    private static DataResources Art => DataManager.instance!.data;

    protected override void OnEnable()
    {
        int level = GameSetting.Num_Levels;
        // The first two levels teach with their own panels; the card stays away until those are done.
        if ((level == 1 && LevelTour.HasTutorial(PrefKeys.TutorialDay1)) || (level == 2 && LevelTour.HasTutorial(PrefKeys.TutorialDay2)))
        {
            GameObject.SetActive(false);
            return;
        }
        int type = GameSetting.isFinish;
        Log.Info("he thong nhiem vu goal popup so " + type);
        Fill(type);
    }

    private void Fill(int type)
    {
        var icons = Art.Icons;
        bool timed = LevelTypes.IsTimed(type);
        if (LevelTypes.CardShowsEnd(type))
        {
            finish.Value = (timed ? GameSetting.TIME_LEVEL : GameSetting.CUS_NUM).ToString();
            imgFinish.Sprite = timed ? icons.timer : icons.people_icon;
        }
        else if (LevelTypes.CardShowsBareCount(type))
        {
            finish.Value = GameSetting.CUS_NUM.ToString();
        }
        if (LevelTypes.CardHasNoExtra(type)) imgFinish.Transform.LocalPosition = CentredFinish;

        if (LevelTypes.CardShowsHeart(type)) imgConis.Sprite = icons.heart;
        else if (LevelTypes.CountsDishes(type)) imgConis.Sprite = icons.dish_spoon;

        Sprite? rule = LevelTypes.Rule(type) switch
        {
            LevelRule.NoCustomerLeft => icons.no_angry,
            LevelRule.NoItemBurn => icons.no_fire,
            LevelRule.NoRecycleBin => icons.icontr,
            _ => LevelTypes.CardExtraIsHeart(type) ? icons.heart : null,
        };
        if (LevelTypes.CardHasNoExtra(type))
        {
            imgIcon.GameObject.SetActive(false);
            imgExtra.GameObject.SetActive(false);
            imgPlus.GameObject.SetActive(false);
        }
        else if (rule != null)
        {
            imgIcon.GameObject.SetActive(true);
            imgExtra.GameObject.SetActive(true);
            imgIcon.Sprite = rule;
        }
    }

    protected override void Start()
    {
        levelText.Value = "Level " + GameSetting.Num_Levels;
        goldText.Value = GameSetting.STAR1.ToString();
        Tween.MoveLocal(GameObject, Vector3.Zero, 1f).Ease(Ease.InBack).OnComplete(() => Invoke(startPOP, 0.5f));
        Tween.RotateZ(GameObject, 0f, 1f);
        Invoke(SoundGoalPlay, 0.6f);
        Invoke(MovePopup, 5f);
    }

    public void SoundGoalPlay()
    {
        var clip = GameSetting.isFinish <= 4 ? Art._music.goal_screen_1 : Art._music.goal_screen_2;
        if (clip == null || audioSource == null) return;
        audioSource.Volume = SettingSoundMusic.volumSound;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>The shown icons shake one after the other and fly to the top bar.</summary>
    public void startPOP()
    {
        Launch(imgConis, coinAnim);
        Launch(imgFinish, finishAnim);
        Launch(imgIcon, iconAnim);
        time = 0f;
    }

    private void Launch(Image icon, Action fly)
    {
        if (!icon.GameObject.ActiveSelf) return;
        Tween.ShakeRotation(icon.GameObject, 15f, 0.5f).Delay(time * 0.5f).OnComplete(fly);
        time += 1f;
    }

    public void coinAnim() => makeObjectPOP(imgConis.GameObject, desCoin);
    public void finishAnim() => makeObjectPOP(imgFinish.GameObject, desFinish);
    public void iconAnim() => makeObjectPOP(imgIcon.GameObject, desIcon);

    /// <summary>A copy of the icon flies to <paramref name="Destination"/>, which pops when it lands.</summary>
    public void makeObjectPOP(GameObject obj, Transform Destination)
    {
        var holder = new GameObject("parente", obj.Transform.Parent!);
        holder.Transform.CanvasPosition = obj.Transform.CanvasPosition;
        holder.Transform.LocalScale = Vector3.One;
        holder.SortingOrder = 1;
        var clone = new GameObject("clone", holder.Transform);
        var source = obj.GetComponent<Image>()!;
        var img = clone.AddComponent<Image>();
        img.Sprite = source.Sprite;
        img.Size = source.Size;
        img.RaycastTarget = false;
        clone.Transform.LocalScale = obj.Transform.LocalScale;
        clone.Transform.LocalRotation = 0f;

        const float nudge = 0.2f * Canvas.UnitsPerWorld;
        Tween.MoveLocalX(clone, -nudge, 0.3f).Then(Tween.MoveLocalX(clone, 0f, 0.2f).Delay(0.3f).Ease(Ease.InCubic));
        Tween.Scale(clone, 0.7f, 0.5f);
        var normal = Destination.LocalScale;
        // The destination jumps up as the copy lands, and shrinks back from there.
        Tween.Move(holder, Destination.Position, 0.5f)
            .OnComplete(() =>
            {
                Destination.LocalScale = normal * 1.3f;
                Destroy(holder);
            })
            .Then(Tween.Scale(Destination, normal, 0.5f));
    }

    /// <summary>Tilts and slides the card off to the top right, then hides it.</summary>
    public void MovePopup()
    {
        var me = GameObject;
        Tween.RotateZ(me, 8f, 0.3f)
            .Then(Tween.MoveLocal(me, ExitPosition, 0.5f).Ease(Ease.InBack))
            .OnComplete(() =>
            {
                me.SetActive(false);
                // A tour waiting for the card shows its panel now.
                LevelTour.Live?.Resume();
            });
    }
}
