/*
 * Turns the command line into an exit code: 2 with the reason and usage on stderr, 0 after help,
 * otherwise what DesktopHost.Run returns.
 */
namespace CardHall.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(HostOptions.HelpText);
            return 0;
        }

        return DesktopHost.Run(options);
    }
}
