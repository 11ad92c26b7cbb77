/*
 * Polls the totals in GameConstan on enabling and again on every update, rewriting a text only
 * when its figure has changed.
 */
using System.Globalization;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>The map's top bar figures: the player's coins, gems and hearts, refreshed when they change.</summary>
public sealed class MapTotals : Behaviour
{
    public Text? txtCoins;
    public Text? txtGems;
    public Text? txtHearts;

    /// <summary>
    /// No total is negative, so int.MinValue makes the first pass write even a 0.
    /// </summary>
    private int _coins = int.MinValue, _gems = int.MinValue, _hearts = int.MinValue;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        Show(txtCoins, GameConstan.GetCoin(), ref _coins);
        Show(txtGems, GameConstan.GetGem(), ref _gems);
        Show(txtHearts, GameConstan.GetHeart(), ref _hearts);
    }

    private static void Show(Text? text, int value, ref int shown)
    {
        // Returning before shown is set lets a text assigned later still get its figure.
        if (text == null || value == shown) return;
        shown = value;
        text.Value = value.ToString("N0", CultureInfo.InvariantCulture);
    }
}
