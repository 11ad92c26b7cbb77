using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// One customer: walks to its counter position, orders, waits with a worsening mood, and walks out paid
/// (leaving a coin pile with the tip) or unserved. The kitchen serves it one item at a time.
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    public const string TagWaiting = "Player";
    public const string TagServed = "PlayerDone";
    /// <summary>How close, in world units, counts as having reached the counter.</summary>
    private const float ArriveDistance = 0.05f;
    private const float MoodImpatientFrom = 10f, MoodImpatientTo = 11f;
    private const float MoodCrossFrom = 14f, MoodCrossTo = 15f;
    private const float MoodAngryFrom = 25f;
    /// <summary>Half a customer's width in canvas units: past the screen's edge by this much, it is out of sight.</summary>
    private const float OffScreenMargin = 260f;
    private const float ServeReactionDelay = 0.5f;
    private const float TipDecisionDelay = 0.7f;

    /// <summary>Some customer has left unserved in this level.</summary>
    public static ref bool hungry => ref GameSession.Current.Restaurant.hungry;
    /// <summary>The previous order kind drawn, by any customer, kept across levels.</summary>
    public static ref int lastRandomNumber => ref GameSession.Current.Restaurant.lastRandomNumber;

    public Transform _target;
    public int indexCustomer;
    /// <summary>The order: an item code per slot, 0 when empty or served.</summary>
    public int[] idFood = new int[3];
    public int Food_ID;
    public bool isOrder;
    public bool isOrderDone;
    /// <summary>Seconds waited since the order or since the last serve.</summary>
    public float _timeLeft;
    /// <summary>Seconds waited when the order was completed.</summary>
    public float timeCout;
    public int bonus;
    public bool isHeart;
    /// <summary>The customer is leaving.</summary>
    public bool hideOrderBanner;
    public bool setAim, isSound_hello, isSound_angry;
    public GameObject _OrderBanner;
    /// <summary>Where the order template sits inside the banner.</summary>
    public Transform MenuOrder;
    public GameObject? objInitFood;
    public Animator anim;
    public AudioSource characterSound;
    public AudioClip? sound_move, sound_hello1, sound_eatFood, sound_drink, sound_angry1, sound_angry2;

    private GameManage? _manage;
    // Served items whose reaction waits its half second: when, which slot, what was served (kept in arrays, not a
    // routine, so that a serve allocates nothing).
    private double[] _reactionAt = new double[4];
    private int[] _reactionSlot = new int[4];
    private int[] _reactionCode = new int[4];
    private int _reactionCount;

    /// <summary>The scene's manager, found by its tag once.</summary>
    public GameManage Manage => _manage.IsAlive() ? _manage! : _manage = GameObject.FindWithTag("GameController")!.GetComponent<GameManage>()!;


    protected override void OnEnable()
    {
        _reactionCount = 0;
        _timeLeft = 0f;
        isHeart = LevelTypes.Goal(GameSetting.isFinish) == GoalMeasure.Hearts;
    }

    protected override void Start()
    {
        anim ??= GetComponent<Animator>()!;
        if (indexCustomer is 1 or 2 or 4 or 8 or 9) PlayVoice(sound_move);
    }

    protected override void Update()
    {
        var state = GameSetting._gameState;
        if (characterSound != null)
        {
            if (state is GameSetting.GameState.isPause or GameSetting.GameState.isGameover) characterSound.Pause();
            else characterSound.UnPause();
        }

        if (!hideOrderBanner) Stay();
        if (hideOrderBanner) WalkOut();
        PlayDueReactions();

        if (Manage._gameLose.ActiveSelf) Destroy(GameObject);
    }

    private void Stay()
    {
        var here = Transform.Position;
        var there = _target.Position;
        if (MathF.Abs(there.X - here.X) > ArriveDistance)
        {
            anim.SetBool(GameConstan.state_MoveCus, true);
            var step = Vector2.Normalize(new Vector2(there.X - here.X, there.Y - here.Y)) * (GameConstan.speedCus * Time.DeltaTime);
            var to = new Vector2(there.X - here.X, there.Y - here.Y);
            if (step.LengthSquared() >= to.LengthSquared()) step = to;
            Transform.Position = new Vector3(here.X + step.X, here.Y + step.Y, here.Z);
            if (!isOrder) return;
        }
        else if (!isOrder)
        {
            Arrive();
        }

        if (!isSound_hello)
        {
            isSound_hello = true;
            PlayVoice(sound_hello1);
        }
        Wait();
    }

    private void Arrive()
    {
        TargetPosition.checkCus = true;
        StepInFront();
        anim.SetBool(GameConstan.state_MoveCus, false);
        Food_ID = generateRandomNumber(1, GameSetting.NUM_FOOD + 1);
        // The tours choose the first orders: a burger then a drink on day 1, a steak on the grill's first level, a rib on its second.
        Food_ID = IsGrill ? TutorialRes2.ArrivalOrder(Food_ID) : TutorialController.ArrivalOrder(Manage.CountCus, Food_ID);
        ShowOrder();
        anim.SetBool(GameConstan.State_Cus1, true);
        isOrder = true;
        _OrderBanner.SetActive(true);
    }

    private ListOrder TargetPosition => _target.GameObject.GetComponent<ListOrder>()!;

    private void Wait()
    {
        if (!GameManage.TutorialRunning) _timeLeft += Time.DeltaTime;

        if (_timeLeft > MoodImpatientFrom && _timeLeft < MoodImpatientTo)
        {
            anim.SetBool(GameConstan.State_Cus1, false);
            anim.SetBool(GameConstan.State_Cus2, true);
        }
        if (_timeLeft > MoodCrossFrom && _timeLeft < MoodCrossTo)
        {
            anim.SetBool(GameConstan.State_Cus2, false);
            anim.SetBool(GameConstan.State_Cus3, true);
        }
        if (_timeLeft >= MoodAngryFrom && !isOrderDone)
        {
            anim.SetBool(GameConstan.State_Cus3, false);
            if (!isSound_angry)
            {
                isSound_angry = true;
                PlayVoice(Rand.Range(0, 2) == 0 ? sound_angry1 : sound_angry2);
            }
            if (!setAim)
            {
                setAim = true;
                anim.SetBool(GameConstan.State_Cus4, true);
            }
        }

        if (_timeLeft >= GameSetting.TIME_CUS && !isOrderDone)
        {
            // Nobody walks out on a tutorial or once the level is over.
            if (GameManage.BurgerTutorialRunning || GameSetting._gameState == GameSetting.GameState.isGameover) return;
            hungry = true;
            if (LevelTypes.WalkoutLosesAtOnce(GameSetting.isFinish))
            {
                GameLost.errorPlay = true;
                Manage._gameLose.SetActive(true);
            }
            Leave(served: false);
        }
        else if (isOrderDone)
        {
            Leave(served: true);
        }
    }

    private void Leave(bool served)
    {
        idFood[0] = idFood[1] = idFood[2] = 0;
        _timeLeft = 0f;
        anim.SetBool(GameConstan.State_Cus4, false);
        anim.SetBool(GameConstan.state_MoveCus, true);
        _OrderBanner.SetActive(false);
        hideOrderBanner = true;
        var position = TargetPosition;
        if (served)
        {
            // The position stays taken until the pile is collected.
            var pile = position.Coins;
            pile.GetComponent<CoinsEffect>()!.bonus = bonus;
            pile.SetActive(true);
            LevelTour.Live?.PileShown();
        }
        else
        {
            position.checkCus = false;
        }
        GameManage.num_customer++;
        Transform.SetAsFirstSibling();
    }

    private void WalkOut()
    {
        anim.SetBool(GameConstan.state_MoveCus, true);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + GameConstan.speedCus * Time.DeltaTime, p.Y, p.Z);
        // Gone once out of sight, however wide the window: a fixed time would remove those leaving from the left mid-screen.
        if (Transform.CanvasPosition.X > OffScreenX) Destroy(GameObject);
    }

    private static float OffScreenX => GameRuntime.Current.Screen.VisibleCanvasWidth * 0.5f + OffScreenMargin;

    /// <summary>Drawn in front of every customer still walking, so a waiting customer and its banner are never covered.</summary>
    private void StepInFront()
    {
        var room = Transform.Parent;
        if (room == null) return;
        int last = -1;
        for (int i = 0; i < room.ChildCount; i++)
            if (room.GetChild(i) != Transform && room.GetChild(i).GameObject.GetComponent<PlayerController>() != null) last = i;
        if (last > Transform.GetSiblingIndex()) Transform.SetSiblingIndex(last);
    }

    /// <summary>
    /// An order kind from <paramref name="min"/> to <paramref name="max"/> − 1 that differs from the previous one.
    /// With a single kind to choose from that kind is the answer, as no other exists.
    /// </summary>
    public static int generateRandomNumber(int min, int max)
    {
        if (max - min <= 1)
        {
            Log.Warning($"Only one order kind ({min}) to draw from; it repeats.");
            return lastRandomNumber = min;
        }
        int n;
        do n = Rand.Range(min, max); while (n == lastRandomNumber);
        return lastRandomNumber = n;
    }

    /// <summary>Slot <paramref name="idFood"/> was just served with the item <paramref name="servedCode"/>.</summary>
    public void OrderSussuce(int idFood, int servedCode)
    {
        // A customer has three slots; should more reactions ever wait at once, the oldest plays now.
        if (_reactionCount == _reactionAt.Length) PlayNextReaction();
        _reactionAt[_reactionCount] = Time.TimeAsDouble + ServeReactionDelay;
        _reactionSlot[_reactionCount] = idFood;
        _reactionCode[_reactionCount] = servedCode;
        _reactionCount++;
    }

    /// <summary>The reactions whose moment has come, oldest first, as the scaled clock reaches them.</summary>
    private void PlayDueReactions()
    {
        while (_reactionCount > 0 && Time.TimeAsDouble >= _reactionAt[0]) PlayNextReaction();
    }

    private void PlayNextReaction()
    {
        int slot = _reactionSlot[0], code = _reactionCode[0];
        _reactionCount--;
        Array.Copy(_reactionAt, 1, _reactionAt, 0, _reactionCount);
        Array.Copy(_reactionSlot, 1, _reactionSlot, 0, _reactionCount);
        Array.Copy(_reactionCode, 1, _reactionCode, 0, _reactionCount);
        ServingReaction(slot, code);
    }

    private void ServingReaction(int slot, int servedCode)
    {
        objInitFood?.GetComponent<global::Stovetide.Game.MenuOrder>()?.SetDone(slot);
        RestartPatience();
        int drink = GameSetting.Num_Levels < GameConstan.levelRestaurant2 ? 8 : 12;
        PlayVoice(servedCode == drink ? sound_drink : sound_eatFood);
    }

    private void RestartPatience()
    {
        var bar = _OrderBanner.GetComponent<CountTimeOrder>();
        if (bar != null) bar.ResetTime = true;
        _timeLeft = 0f;
        anim.SetBool(GameConstan.State_Cus1, false);
        anim.SetBool(GameConstan.State_Cus2, false);
        anim.SetBool(GameConstan.State_Cus3, false);
        anim.SetBool(GameConstan.State_Cus4, false);
        anim.SetTrigger(GameConstan.State_Cus5);
    }

    /// <summary>Every slot is served: the tip is decided a moment later.</summary>
    public void OrderDone()
    {
        timeCout = _timeLeft;
        Invoke(CheckDone, TipDecisionDelay);
    }

    public void CheckDone()
    {
        isOrderDone = true;
        var template = DataManager.instance?.data.Templates.expressions;
        if (template != null)
        {
            var reaction = Instantiate(template, Transform.Parent);
            reaction.Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 230f, 0f);
            reaction.Transform.LocalScale = Vector3.One;
            reaction.SetActive(true);
        }
        if (timeCout < 10f) bonus = 3;
        else if (timeCout < 25f) bonus = 1;
    }

    /// <summary>A cupcake calms the customer down: patience starts again.</summary>
    public void cupcakeEat()
    {
        RestartPatience();
        PlayVoice(sound_eatFood);
    }

    /// <summary>Gives up and walks out without failing anything (the level ran out of time).</summary>
    public void RemoveCharacter()
    {
        // One already on its way out has been counted and keeps its coin pile's position.
        if (hideOrderBanner) return;
        _timeLeft = 0f;
        anim.SetBool(GameConstan.state_MoveCus, true);
        _OrderBanner.SetActive(false);
        hideOrderBanner = true;
        GameManage.num_customer++;
        TargetPosition.checkCus = false;
        Transform.SetAsFirstSibling();
    }

    public void DestroyCus() => Destroy(GameObject);

    private void PlayVoice(AudioClip? clip)
    {
        if (clip == null || characterSound == null) return;
        characterSound.Volume = SettingSoundMusic.volumSound;
        characterSound.PlayOneShot(clip);
    }
}
