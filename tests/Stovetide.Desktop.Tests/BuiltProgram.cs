using System.Diagnostics;

namespace Stovetide.Desktop.Tests;

/// <summary>Runs the built program beside the tests, as a user would from the command line.</summary>
internal static class BuiltProgram
{
    public static (int code, string stdout, string stderr) Run(params string[] args) => Run(args, display: true);

    /// <summary>Runs it with no display at all: whatever it answers then, it answered before opening a window.</summary>
    public static (int code, string stdout, string stderr) RunWithoutDisplay(params string[] args) => Run(args, display: false);

    private static (int code, string stdout, string stderr) Run(string[] args, bool display)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (!display)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "stovetide.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(true);
            Assert.Fail($"stovetide {string.Join(' ', args)} did not exit within two minutes");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
