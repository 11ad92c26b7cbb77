using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Runtime.InteropServices;
using Stovetide.Engine;
using Stovetide.Engine.Synthesis;

namespace Stovetide.Game.Content.Sound;

/// <summary>
/// Every sound of the game, handed out by name and synthesised when first played. Clips are balanced by kind:
/// effects and voices evenly loud, jingles a little under them, loops and music well under, so a long session
/// never tires the ear and a ding always cuts through the tune.
/// </summary>
public sealed class SoundBank
{
    /// <summary>One clip's name, purpose and how it is made.</summary>
    public sealed record Entry(string Name, SoundKind Kind, Func<Signal> Make)
    {
        public bool Loops => Kind is SoundKind.Ambience or SoundKind.Music;
    }

    // Loudest 50 ms RMS each kind is brought to; peaks stay under PeakCeiling.
    private const float EffectLoudness = 0.2f, VoiceLoudness = 0.18f, JingleLoudness = 0.15f, AmbienceLoudness = 0.08f, MusicLoudness = 0.09f;
    public const float PeakCeiling = 0.89f;

    public static readonly IReadOnlyList<Entry> Catalogue = new Entry[]
    {
        // Named effects of the sound manager.
        new("sound_tap_food", SoundKind.Effect, TapSounds.TapFood),
        new("sound_button_click", SoundKind.Effect, TapSounds.ButtonClick),
        new("sound_button_closed", SoundKind.Effect, TapSounds.ButtonClosed),
        new("sound_cash", SoundKind.Effect, RewardSounds.Cash),
        new("sound_doneDrink", SoundKind.Effect, RewardSounds.DoneDrink),
        new("sound_RecycleBin", SoundKind.Effect, TapSounds.RecycleBin),
        new("sound_meat", SoundKind.Effect, TapSounds.Meat),
        new("sound_cheese", SoundKind.Effect, TapSounds.Cheese),
        new("sound_salad", SoundKind.Effect, TapSounds.Salad),
        new("sound_tomato", SoundKind.Effect, TapSounds.Tomato),
        new("sound_materialOther", SoundKind.Effect, TapSounds.MaterialOther),
        new("sound_iap", SoundKind.Effect, RewardSounds.Iap),
        new("sound_buyTime", SoundKind.Effect, RewardSounds.BuyTime),
        new("sound_clickCoin", SoundKind.Effect, TapSounds.ClickCoin),
        new("sound_dish", SoundKind.Effect, TapSounds.Dish),
        new("sound_circleTutorial", SoundKind.Effect, TapSounds.CircleTutorial),
        new("sound_button_play", SoundKind.Effect, TapSounds.ButtonPlay),
        new("soundCollectGem", SoundKind.Effect, RewardSounds.CollectGem),
        // Cooking clocks.
        new("sound_cooking", SoundKind.Ambience, KitchenLoops.Cooking),
        new("sound_done", SoundKind.Effect, RewardSounds.Done),
        // Customers.
        new("sound_move", SoundKind.Voice, CustomerVoices.Move),
        new("sound_hello1", SoundKind.Voice, CustomerVoices.Hello),
        new("sound_eatFood", SoundKind.Voice, CustomerVoices.EatFood),
        new("sound_drink", SoundKind.Voice, CustomerVoices.Drink),
        new("sound_angry1", SoundKind.Voice, CustomerVoices.Angry1),
        new("sound_angry2", SoundKind.Voice, CustomerVoices.Angry2),
        // The music record of the art catalogue.
        new("meat_burn", SoundKind.Ambience, KitchenLoops.MeatBurn),
        new("hotdog_burn", SoundKind.Ambience, KitchenLoops.HotdogBurn),
        new("loading_screen", SoundKind.Jingle, Jingles.LoadingScreen),
        new("gameplay_music_1", SoundKind.Music, BurgerBarTune.Render),
        new("menu_music", SoundKind.Music, MenuTheme.Render),
        new("upgrade_sound_growing", SoundKind.Effect, RewardSounds.UpgradeGrowing),
        new("gamewin_1", SoundKind.Jingle, Jingles.GameWin1),
        new("gamewin_2", SoundKind.Jingle, Jingles.GameWin2),
        new("gamewin_3", SoundKind.Jingle, Jingles.GameWin3),
        new("goal_screen_1", SoundKind.Jingle, Jingles.GoalScreen1),
        new("goal_screen_2", SoundKind.Jingle, Jingles.GoalScreen2),
        // Clips for the authored sound sources that carry no name of their own.
        new("gameplay_music_2", SoundKind.Music, GrillSwing.Render),
        new("game_lost", SoundKind.Jingle, Jingles.GameLost),
        new("combo", SoundKind.Effect, RewardSounds.Combo),
        new("star_pop", SoundKind.Effect, RewardSounds.StarPop),
        new("map_waves", SoundKind.Ambience, KitchenLoops.MapWaves),
    };

    private readonly FrozenDictionary<string, AudioClip> _clips;

    private SoundBank(FrozenDictionary<string, AudioClip> clips) => _clips = clips;

    /// <summary>
    /// Measures every clip (a dry run of its score: no samples are made) and hands out clips that synthesise their
    /// samples on first use, reading and filling <paramref name="cache"/> when there is one.
    /// </summary>
    public static SoundBank Build(ContentCache? cache = null)
    {
        var clips = new AudioClip[Catalogue.Count];
        Parallel.For(0, Catalogue.Count, i => clips[i] = Clip(Catalogue[i], cache));
        return new SoundBank(clips.ToFrozenDictionary(c => c.Name, StringComparer.Ordinal));
    }

    /// <summary>Builds the bank on the thread pool, so the first frame need not wait for it.</summary>
    public static Task<SoundBank> BuildAsync(ContentCache? cache = null) => Task.Run(() => Build(cache));

    /// <summary>Makes every clip's samples, the long tunes first, several at a time (for a sound device about to play them).</summary>
    public void Synthesise()
    {
        var longestFirst = _clips.Values.OrderByDescending(c => c.FrameCount).ToArray();
        // One clip is handed out at a time, so no thread sits on a queue of long tunes.
        Parallel.ForEach(Partitioner.Create(longestFirst, loadBalance: true), c => _ = c.Samples);
    }

    private static AudioClip Clip(Entry entry, ContentCache? cache)
    {
        int frames = Signal.MeasureLength(entry.Make);
        return new AudioClip(entry.Name, frames, Signal.DefaultSampleRate, 1, () =>
        {
            string key = "sound/" + entry.Name;
            if (cache?.Read(key, frames * sizeof(short)) is { } bytes) return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
            var samples = Render(entry).Samples;
            cache?.Write(key, MemoryMarshal.AsBytes(samples.AsSpan()));
            return samples;
        });
    }

    /// <summary>Renders one catalogue entry at its kind's level.</summary>
    public static AudioClip Render(Entry entry)
    {
        var signal = entry.Make();
        float loudness = entry.Kind switch
        {
            SoundKind.Effect => EffectLoudness,
            SoundKind.Voice => VoiceLoudness,
            SoundKind.Jingle => JingleLoudness,
            SoundKind.Ambience => AmbienceLoudness,
            _ => MusicLoudness,
        };
        return signal.Normalize(loudness, PeakCeiling).ToClip(entry.Name);
    }

    public IEnumerable<string> Names => _clips.Keys;
    public int Count => _clips.Count;

    public AudioClip this[string name] => Get(name);

    public AudioClip Get(string name) =>
        _clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    public bool TryGet(string name, out AudioClip clip) => _clips.TryGetValue(name, out clip!);
}
