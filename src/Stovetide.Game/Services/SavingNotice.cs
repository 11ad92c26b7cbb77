using System.Text;
using Stovetide.Engine;
using static Stovetide.Game.BuilderKit;

namespace Stovetide.Game;

/// <summary>
/// The notice a player gets when progress cannot be saved this run (a data folder that cannot be written, a file from a
/// newer version): shown once at start, on the shared notice holder, so it stays up across scene changes until OK.
/// </summary>
public static class SavingNotice
{
    public const string Title = "Progress can't be saved";
    public const string Consequence = "You can play, but nothing you do will be kept.";
    private const int LineLength = 50;

    /// <summary>Shows the notice when the store cannot save; returns it, or null when saving works.</summary>
    public static GameObject? ShowIfNeeded()
    {
        var why = GameRuntime.Current.Prefs.SaveProblem;
        if (why == null) return null;
        var holder = NoticePopups.Ensure();
        var notice = holder.Transform.Find("CannotSave")?.GameObject ?? Build(holder.Transform, why);
        notice.SetActive(true);
        return notice;
    }

    private static GameObject Build(Transform parent, string why)
    {
        var (root, card) = Popup("CannotSave", parent, 1400, 760, Title, 84);
        Label("Why", card.Transform, Wrap(Capitalised(why) + "."), 0, 120, 44, Palette.Charcoal, 1300);
        Label("Consequence", card.Transform, Consequence, 0, -70, 48, Palette.Tomato, 1300);
        root.AddComponent<NoticePopup>();
        Button("OK", card.Transform, "OK", 0, -245, () => root.GetComponent<NoticePopup>()!.Close());
        return root;
    }

    private static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>Breaks a sentence into lines of about <see cref="LineLength"/> characters, splitting long paths at their slashes.</summary>
    internal static string Wrap(string text)
    {
        var lines = new StringBuilder();
        int lineStart = 0;
        foreach (var word in Pieces(text))
        {
            int lineLength = lines.Length - lineStart;
            if (lineLength > 0 && lineLength + word.Length > LineLength)
            {
                while (lines.Length > lineStart && lines[^1] == ' ') lines.Length--;
                lines.Append('\n');
                lineStart = lines.Length;
                lines.Append(word.TrimStart());
            }
            else lines.Append(word);
        }
        return lines.ToString();
    }

    // Words with the space before them; a word longer than a line comes in slash-ended parts.
    private static IEnumerable<string> Pieces(string text)
    {
        int i = 0;
        while (i < text.Length)
        {
            int end = i;
            while (end < text.Length && text[end] == ' ') end++;
            while (end < text.Length && text[end] != ' ' && (end == i || text[end - 1] != '/' || end - i < 8)) end++;
            yield return text[i..end];
            i = end;
        }
    }
}
