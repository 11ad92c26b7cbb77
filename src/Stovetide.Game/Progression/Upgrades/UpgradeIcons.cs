using System.Numerics;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Puts a picture on one of the info popup's icons, fitted into the icon's box so every kind reads at one size.</summary>
internal static class UpgradeIcons
{
    public static readonly Vector2 IconBox = new(280, 240);

    /// <summary>Shows <paramref name="sprite"/>; a missing one leaves the icon as it was.</summary>
    public static void Show(Image? icon, Sprite? sprite)
    {
        if (icon == null || sprite == null) return;
        icon.Sprite = sprite;
        icon.Transform.LocalScale = Vector3.One;
        icon.Size = Fit(sprite.NativeSize, IconBox);
    }

    public static Vector2 Fit(Vector2 size, Vector2 box)
    {
        if (size.X <= 0 || size.Y <= 0) return box;
        float k = MathF.Min(box.X / size.X, box.Y / size.Y);
        return size * k;
    }
}
