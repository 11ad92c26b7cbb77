/*
 * Assembles a SoundManager object under the scenes' Templates parent, filling its clip fields by
 * reflection with the bank's sounds.
 */
using System.Reflection;
using Stovetide.Engine;
using Stovetide.Game.Content.Sound;

namespace Stovetide.Game;

/// <summary>Builds the sound manager's template: one shared source and every named effect from the sound bank.</summary>
public static class SoundManagerTemplate
{
    public static GameObject Build(SoundBank sounds)
    {
        var go = new GameObject("SoundManager", GameRuntime.Current.Scenes.Templates);
        var source = go.AddComponent<AudioSource>();
        var manager = go.AddComponent<SoundManager>();
        manager.audio = source;
        foreach (var f in typeof(SoundManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            // The field name is the lookup key, so renaming a clip field breaks its match in the
            // bank; the field then stays null and PlayEffect skips it.
            if (f.FieldType != typeof(AudioClip)) continue;
            if (sounds.TryGet(f.Name, out var clip)) f.SetValue(manager, clip);
            else Log.Warning($"No sound named {f.Name} for the sound manager.");
        }
        return go;
    }
}
