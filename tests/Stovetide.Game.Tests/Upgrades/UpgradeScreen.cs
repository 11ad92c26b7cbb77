using Stovetide.Engine;
using Stovetide.Game;

namespace Stovetide.Game.Tests;

/// <summary>An upgrade screen opened as a player reaches it, with taps on its cards and its popup.</summary>
public sealed class UpgradeScreen : IDisposable
{
    public GameLaunch Game { get; } = new();

    public PreferenceStore Prefs => Game.Prefs;

    /// <summary>Opens scene 4 (or the grill's 5) after the level popup of <paramref name="level"/> was last opened.</summary>
    public void Open(int level, int coins = 0, int gems = 3, bool grill = false)
    {
        GameSetting.Num_Levels = level;
        Prefs.SetInt(PrefKeys.PlayerCoins, coins);
        Prefs.SetInt(PrefKeys.PlayerGems, gems);
        SetData.InitValue();
        Game.Open(grill ? GameConstan.id_scene_upgrade_1 : GameConstan.id_scene_upgrade);
    }

    public GameObject Item(string name) => Game.Object("Canvas/Items/" + name);
    public UpgradeItem ItemOf(string name) => Item(name).GetComponent<UpgradeItem>()!;
    public GameObject Popup => Game.Object("Canvas/Popups").Transform.Find("InfoProduct")!.GameObject;
    public UpgradePopup Info => Popup.GetComponent<UpgradePopup>()!;

    /// <summary>The pictures shown for levels 1–3, as flags.</summary>
    public bool[] LevelsShown(string name)
    {
        var art = Item(name).Transform.Find("Art")!;
        return [art.Find("Level1")!.GameObject.ActiveSelf, art.Find("Level2")!.GameObject.ActiveSelf, art.Find("Level3")!.GameObject.ActiveSelf];
    }

    public string Price(string name) => ItemOf(name).txtPrice!.Value;

    /// <summary>Taps a card and lets the popup slide in.</summary>
    public void TapItem(string name)
    {
        Game.Tap(Item(name).Transform.Find("Card")!.GameObject);
        Game.Run(0.2f);
    }

    /// <summary>Taps the popup's buy button and lets the purchase's motion play out.</summary>
    public void Buy()
    {
        Game.Tap(Popup.Transform.Find("Buy")!.GameObject);
        Game.Run(0.4f);
    }

    public void Dispose() => Game.Dispose();
}
