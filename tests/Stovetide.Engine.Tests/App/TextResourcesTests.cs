/*
 * Checks how text resources are looked up by a path without extension, replaced at run time, and
 * kept inside the content root. The first test goes through a whole runtime and the static
 * Resources; the second uses TextResources alone with paths that try to climb out.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.App;

public class TextResourcesTests
{
    [Fact]
    public void Resources_are_found_by_path_without_extension_under_the_content_root()
    {
        using var content = new TempDir();
        Directory.CreateDirectory(content.File("Data"));
        Directory.CreateDirectory(content.File("Raw"));
        File.WriteAllText(content.File("Data/GamePlay.json"), "{\"levels\":70}");
        // Same name as the JSON file beside it: the lookup must prefer .json and fall back to .txt
        // only when it is alone, as with Notes.
        File.WriteAllText(content.File("Data/GamePlay.txt"), "the older text");
        File.WriteAllText(content.File("Raw/Config.plist"), "<plist/>");
        File.WriteAllText(content.File("Raw/Notes.txt"), "notes");
        using var data = new TempDir();
        using var game = GameRuntime.Create(new RuntimeOptions { DataDir = data.Path, ContentRoot = content.Path, LogToConsole = false });

        Assert.Equal(content.Path, Application.DataPath);
        Assert.Equal("{\"levels\":70}", Resources.LoadText("Data/GamePlay"));
        Assert.Equal("<plist/>", Resources.LoadText("Raw/Config"));
        Assert.Equal("notes", Resources.LoadText("Raw/Notes"));
        Assert.Null(Resources.LoadText("Data/Missing"));

        game.Resources.Override("Data/GamePlay", "{\"levels\":1}");
        Assert.Equal("{\"levels\":1}", Resources.LoadText("Data/GamePlay"));
        // A null override removes the replacement, and the file's own text shows again.
        game.Resources.Override("Data/GamePlay", null);
        Assert.Equal("{\"levels\":70}", Resources.LoadText("Data/GamePlay"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("{outside}/secret")]
    public void Paths_that_leave_the_content_root_are_refused(string path)
    {
        using var outside = new TempDir();
        File.WriteAllText(outside.File("secret.json"), "secret");
        // The root sits one level below the secret, which really exists at the place each path
        // points to. A null result therefore means refusal, not a missing file, and the warning
        // confirms it.
        var root = outside.File("content");
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        var resources = new TextResources(root);
        using var log = new LogCapture();

        Assert.Null(resources.Load(path.Replace("{outside}", outside.Path)));
        Assert.Single(log.At(LogLevel.Warning));
    }
}
