using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Small helpers the level painters share.</summary>
internal static class Art
{
    public static SpriteFood[] Foods(int n) => Enumerable.Range(0, n).Select(_ => new SpriteFood()).ToArray();

    /// <summary>Queues one ingredient bin at the shared bin size.</summary>
    public static void Bin(ArtBatch batch, string name, Action<Ink, Finish> paint, Finish f, Action<Sprite> store)
        => batch.Add(name, BinArt.W, BinArt.H, ink => paint(ink, f), store);
}
