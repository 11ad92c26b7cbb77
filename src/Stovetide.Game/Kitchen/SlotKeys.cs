/*
 * Each word gets one array of ready keys, filled when the class initialises, and the public
 * lookups all go through Pick, which indexes that array or falls back to joining word and number.
 */
namespace Stovetide.Game;

/// <summary>
/// The keys of the kitchen's slot dictionaries ("Meat0", "Bugger2", ...), made once so that looking a slot up
/// never builds a string.
/// </summary>
public static class SlotKeys
{
    public const string Machine = "Machine";

    private static readonly string[] MeatKeys = Make("Meat");
    private static readonly string[] SausageKeys = Make("Sausage");
    private static readonly string[] BuggerKeys = Make("Bugger");
    private static readonly string[] HotdogKeys = Make("Hotdog");
    private static readonly string[] FriedKeys = Make("Fried");

    public static string Meat(int i) => Pick(MeatKeys, "Meat", i);
    public static string Sausage(int i) => Pick(SausageKeys, "Sausage", i);
    public static string Bugger(int i) => Pick(BuggerKeys, "Bugger", i);
    public static string Hotdog(int i) => Pick(HotdogKeys, "Hotdog", i);
    public static string Fried(int i) => Pick(FriedKeys, "Fried", i);

    private static string[] Make(string word)
    {
        // Covers indexes 0 to MaxUpgrade - 1.
        var keys = new string[GameConstan.MaxUpgrade];
        for (int i = 0; i < keys.Length; i++) keys[i] = word + i;
        return keys;
    }

    /// <summary>
    /// The uint cast turns a negative index into a huge one, so one comparison checks both ends;
    /// Meat(-1) builds "Meat-1" instead of throwing.
    /// </summary>
    private static string Pick(string[] keys, string word, int i) => (uint)i < (uint)keys.Length ? keys[i] : word + i;
}
