using System.ComponentModel;
using PuppeteerSharp;

namespace Corvane.Desktop;

/// <summary>A command fails when its page navigates, hangs or closes under it, which is no fault of the app.</summary>
internal static class BrowserCommand
{
    public static readonly TimeSpan LongestCommand = TimeSpan.FromSeconds(30);

    public static bool IsTheBrowsers(Exception failure) =>
        failure is PuppeteerException or TimeoutException or IOException or ObjectDisposedException or Win32Exception;

    /// <summary>Whether the command succeeded in time.</summary>
    public static async Task<bool> Try(Task command, TimeSpan patience)
    {
        try
        {
            await command.WaitAsync(patience).ConfigureAwait(false);
            return true;
        }
        catch (Exception failure) when (IsTheBrowsers(failure))
        {
            // One that is given up on may still fail, and would then be reported as unhandled.
            _ = command.ContinueWith(static late => late.Exception, TaskScheduler.Default);
            return false;
        }
    }
}
