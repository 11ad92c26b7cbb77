using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The patience bar on a customer's banner. It empties over the level's waiting time; below half the
/// customer loses its heart for good.
/// </summary>
public sealed class CountTimeOrder : Behaviour
{
    public Image img;
    public GameObject? heart;
    public PlayerController _playerControl;
    /// <summary>Seconds for a full bar to empty.</summary>
    public float _TimeWait;
    public float _fillmount = 1f;
    /// <summary>A serve or a cupcake asks for a full bar.</summary>
    public bool ResetTime;
    public bool state50, state20;

    private static DataResources Art => DataManager.instance!.data;

    protected override void OnEnable()
    {
        state50 = state20 = false;
        img.Sprite = Art.barfull;
        img.FillAmount = 1f;
        _TimeWait = GameSetting.TIME_CUS;
        Log.Info("_TimeWait " + _TimeWait);
        heart?.SetActive(_playerControl != null && _playerControl.isHeart);
    }

    protected override void Update()
    {
        if (ResetTime)
        {
            img.Sprite = Art.barfull;
            img.FillAmount = 1f;
            state50 = state20 = false;
            ResetTime = false;
        }
        if (img.FillAmount < 0.5f && !state50)
        {
            state50 = true;
            heart?.SetActive(false);
            if (_playerControl != null) _playerControl.isHeart = false;
            img.Sprite = Art.bar50;
        }
        if (img.FillAmount < 0.25f && !state20)
        {
            state20 = true;
            img.Sprite = Art.bar20;
        }
        if (!GameManage.TutorialRunning && _TimeWait > 0f)
            img.FillAmount -= _fillmount / _TimeWait * Time.DeltaTime;
    }
}
