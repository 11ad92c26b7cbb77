using System.Diagnostics;
using Stovetide.Game.Content.Sound;

namespace Stovetide.Bench;

/// <summary>How long synthesising every clip takes at start-up (cold, with the JIT) and warm, and how much sound that is.</summary>
public static class SoundBankBench
{
    public static int Run()
    {
        var sw = Stopwatch.StartNew();
        var bank = SoundBank.Build();
        double cold = sw.Elapsed.TotalMilliseconds;
        double warm = double.MaxValue;
        for (int i = 0; i < 5; i++)
        {
            sw.Restart();
            SoundBank.Build();
            warm = Math.Min(warm, sw.Elapsed.TotalMilliseconds);
        }
        double seconds = bank.Names.Sum(n => bank[n].Length);
        Console.WriteLine($"sound bank: {bank.Count} clips, {seconds:F1} s of sound");
        Console.WriteLine($"sound bank: cold build {cold:F0} ms, warm build {warm:F0} ms, {seconds * 1000 / warm:F0}x faster than real time");
        return 0;
    }
}
