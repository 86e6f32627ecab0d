/*
 * Runs a benchmark or a drive and returns its result as the exit code.
 */
using Corvane.Desktop;
using Corvane.Driver;

try
{
    if (args is ["--bench", .. var rest])
    {
        return BenchCommand.Run(rest);
    }

    AppDriver.UseCulture();
    return DriveCommand.Parse(args).Run();
}
catch (Exception failure) when (failure is StepFailedException or StartupException)
{
    // Any other exception type goes unhandled.
    Console.Error.WriteLine(failure.Message);
    return 1;
}
