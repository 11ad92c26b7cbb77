using Stovetide.Engine;
using Stovetide.Desktop.Cli;
using Stovetide.Desktop.Host;

namespace Stovetide.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // The data tables are the first JSON any start reads; the serializer's first use warms up while the command line is read.
        _ = Stovetide.Game.JsonHelper.WarmUp();
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine(parsed.Error);
            return CommandLine.UsageError;
        }
        if (parsed.Simulate is { } simulate) return SimulateCommand.Run(simulate);
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage(options.HelpFor));
            return 0;
        }
        if (LaunchCheck.Problem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return CommandLine.UsageError;
        }
        if (options.Verbose) Log.MinimumConsoleLevel = LogLevel.Info;
        if (options.CataloguePath != null) return Catalogue.Write(options);
        return GameHost.Run(options);
    }
}
