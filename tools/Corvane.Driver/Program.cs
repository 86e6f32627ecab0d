using System.Globalization;
using Corvane.Desktop;
using Corvane.Driver;

CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = AppDriver.Culture;
try
{
    return DriveCommand.Parse(args).Run();
}
catch (Exception failure) when (failure is StepFailedException or StartupException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
