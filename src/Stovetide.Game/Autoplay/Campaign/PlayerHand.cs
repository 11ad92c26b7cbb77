using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>
/// The campaign player's hand on the screens: taps through the engine's pointer input (whatever is on top gets
/// them), lets the simulated clock run, and waits for a screen to come up, closing the interstitials that come
/// in between as a player would.
/// </summary>
public sealed class PlayerHand
{
    private readonly GameRuntime _runtime;

    public PlayerHand(GameRuntime runtime, CampaignClock clock)
    {
        _runtime = runtime;
        Clock = clock;
    }

    public CampaignClock Clock { get; }

    public int Scene => SceneManager.GetActiveScene().BuildIndex;

    /// <summary>Taps the centre of <paramref name="target"/> and runs the frame that handles it.</summary>
    public void Tap(GameObject target)
    {
        _runtime.Events.Tap(target);
        Clock.Step();
    }

    /// <summary>Taps, then lets <paramref name="settle"/> seconds pass.</summary>
    public void Tap(GameObject target, float settle)
    {
        Tap(target);
        Run(settle);
    }

    public void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += CampaignClock.Frame)
        {
            Clock.Step();
            CloseAdCard();
        }
    }

    /// <summary>Runs until <paramref name="done"/> holds; false when <paramref name="limit"/> seconds pass first.</summary>
    public bool RunUntil(Func<bool> done, float limit)
    {
        for (float t = 0; t < limit; t += CampaignClock.Frame)
        {
            if (done()) return true;
            Clock.Step();
            CloseAdCard();
        }
        return done();
    }

    /// <summary>As <see cref="RunUntil"/>, but a screen that never comes stops the campaign, naming it.</summary>
    public void Expect(Func<bool> done, float limit, string what)
    {
        if (!RunUntil(done, limit)) throw new CampaignStuck(what + " did not come up");
    }

    /// <summary>An interstitial holds the game under it: closed with its own button.</summary>
    public bool CloseAdCard()
    {
        if (AdCard.InterstitialClose() is not { } close) return false;
        Tap(close);
        return true;
    }

    /// <summary>The first button named <paramref name="name"/> shown under <paramref name="root"/>.</summary>
    public static GameObject? Shown(GameObject root, string name)
    {
        foreach (var b in root.GetComponentsInChildren<Button>())
            if (b.GameObject.Name == name && b.GameObject.ActiveInHierarchy && b.Interactable) return b.GameObject;
        return null;
    }
}
