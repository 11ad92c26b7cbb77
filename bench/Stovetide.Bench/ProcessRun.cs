using System.Diagnostics;
using System.Reflection;

namespace Stovetide.Bench;

/// <summary>
/// One built program started as <c>dotnet program.dll</c> from its own project's build output: its wall time from
/// start to exit and its peak resident memory (the kernel's high-water mark, read while it runs).
/// </summary>
internal readonly record struct ProcessRun(double Seconds, long PeakBytes, string Output, int ExitCode)
{
    public double PeakMB => PeakBytes / (1024.0 * 1024.0);

    public static ProcessRun Start(string dll, params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Built(dll));
        foreach (var a in args) psi.ArgumentList.Add(a);
        var sw = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        long peak = 0;
        string status = $"/proc/{p.Id}/status";
        while (!p.HasExited)
        {
            peak = Math.Max(peak, HighWaterMark(status));
            Thread.Sleep(2);
        }
        p.WaitForExit();
        double seconds = sw.Elapsed.TotalSeconds;
        errors.Wait();
        return new ProcessRun(seconds, peak, output.Result, p.ExitCode);
    }

    /// <summary>Where the build put <paramref name="dll"/>, as the bench's project recorded it.</summary>
    private static string Built(string dll) =>
        typeof(ProcessRun).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "program:" + dll)?.Value
        ?? throw new InvalidOperationException($"the bench was built without the path of {dll}");

    /// <summary>VmHWM of a running process, in bytes; 0 once it is gone.</summary>
    private static long HighWaterMark(string status)
    {
        try
        {
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) * 1024;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }

    /// <summary>Medians of wall time and peak memory over <paramref name="runs"/> starts.</summary>
    public static (double seconds, double peakMB) Median(int runs, Func<ProcessRun> start)
    {
        var t = new double[runs];
        var m = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            var r = start();
            t[i] = r.Seconds;
            m[i] = r.PeakMB;
        }
        Array.Sort(t);
        Array.Sort(m);
        return (t[runs / 2], m[runs / 2]);
    }
}
