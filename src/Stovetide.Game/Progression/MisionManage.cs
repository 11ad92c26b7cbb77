using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The missions popup's list: one card per mission, built afresh each time the popup is shown.</summary>
public sealed class MisionManage : Behaviour
{
    public const float ShowSeconds = 0.3f;

    /// <summary>The card template, hidden.</summary>
    public GameObject _misson;
    /// <summary>Parent of the cards; the list's scroller moves it.</summary>
    public Transform _Grid;
    public MissionInfo? _info;
    public string path = "";
    public ListScroller? scroller;
    /// <summary>Distance between the centres of two cards, top to bottom.</summary>
    public float rowStep = 240f;
    /// <summary>Where the first card's centre stands under the list's top edge.</summary>
    public float firstRowY;

    /// <summary>The counter as the list last showed it.</summary>
    public static ref int _numberMisionDone => ref GameSession.Current.Progression.numberMisionDone;
    public static ref int[] numberMission => ref GameSession.Current.Progression.numberMission;

    protected override void OnEnable()
    {
        SoundManager.instance.SoundButtonClick();
        Tween.Cancel(GameObject);
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(GameObject, Vector3.One, ShowSeconds).Ease(Ease.OutBack).Unscaled();
        _numberMisionDone = GameConstan.getNumberMission();
        LoadInfoMission();
    }

    public void LoadInfoMission()
    {
        for (int i = _Grid.ChildCount - 1; i >= 0; i--)
        {
            var old = _Grid.GetChild(i).GameObject;
            Log.Info("da ton tai roi -------------");
            // Out of the list at once: the new cards take the old ones' places in this same frame.
            old.SetActive(false);
            old.Transform.SetParent(null);
            Destroy(old);
        }

        var rows = DatabaseManager.EnsureLoaded().missionDatabase;
        for (int i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var card = Instantiate(_misson, _Grid);
            card.Name = "Mission" + i;
            card.Transform.LocalScale = Vector3.One;
            card.Transform.LocalPosition = new Vector3(0, firstRowY - i * rowStep, 0);
            card.SetActive(true);
            _info = card.GetComponent<MissionInfo>()!;
            _info.Show(row);
            _info.btnClaim_On.OnClick.RemoveAllListeners();
            _info.btnClaim_On.OnClick.AddListener(_info.OnClick);

            if (MissionProgress.ShowsCompleted(row)) showCompleteImage();
            else if (MissionProgress.Reached(row))
            {
                showClaimBtn();
                MissionProgress.CountOnce(row);
            }
        }

        if (scroller != null)
        {
            scroller.contentHeight = rows.Length * rowStep;
            scroller.ToTop();
        }
        _numberMisionDone = GameConstan.getNumberMission();
        Log.Info("show mission number done " + _numberMisionDone);
    }

    public void showClaimBtn() => _info?.showClaimBtn();

    public void showCompleteImage() => _info?.showCompleteImage();
}
