namespace Corvane.Desktop;

/// <summary>Writes this run's log to the data folder, and its bugs and the faults in what the user gave it to the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly TextWriter _file;
    private readonly bool _verbose;

    public LogFile(string dataFolder, bool verbose)
    {
        _file = TextWriter.Synchronized(new StreamWriter(Path.Combine(dataFolder, "corvane.log")) { AutoFlush = true });
        _verbose = verbose;
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _file.Dispose();
    }

    private void Write(LogEntry entry)
    {
        var line = FormattableString.Invariant($"{Time.UtcNow:HH:mm:ss.fff} {entry.Level,-7} {entry.Message}");
        _file.WriteLine(line);
        if (_verbose || entry.Exception is not null)
        {
            Console.Error.WriteLine(line);
        }
        else if (entry.ForUser)
        {
            Console.Error.WriteLine($"corvane: {entry.Message}");
        }
    }
}
