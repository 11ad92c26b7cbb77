using System.Text.Json;
using Stovetide.Engine;

namespace Stovetide.Game.Tests.Social;

/// <summary>The map with a social file of our own in the data folder, and the friends panel to drive.</summary>
internal sealed class FriendsMap : IDisposable
{
    public GameLaunch Game { get; }
    public FBManager Panel { get; }

    public FriendsMap(object? social = null, bool offline = false, Action<PreferenceStore>? prefs = null)
    {
        Game = new GameLaunch(offline: offline, beforeStart: dir =>
        {
            if (social != null) File.WriteAllText(Path.Combine(dir, SocialProfile.FileName), JsonSerializer.Serialize(social));
        });
        Game.MapTourSeen();
        prefs?.Invoke(Game.Prefs);
        Game.Open(GameConstan.id_scene_map);
        Panel = Game.Object("Canvas").Transform.Find("Friends")!.GetComponent<FBManager>()!;
    }

    public void Show()
    {
        Panel.GameObject.SetActive(true);
        Game.Step();
    }

    /// <summary>The social card now up; fails when there is none.</summary>
    public SocialCard Card() => GameObject.FindObjectOfType<SocialCard>() ?? throw new InvalidOperationException("No social card is up.");

    public bool CardUp => GameObject.FindObjectOfType<SocialCard>() is { IsDestroyed: false };

    /// <summary>Lets the card grow in and taps its first button (true) or its second.</summary>
    public void Answer(bool yes)
    {
        var card = Card();
        Game.Run(0.3f);
        Game.Tap((yes ? card.yes : card.no)!.GameObject);
    }

    public void Tap(Button? button) => Game.Tap(button!.GameObject);

    /// <summary>Friends who play, with the given scores, named "First Last".</summary>
    public static object Playing(params (string name, long score)[] friends) => new
    {
        me = new { id = "me", name = "Sam Baker" },
        friends = friends.Select((f, i) => new { id = "f" + i, name = f.name, score = f.score, plays = true }).ToArray(),
    };

    public void Dispose() => Game.Dispose();
}
