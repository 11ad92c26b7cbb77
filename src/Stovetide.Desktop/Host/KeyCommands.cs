using Raylib_cs;
using Stovetide.Engine;

namespace Stovetide.Desktop.Host;

/// <summary>
/// The keys a desktop player expects: Esc goes back one step (the game decides what that is), F11 and Alt+Enter
/// toggle full screen. raylib queues every key press, also one released within the same frame.
/// </summary>
internal static class KeyCommands
{
    public static void Poll(EventSystem events, PreferenceStore prefs, bool fullScreenAllowed)
    {
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            switch ((KeyboardKey)key)
            {
                case KeyboardKey.Escape:
                    events.QueueBack();
                    break;
                case KeyboardKey.F11 when fullScreenAllowed:
                case KeyboardKey.Enter or KeyboardKey.KpEnter when fullScreenAllowed && AltHeld:
                    FullScreen.Toggle(prefs);
                    break;
            }
        }
    }

    private static bool AltHeld => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
