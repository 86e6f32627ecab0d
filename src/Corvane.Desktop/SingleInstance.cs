using System.IO.Pipes;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Desktop;

/// <summary>Lets one process at a time have a data folder. A later one hands its link to the first and leaves.</summary>
internal sealed class SingleInstance : IDisposable
{
    private const PipeOptions OwnUserOnly = PipeOptions.CurrentUserOnly | PipeOptions.Asynchronous;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly FileStream _lock;
    private readonly string _folder;
    private readonly CancellationTokenSource _closing = new();

    private SingleInstance(FileStream held, string folder) => (_lock, _folder) = (held, folder);

    /// <summary>Null when another process has the folder and was told of this start.</summary>
    public static SingleInstance? Claim(string dataFolder, string? link)
    {
        // Only a folder that takes new files can have a lock that someone else holds.
        var folder = DataFolder.Prepare(dataFolder);
        try
        {
            return new SingleInstance(File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None), folder);
        }
        catch (UnauthorizedAccessException failure)
        {
            throw DataFolder.CannotWrite(folder, failure);
        }
        catch (IOException)
        {
            HandOver(PipeName(folder), link ?? "");
            return null;
        }
    }

    /// <summary>Calls back, on another thread, for each later start: with its link, or null.</summary>
    public void Listen(Action<string?> started) => Task.Run(async () =>
    {
        // One pipe serves all starts: closing it between two would drop those that are waiting their turn.
        using var pipe = new NamedPipeServerStream(PipeName(_folder), PipeDirection.In, 1, PipeTransmissionMode.Byte, OwnUserOnly);
        while (!_closing.IsCancellationRequested)
        {
            await pipe.WaitForConnectionAsync(_closing.Token);
            using var reader = new StreamReader(pipe, leaveOpen: true);
            var link = await reader.ReadToEndAsync(_closing.Token);
            pipe.Disconnect();
            started(link.Length > 0 ? link : null);
        }
    }, _closing.Token).Forget();

    public void Dispose()
    {
        _closing.Cancel();
        _lock.Dispose();
    }

    /// <summary>
    /// The pipe that a later start on the same folder hands its link to. It is named only when it is needed: hashing is the
    /// process's first use of the cryptography library, which a start that goes on to open its window need not wait for.
    /// </summary>
    private static string PipeName(string folder) =>
        "corvane-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..16];

    private static void HandOver(string pipeName, string link)
    {
        try
        {
            using var pipe = new NamedPipeClientStream(".", pipeName, PipeDirection.Out, OwnUserOnly);
            pipe.Connect(Patience);
            pipe.Write(Encoding.UTF8.GetBytes(link));
        }
        catch (Exception failure) when (failure is TimeoutException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException("another process holds this data folder and does not answer.");
        }
    }
}
