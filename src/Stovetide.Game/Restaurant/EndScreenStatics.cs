namespace Stovetide.Game;

/// <summary>Forgets the end screens' process-wide holders, for a fresh start in the same process.</summary>
internal static class EndScreenStatics
{
    public static void Reset()
    {
        GameLost.intance = null;
        NeedBuyCus.intance = null;
    }
}
