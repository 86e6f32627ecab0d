/*
 * Turns the argument array into one record of options, starting from a default data folder. Parse
 * reads left to right and replaces the record with a changed copy at each word. Words it cannot
 * place end in a StartupException, and no folder is made here.
 */
namespace Corvane.Desktop;

public sealed record CommandLine(string DataFolder)
{
    public const string Help = """
        Corvane, the companion app of the Corvane VR gyms.

          ./run [--data DIR] [--verbose] [LINK]    open the app
          ./run [--data DIR] gym COMMAND           stand in for the gym; `./run gym` lists the commands

          --data DIR   keep settings, saves and the local server's world in DIR (default: your data folder)
          --verbose    print the whole log, which is always in DIR/corvane.log
          LINK         an app link to follow; a window that is already open takes it over. The app opens
                       crvnapp://app/schedule, crvnapp://app/payment, crvnapp://app/Friends and
                       crvnapp://app/FeedItem?ID
          --help       this text
        """;

    /// <summary>The links that the app opens, as a first start or a later one hears them.</summary>
    public const string Links = "It opens crvnapp://app/schedule, crvnapp://app/payment, crvnapp://app/Friends and crvnapp://app/FeedItem?ID.";

    public bool ShowHelp { get; init; }

    public bool Verbose { get; init; }

    /// <summary>
    /// Outside a gym command only one link is taken; a second one falls through to the
    /// unknown-argument error.
    /// </summary>
    public string? Link { get; init; }

    /// <summary>
    /// Null when gym was not given, empty when no words followed it.
    /// </summary>
    public string[]? GymArguments { get; init; }

    public static CommandLine Parse(string[] arguments)
    {
        // DoNotVerify gives the path even when that folder does not exist yet.
        var userData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new CommandLine(Path.Combine(userData, "Corvane"));
        for (var i = 0; i < arguments.Length; i++)
        {
            // The order of the arms matters. --data is tested first, so it still works after gym,
            // while any other word there, even --help, goes to the gym command. For `gym a --data
            // d b`, GymArguments ends as [a, b] and d is the folder, since ++i consumes it.
            options = arguments[i] switch
            {
                "--data" when i + 1 < arguments.Length => options with { DataFolder = Path.GetFullPath(arguments[++i]) },
                "--data" => throw new StartupException("--data needs a folder."),
                var word when options.GymArguments is { } gym => options with { GymArguments = [.. gym, word] },
                "gym" => options with { GymArguments = [] },
                "--help" or "-h" => options with { ShowHelp = true },
                "--verbose" => options with { Verbose = true },
                var link when !link.StartsWith('-') && options.Link is null => options with { Link = link },
                var unknown => throw new StartupException($"unknown argument '{unknown}'; see --help."),
            };
        }

        return options;
    }
}
