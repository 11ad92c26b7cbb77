using Stovetide.Desktop.Cli;
using Stovetide.Desktop.Host;

namespace Stovetide.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == SimulateCommand.Name) return SimulateCommand.Run(args[1..]);
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine(parsed.Error);
            return CommandLine.UsageError;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Out.Write(CommandLine.Usage());
            return 0;
        }
        if (LaunchCheck.Problem(options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return CommandLine.UsageError;
        }
        if (options.CataloguePath != null) return Catalogue.Write(options);
        return GameHost.Run(options);
    }
}
