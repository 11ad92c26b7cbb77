using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The clock of a pan, a glass or the machine: its dial fills while the food cooks. A pan's food turns cooked,
/// then burns when left 7 s more; a glass turns into a drink; the machine fills every empty basket it may use.
/// Both restaurants run this code, each fed with its own kitchen.
/// </summary>
public abstract class CookingClock : Behaviour
{
    /// <summary>Once cooked, food burns when left this long; neither upgrades nor fast cook change it.</summary>
    public const float BurnWindow = 7f;

    // What a clock times, by its option's number.
    private const int FirstLinePan = 0, SecondLinePan = 1, Glass = 2, Machine = 3;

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
    private KitchenStation? _clickButton;
    private GameManage? _manage;

    /// <summary>The restaurant whose kitchen this clock belongs to.</summary>
    public abstract RestaurantKitchen Kitchen { get; }
    /// <summary>What this clock times, as its option's number.</summary>
    protected abstract int Option { get; }

    /// <summary>Makes this clock time an option of its restaurant, by the option's number (scene building).</summary>
    internal abstract void SetOption(int option);

    /// <summary>The station this clock belongs to: the nearest one up the parent chain.</summary>
    public KitchenStation? Station => _clickButton.IsAlive() ? _clickButton : _clickButton = GetComponentInParent<KitchenStation>();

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
        switch (Option)
        {
            case FirstLinePan:
            case SecondLinePan:
                PanExpired(Option);
                break;
            case Glass:
                GlassFull();
                break;
            case Machine:
                MachineDone();
                break;
        }
    }

    private void PanExpired(int lineIndex)
    {
        var kitchen = Kitchen;
        var line = kitchen.Lines[lineIndex];
        bool first = lineIndex == FirstLinePan;
        var station = Station;
        _timeCook = 0f;
        if (GameConstan.fastCooking) fastCook?.SetActive(false);
        _timeNum = BurnWindow;
        bool cooked = station != null && (first ? station.MeatCompletel : station.SucsageComplete);

        if (!cooked)
        {
            var doneness = line.Doneness();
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
                if (first) station.MeatCompletel = true;
                else station.SucsageComplete = true;
            }
            if (line.Toured) kitchen.TourStep(3);
            return;
        }

        // Food never burns while the tour runs: the burn window only ends.
        if (line.Toured && kitchen.TourRunning)
        {
            GameObject.SetActive(false);
            return;
        }
        Burn(station!, line, first);
    }

    private void Burn(KitchenStation station, DishLine line, bool first)
    {
        var food = station.Transform.Find(line.FoodHolder);
        EffectPools.PutAwayChild(food, "cookingSmoke(Clone)");
        var smokeTemplate = KitchenArt.Data?.burnSmoke;
        if (food != null && smokeTemplate != null)
        {
            var smoke = EffectPools.Take(smokeTemplate, food);
            smoke.Transform.LocalPosition = Vector3.Zero;
            smoke.Transform.LocalScale = Vector3.One;
            var music = KitchenArt.Data?._music;
            SoundManager.PlayLoopOn(smoke, music == null ? null : line.BurnSound(music));
        }

        var doneness = line.Doneness();
        KitchenArt.Show(img, doneness is { Length: > 2 } ? doneness[2] : null);
        station.Burnt = true;
        station.burn = true;
        if (first) station.MeatCompletel = false;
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
        var kitchen = Kitchen;
        var dish = GetComponentInParent<ServableDish>();
        if (dish != null) dish.idFood = kitchen.DrinkCode;
        _timeCook = 0f;
        isDone = true;
        KitchenArt.Show(img, kitchen.FullGlass());
        SoundManager.instance.Sound_dinkDone();
        GameObject.SetActive(false);
        if (kitchen.TourCurrentStep == 8) kitchen.TourStep(9);
    }

    private void MachineDone()
    {
        var kitchen = Kitchen;
        _timeCook = 0f;
        SoundManager.instance.Sound_dinkDone();
        Station?.Transform.Find("Machine/cookingSmoke")?.GameObject.SetActive(false);

        var m = Manage;
        if (m != null)
        {
            int level = kitchen.MachineLevel();
            int usable = level is 1 or 2 ? level : 3;
            var pictures = kitchen.MachinePictures();
            for (int b = 0; b < usable; b++)
            {
                string key = SlotKeys.Fried(b);
                if (KitchenStation.State(m.List_Fried, key) != 0) continue;
                KitchenArt.Show(img, pictures is { Length: > 0 } ? pictures[0] : null);
                m.List_Fried[key] = 1;
                var basket = KitchenStation.Item(m.Fried, b);
                if (basket == null) continue;
                basket.SetActive(true);
                var picture = basket.GetComponent<Image>();
                if (picture != null) picture.Enabled = true;
                var dish = basket.GetComponent<ServableDish>();
                if (dish != null) dish.idFood = kitchen.BasketCode;
            }
            m.StateMachine[SlotKeys.Machine] = 0;
        }
        isDone = true;
        audio?.Pause();
        GameObject.SetActive(false);
    }
}

/// <summary>A clock of one restaurant, whose options are <typeparamref name="TOption"/>.</summary>
public abstract class CookingClock<TOption> : CookingClock where TOption : struct, Enum
{
    public TOption _foodOption;

    internal override void SetOption(int option) => _foodOption = System.Runtime.CompilerServices.Unsafe.As<int, TOption>(ref option);

    protected override int Option
    {
        get
        {
            var option = _foodOption;
            return System.Runtime.CompilerServices.Unsafe.As<TOption, int>(ref option);
        }
    }
}
