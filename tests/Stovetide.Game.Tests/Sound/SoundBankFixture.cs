using Stovetide.Game.Content.Sound;

namespace Stovetide.Game.Tests.Sound;

/// <summary>The sound bank is built once for all its tests: rendering every clip takes a moment.</summary>
public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Build();

    public static SoundKind KindOf(string name) => SoundBank.Catalogue.Single(e => e.Name == name).Kind;
}
