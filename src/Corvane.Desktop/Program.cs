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

    return options.GymArguments is { } gym
        ? Gym.Run(options.DataFolder, TimeProvider.System, gym, Console.In, Console.Out)
        : DesktopApp.Run(options);
}
catch (StartupException problem)
{
    Console.Error.WriteLine($"corvane: {problem.Message}");
    return 1;
}
