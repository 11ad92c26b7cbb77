namespace Stovetide.Bench;

public static class Program
{
    public static int Main()
    {
        TweenAllocations.Run();
        return 0;
    }
}
