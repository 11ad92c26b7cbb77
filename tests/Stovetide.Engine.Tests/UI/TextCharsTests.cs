/*
 * Checks that Text reads the same through Value and Chars whichever way it was set, and that
 * Version rises only when the characters differ.
 */
using Stovetide.Engine;

namespace Stovetide.Engine.Tests.UI;

public class TextCharsTests
{
    [Fact]
    public void Characters_set_without_a_string_read_back_as_one_and_count_as_a_change_only_when_they_differ()
    {
        using var rt = new TestRuntime();
        var text = new GameObject("label").AddComponent<Text>();
        text.Value = "12/40";
        int version = text.Version;

        text.SetChars("12/40");
        Assert.Equal(version, text.Version);

        text.SetChars("130/400");
        Assert.Equal(version + 1, text.Version);
        Assert.Equal("130/400", text.Value);
        Assert.True(text.Chars.SequenceEqual("130/400"));

        // Shorter than the text before it, so nothing of "130/400" may be left at the end.
        text.SetChars("7/40");
        Assert.Equal("7/40", text.Value);
        text.Value = "7/40";
        // Only the two SetChars calls that changed the text count; the same characters set through
        // Value add nothing.
        Assert.Equal(version + 2, text.Version);
        text.Value = "done";
        Assert.Equal("done", text.Value);
        Assert.True(text.Chars.SequenceEqual("done"));
    }
}
