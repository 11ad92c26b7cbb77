/*
 * Checks the notice shown when the data folder cannot be used. The first test starts a second game
 * on an impossible folder, asks for the notice, lets the scene change underneath it and taps OK.
 * The second asks for it on a usable folder and expects null, and the theory checks the line
 * breaking alone, with no game running.
 */
using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>The notice that progress cannot be saved: shown once at start, with the reason, until the player closes it.</summary>
public sealed class SavingNoticeTests
{
    private static Text Line(GameObject notice, string name) => notice.Transform.Find("Card/" + name)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void The_notice_names_the_reason_stays_over_the_menu_and_closes_on_OK()
    {
        using var rt = new GameTestRuntime();
        var file = Path.Combine(rt.DataDir, "not-a-folder");
        File.WriteAllText(file, "x");
        // The same game, started on a data folder that is a file.
        using var game = GameRuntime.Create(new RuntimeOptions { DataDir = file, ContentRoot = GameTestRuntime.ContentRoot, LogToConsole = false });
        GameScenes.Register(game.Scenes);
        SceneManager.LoadScene(0);

        var notice = SavingNotice.ShowIfNeeded()!;
        Assert.True(notice.ActiveInHierarchy);
        // The card breaks the reason into lines, and a temp path may be cut anywhere, so both
        // sides are compared without whitespace.
        static string Bare(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));
        Assert.Contains(Bare($"{file} is a file, not a folder."), Bare(Line(notice, "Why").Value));
        Assert.Equal(SavingNotice.Consequence, Line(notice, "Consequence").Value);

        // Long enough to go from scene 0 to the main menu, which proves that the notice outlives a
        // scene load.
        game.Run(1.5f);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().Name);
        Assert.True(notice.ActiveInHierarchy);

        game.Events.Tap(notice.Transform.Find("Card/OK")!.GameObject);
        game.Run(0.5f);
        Assert.False(notice.ActiveInHierarchy);
    }

    [Fact]
    public void A_store_that_saves_shows_no_notice()
    {
        using var rt = new GameTestRuntime();
        Assert.Null(SavingNotice.ShowIfNeeded());
    }

    [Theory]
    [InlineData("/home/sam/.local/share/Stovetide is a file, not a folder")]
    [InlineData("/tmp/a-very-long-folder-name-that-goes-on/and-on-and-on/and-further/Stovetide is a file, so the folder cannot be made")]
    public void The_reason_is_broken_into_lines_that_fit_the_card(string why)
    {
        // The first reason is exactly 56 characters, the widest line allowed. The second opens
        // with 77 characters without a blank, so it must be cut inside a word.
        var lines = SavingNotice.Wrap(why).Split('\n');
        Assert.All(lines, l => Assert.InRange(l.Length, 1, 56));
        Assert.Equal(why.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }
}
