namespace Stovetide.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Contains("sound")) return SoundBankBench.Run();
        TweenAllocations.Run();
        return 0;
    }
}
