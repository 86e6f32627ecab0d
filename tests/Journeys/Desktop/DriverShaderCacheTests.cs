using System.Runtime.InteropServices;
using Corvane.Desktop;

namespace Corvane.Journeys;

/// <summary>The graphics driver's compiled programs go to the app's data folder, unless the environment names a place.</summary>
public sealed partial class DriverShaderCacheTests : IDisposable
{
    private const string Setting = "MESA_SHADER_CACHE_DIR";

    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-shaders-").FullName;
    private readonly string? _before = ReadNative(Setting);

    public void Dispose()
    {
        // The host's own setting comes back, for whatever else this process starts.
        if (_before is null)
        {
            _ = UnsetNative(Setting);
        }
        else
        {
            _ = SetNative(Setting, _before, 1);
        }

        Environment.SetEnvironmentVariable(Setting, _before);
        Directory.Delete(_folder, recursive: true);
    }

    /// <remarks>One test for both cases: the process has one environment, and the journeys' tests run side by side.</remarks>
    [Fact]
    public void TheDriverReadsTheAppsFolderOrTheOneAlreadySet()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var folder = Path.Combine(_folder, "shaders");
        foreach (var alreadySet in new[] { null, "/where/the/member/said" })
        {
            _ = alreadySet is null ? UnsetNative(Setting) : SetNative(Setting, alreadySet, 1);
            Environment.SetEnvironmentVariable(Setting, alreadySet);

            DriverShaderCache.KeepIn(folder);

            // The driver reads the process's own environment, which the runtime's copy does not reach.
            Assert.Equal(alreadySet ?? folder, ReadNative(Setting));
            Assert.Equal(alreadySet ?? folder, Environment.GetEnvironmentVariable(Setting));
        }
    }

    private static string? ReadNative(string name) => Marshal.PtrToStringUTF8(GetNative(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetNative(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNative(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetNative(string name);
}
