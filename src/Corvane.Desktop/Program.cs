using Corvane.Desktop;
using Corvane.Server;

try
{
    if (args is [ShaderWarmUp.Option, .. var warmUp])
    {
        return ShaderWarmUp.RunHere(warmUp);
    }

    var options = CommandLine.Parse(args);
    if (options.ShowHelp)
    {
        Console.WriteLine(CommandLine.Help);
        return 0;
    }

    return options.GymArguments is { } gym ? RunGym(options.DataFolder, gym) : DesktopApp.Run(options);
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"corvane: {problem.Message}");
    return 1;
}

// The gym's commands write the world as the app does, so a folder that takes no files is said in the app's one line.
static int RunGym(string dataFolder, string[] arguments)
{
    const int SqlitePermission = 3, SqliteReadOnly = 8, SqliteCannotOpen = 14;

    // Asking for the usage needs no folder.
    var folder = arguments is [] or ["--help" or "-h" or "help"] ? dataFolder : DataFolder.Prepare(dataFolder);
    try
    {
        return Gym.Run(folder, new WorldClock(), arguments, Console.In, Console.Out);
    }
    catch (Exception failure) when (failure is UnauthorizedAccessException or IOException
        or Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen or SqlitePermission })
    {
        throw DataFolder.CannotWrite(folder, failure);
    }
}
