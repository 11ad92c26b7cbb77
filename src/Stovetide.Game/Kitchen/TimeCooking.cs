using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The clock of a pan, a glass or the fryer: its dial fills while the food cooks. A pan's food turns cooked,
/// then burns when left 7 s more; a glass turns into a drink; the fryer fills every empty basket it may use.
/// </summary>
public sealed class TimeCooking : Behaviour
{
    public enum FoodOption { Meat = 0, Sucsage = 1, Coke = 2, Machine = 3 }

    /// <summary>Once cooked, food burns when left this long; neither upgrades nor fast cook change it.</summary>
    public const float BurnWindow = 7f;

    public Image? _sodaEffect;
    public bool isDone;
    public float _timeCook;
    public float _timeNum = 7f;
    public Image? imgClock;
    public Image? imgClockEmpty;
    public Image? imgClockFull;
    /// <summary>The food picture this clock changes.</summary>
    public Image? img;
    public GameObject? fastCook;
    public AudioSource? audio;
    public AudioClip? sound_done;
    public AudioClip? sound_cooking;
    public bool isSound_done;
    public FoodOption _foodOption;
    private DragButton? _clickButton;
    private GameManage? _manage;

    public DragButton? ClickButton => _clickButton.IsAlive() ? _clickButton : _clickButton = GetComponentInParent<DragButton>();

    public GameManage? Manage
    {
        get
        {
            if (!_manage.IsAlive()) _manage = GameObject.FindWithTag("GameController")?.GetComponent<GameManage>();
            return _manage;
        }
    }

    protected override void OnEnable()
    {
        _timeCook = 0f;
        isDone = false;
        if (imgClockFull != null) imgClockFull.FillAmount = 0f;
        var art = KitchenArt.Data;
        if (art != null)
        {
            if (GameConstan.fastCooking) Face(art.clock3, art.clock3_empty, art.clock3_full);
            else Face(art.clock1, art.clock1_empty, art.clock1_full);
        }
        if (audio != null)
        {
            audio.Clip = sound_cooking;
            audio.Loop = Transform.Parent?.GameObject.Name != "Coke";
            audio.Volume = SettingSoundMusic.volumSound;
            audio.Play();
        }
    }

    private void Face(Sprite face, Sprite empty, Sprite full)
    {
        KitchenArt.Show(imgClock, face);
        KitchenArt.Show(imgClockEmpty, empty);
        KitchenArt.Show(imgClockFull, full);
    }

    protected override void Update()
    {
        if (GameSetting._gameState != GameSetting.GameState.isPlaying)
        {
            audio?.Pause();
            return;
        }
        audio?.UnPause();

        float dt = Time.DeltaTime;
        _timeCook += dt;
        if (imgClockFull != null)
        {
            float before = imgClockFull.FillAmount;
            imgClockFull.FillAmount = before + dt / _timeNum;
            if (before < 1f && imgClockFull.FillAmount >= 1f && audio != null)
            {
                audio.Clip = sound_done;
                audio.Loop = false;
                audio.Volume = SettingSoundMusic.volumSound;
                audio.Play();
            }
        }

        if (_timeCook < _timeNum || isDone) return;
        switch (_foodOption)
        {
            case FoodOption.Meat:
            case FoodOption.Sucsage:
                PanExpired();
                break;
            case FoodOption.Coke:
                GlassFull();
                break;
            case FoodOption.Machine:
                FryerDone();
                break;
        }
    }

    private void PanExpired()
    {
        bool meat = _foodOption == FoodOption.Meat;
        var station = ClickButton;
        _timeCook = 0f;
        if (GameConstan.fastCooking) fastCook?.SetActive(false);
        _timeNum = BurnWindow;
        bool cooked = station != null && (meat ? station.MeatCompletel : station.SucsageComplete);

        if (!cooked)
        {
            var doneness = meat ? KitchenArt.Mode1(GameSetting.MeatUp)?.meats : KitchenArt.Mode1(GameSetting.SausageUp)?.sausages;
            KitchenArt.Show(img, doneness is { Length: > 1 } ? doneness[1] : null);
            if (GameConstan.notFire)
            {
                GameObject.SetActive(false);
            }
            else
            {
                var art = KitchenArt.Data;
                if (art != null) Face(art.clock2, art.clock2_empty, art.clock2_full);
                if (imgClockFull != null) imgClockFull.FillAmount = 0f;
            }
            if (station != null)
            {
                if (meat) station.MeatCompletel = true;
                else station.SucsageComplete = true;
            }
            return;
        }

        Burn(station!, meat);
    }

    private void Burn(DragButton station, bool meat)
    {
        string holder = meat ? "Image/Meat" : "Image/Sausage";
        var food = station.Transform.Find(holder);
        EffectPools.PutAwayChild(food, "cookingSmoke(Clone)");
        var smokeTemplate = KitchenArt.Data?.burnSmoke;
        if (food != null && smokeTemplate != null)
        {
            var smoke = EffectPools.Take(smokeTemplate, food);
            smoke.Transform.LocalPosition = Vector3.Zero;
            smoke.Transform.LocalScale = Vector3.One;
            var music = KitchenArt.Data?._music;
            SoundManager.PlayLoopOn(smoke, meat ? music?.meat_burn : music?.hotdog_burn);
        }

        var doneness = meat ? KitchenArt.Mode1(GameSetting.MeatUp)?.meats : KitchenArt.Mode1(GameSetting.SausageUp)?.sausages;
        KitchenArt.Show(img, doneness is { Length: > 2 } ? doneness[2] : null);
        DragButton.isBurnt = true;
        station.burn = true;
        if (meat) station.MeatCompletel = false;
        else station.SucsageComplete = false;
        isDone = true;
        GameObject.SetActive(false);

        if (LevelTypes.Rule(GameSetting.isFinish) == LevelRule.NoItemBurn && Manage is { } m)
        {
            // The lost screen reads the flag as it opens: a burn shows the goal marks, not the broken-rule mark.
            m._gameLose?.SetActive(true);
            GameLost.errorPlay = true;
        }
    }

    private void GlassFull()
    {
        var dish = GetComponentInParent<DragOderFood>();
        if (dish != null) dish.idFood = 8;
        _timeCook = 0f;
        isDone = true;
        KitchenArt.Show(img, KitchenArt.Mode1(GameSetting.SodaUp)?.soda.food);
        SoundManager.instance.Sound_dinkDone();
        GameObject.SetActive(false);
    }

    private void FryerDone()
    {
        _timeCook = 0f;
        SoundManager.instance.Sound_dinkDone();
        ClickButton?.Transform.Find("Machine/cookingSmoke")?.GameObject.SetActive(false);

        var m = Manage;
        if (m != null)
        {
            int usable = GameSetting.MachineUp is 1 or 2 ? GameSetting.MachineUp : 3;
            var machines = KitchenArt.Mode1(GameSetting.MachineUp)?.machines;
            for (int b = 0; b < usable; b++)
            {
                string key = SlotKeys.Fried(b);
                if (DragButton.State(m.List_Fried, key) != 0) continue;
                KitchenArt.Show(img, machines is { Length: > 0 } ? machines[0] : null);
                m.List_Fried[key] = 1;
                var basket = DragButton.Item(m.Fried, b);
                if (basket == null) continue;
                basket.SetActive(true);
                var picture = basket.GetComponent<Image>();
                if (picture != null) picture.Enabled = true;
                var dish = basket.GetComponent<DragOderFood>();
                if (dish != null) dish.idFood = 9;
            }
            m.StateMachine[SlotKeys.Machine] = 0;
        }
        isDone = true;
        audio?.Pause();
        GameObject.SetActive(false);
    }
}
