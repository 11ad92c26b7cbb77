using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The burger bar's and the grill's art at an upgrade level, clamped to the levels the catalogue has.</summary>
public static class KitchenArt
{
    public static DataResources? Data => DataManager.instance?.data;

    /// <summary>Burger-bar art for upgrade level 1 to 3.</summary>
    public static UpgraeMode1_Level? Mode1(int upgradeLevel) => At(Data?.listUpgrade_Mode1, upgradeLevel);

    /// <summary>Grill art for upgrade level 1 to 3.</summary>
    public static UpgraeMode2_Level? Mode2(int upgradeLevel) => At(Data?.listUpgrade_Mode2, upgradeLevel);

    /// <summary>Shows a sprite on an image, leaving the image as it is when the art is missing.</summary>
    public static void Show(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    private static T? At<T>(List<T>? list, int level) where T : class
    {
        if (list == null || list.Count == 0) return null;
        return list[Math.Clamp(level, 1, list.Count) - 1];
    }
}
