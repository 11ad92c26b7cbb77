/*
 * Turns a handful of preset numbers into two families of effect: one-shot bursts and looping
 * smoke. The public methods only choose sprites and figures; Burst and Smoke create the root
 * object, attach the animating component and fill its arrays with child images from Picture. No
 * motion happens here: SparkleBurst and SmokePuffs pose those images on each update. A burst puts
 * itself away when its time is up, while smoke has no end of its own.
 */
using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Builds the catalogue's effect templates in the template scene from the painted particles.</summary>
internal static class EffectTemplates
{
    /// <summary>The sparkle burst of unlocks, upgrades and reveals: a flash and eight twinkles and stars.</summary>
    public static GameObject StarUpgrade(Scene templates, SceneArt art)
        => Burst(templates, "starUpgrade", art, 8, 0.6f, 150f, i => i % 2 == 0 ? art.sparkle : art.starBit);

    /// <summary>Little gold stars thrown off an earned star of the top bar.</summary>
    public static GameObject StarPartical(Scene templates, SceneArt art)
        => Burst(templates, "starPartical", art, 6, 0.5f, 95f, _ => art.starBit);

    /// <summary>
    /// Puffs are spread evenly over the period, so one starts every 1.6 / 4 = 0.4 seconds.
    /// </summary>
    public static GameObject CookingSmoke(Scene templates, SceneArt art)
        => Smoke(templates, "cookingSmoke", art.steamPuff, count: 4, period: 1.6f, rise: 110f, opacity: 0.7f);

    public static GameObject BurnSmoke(Scene templates, SceneArt art)
        => Smoke(templates, "burnSmoke", art.smokePuff, count: 5, period: 1.3f, rise: 150f, opacity: 0.9f);

    private static Image Picture(GameObject parent, string name, Sprite sprite)
    {
        var go = new GameObject(name, parent.Transform);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        // Must follow the sprite, whose dimensions it takes.
        img.SetNativeSize();
        img.RaycastTarget = false;
        return img;
    }

    private static GameObject Burst(Scene templates, string name, SceneArt art, int count, float duration, float distance, Func<int, Sprite> sprite)
    {
        var root = new GameObject(name, templates);
        var flash = Picture(root, "Flash", art.sparkle);
        // Enlarged through Size because SparkleBurst overwrites the scale on every pose.
        flash.Size *= 2.2f;
        var burst = root.AddComponent<SparkleBurst>();
        burst.duration = duration;
        burst.distance = distance;
        burst.flash = flash;
        burst.particles = new Image[count];
        // Must be as long as particles, since SparkleBurst reads both with one index.
        burst.directions = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = MathF.PI * 2f * i / count + 0.3f;
            burst.particles[i] = Picture(root, "Sparkle", sprite(i));
            // Odd particles get a direction of length 0.7, making two rings: with a distance of
            // 150 they stop at 105.
            burst.directions[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 1f : 0.7f);
        }
        return root;
    }

    private static GameObject Smoke(Scene templates, string name, Sprite puff, int count, float period, float rise, float opacity)
    {
        var root = new GameObject(name, templates);
        var smoke = root.AddComponent<SmokePuffs>();
        smoke.period = period;
        smoke.rise = rise;
        smoke.opacity = opacity;
        smoke.puffs = new Image[count];
        for (int i = 0; i < count; i++) smoke.puffs[i] = Picture(root, "Puff", puff);
        return root;
    }
}
