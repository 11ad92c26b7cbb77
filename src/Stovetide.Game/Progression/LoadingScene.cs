using System.Collections;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The start-up screen's caption: "Loading..." pulsing, and the hand-over to the main menu after a second.</summary>
public sealed class LoadingScene : Behaviour
{
    public Text? txtLoading;

    // The start-up screen can carry both this and the data check; whichever asks first hands over, once.
    private static ref Scene? _handedOverFrom => ref GameSession.Current.Progression.handedOverFrom;

    protected override void Start()
    {
        Application.TargetFrameRate = 60;
        StartCoroutine(Loading());
    }

    protected override void Update() => Pulse(txtLoading);

    private IEnumerator Loading()
    {
        yield return new WaitForSeconds(1f);
        LoadMainMenu();
    }

    /// <summary>Loads "MainMenu" unless this start-up scene has already asked for it.</summary>
    internal static void LoadMainMenu()
    {
        var current = SceneManager.GetActiveScene();
        if (_handedOverFrom == current) return;
        _handedOverFrom = current;
        SceneManager.LoadScene(GameConstan.SCENE_MAINMENU);
    }

    /// <summary>Shows "Loading..." fading in over one second and out over the next.</summary>
    internal static void Pulse(Text? text)
    {
        if (text == null) return;
        text.Value = "Loading...";
        text.Alpha = LoadingAnimation.PingPong(Time.Elapsed, 1f);
    }

}
