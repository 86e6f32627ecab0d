using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Where the graphics driver keeps the programs it compiles, so that a later start reads them instead of compiling again.
/// The driver keys each entry by its own build and the device, so a changed driver never loads a stale one.
/// </summary>
public static partial class DriverShaderCache
{
    /// <summary>Mesa's setting (the software rasteriser among its drivers), and NVIDIA's.</summary>
    private static readonly string[] Settings = ["MESA_SHADER_CACHE_DIR", "__GL_SHADER_DISK_CACHE_PATH"];

    /// <summary>
    /// Points the driver at a folder of the app's data, unless the environment already names one. Must come before the
    /// first OpenGL context, when the driver reads its settings. The driver makes the folder, and where it cannot, it
    /// compiles as before, so a cache never stops the start.
    /// </summary>
    public static void KeepIn(string folder)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        foreach (var setting in Settings)
        {
            // The runtime keeps its own copy of the environment; the driver reads the process's, through libc.
            if (Environment.GetEnvironmentVariable(setting) is null && SetEnvironment(setting, folder, overwrite: 0) == 0)
            {
                Environment.SetEnvironmentVariable(setting, folder);
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
