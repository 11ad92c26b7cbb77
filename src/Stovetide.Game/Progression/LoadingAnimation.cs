using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The moving part of a loading overlay: the pulsing caption, the fill bar with its percentage, the loading jingle.</summary>
public sealed class LoadingAnimation : Behaviour
{
    /// <summary>Filled from 0 to 0.97 while the overlay is up.</summary>
    public Image? slider;
    /// <summary>The overlay's caption.</summary>
    public GameObject? sliderText;
    public Text? loadingTxt;
    /// <summary>Seconds the fill bar takes.</summary>
    public float timeLoad = 3.5f;

    private Action<float>? _changeVals;
    // The caption changes every frame while the bar fills; its texts are made once.
    private static readonly string[] Percent = Enumerable.Range(0, 101).Select(i => i + "%").ToArray();

    protected override void OnEnable()
    {
        SoundManager.instance.SoundButtonClick();
        // The kitchen's own pieces would show through the overlay's gaps; the manager's first children are hidden.
        var manager = GameObject.FindWithTag("GameController");
        if (manager != null)
        {
            int n = Math.Min(10, manager.Transform.ChildCount);
            for (int i = 0; i < n; i++) manager.Transform.GetChild(i).GameObject.SetActive(false);
        }
        GameObject.Find("Canvas/Firework")?.SetActive(false);
    }

    protected override void Update()
    {
        loadingTxt = sliderText?.GetComponent<Text>();
        if (loadingTxt == null) return;
        loadingTxt.Value = "Loading...";
        loadingTxt.Alpha = PingPong(Time.Elapsed, 1f);
    }

    /// <summary>The loading jingle, on the overlay.</summary>
    public void Animation() => SoundManager.PlaySound(GameObject, DataManager.instance?.data?._music.loading_screen);

    /// <summary>The overlay's intro calls this: the jingle now and every 3 s, and the fill bar.</summary>
    public void beginAnimLoading(string nameMethod, EngineObject? obj)
    {
        InvokeRepeating(Animation, 0f, 3f);
        animSlider();
    }

    public void animSlider()
    {
        _changeVals ??= changeVals;
        Tween.Value(GameObject, 0f, 0.97f, timeLoad, _changeVals);
    }

    public void changeVals(float val)
    {
        if (slider != null) slider.FillAmount = val;
        var caption = sliderText?.GetComponent<Text>();
        if (caption != null) caption.Value = Percent[Math.Clamp((int)(val * 100f), 0, 100)];
    }

    public void completeAnimation() { }

    /// <summary>Goes 0 → length → 0 as <paramref name="t"/> grows.</summary>
    internal static float PingPong(float t, float length)
    {
        float m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }
}
