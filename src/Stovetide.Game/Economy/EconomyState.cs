namespace Stovetide.Game;

/// <summary>The rewarded videos' state in one game: the live holder and the exit time read at its start.</summary>
internal sealed class EconomyState
{
    public AdsC? AdsC;
    public string DateOfExit = "";
    public bool exitRead;
}
