using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Corvane.Journeys.SideBySide", "Journeys")]

namespace Corvane.Journeys;

/// <summary>
/// Plays journeys side by side, each test case on its own, not only one class beside another: a journey's app runs in
/// processes of its own, on a data folder of its own. CORVANE_JOURNEYS_AT_ONCE says how many at once; by default one
/// a core. The journeys that took longest last time start first, so that no long one is left to run alone at the end.
/// </summary>
public sealed class SideBySide(IMessageSink diagnosticMessageSink) : XunitTestFramework(diagnosticMessageSink)
{
    public const string AtOnceVariable = "CORVANE_JOURNEYS_AT_ONCE";

    public static int AtOnce { get; } =
        int.TryParse(Environment.GetEnvironmentVariable(AtOnceVariable), CultureInfo.InvariantCulture, out var wanted) && wanted > 0
            ? wanted
            : Environment.ProcessorCount;

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            var cases = testCases.ToList();
            var turns = new Turns(AtOnce, cases);
            using var runner = new AssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, executionMessageSink, executionOptions, turns);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options, Turns turns)
        : XunitTestAssemblyRunner(assembly, cases, diagnostics, execution, options)
    {
        /// <summary>The times are kept before the run is reported finished: the process may end as soon as it is.</summary>
        protected override async Task BeforeTestAssemblyFinishedAsync()
        {
            turns.Save();
            await base.BeforeTestAssemblyFinishedAsync();
        }

        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource) =>
            new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellationTokenSource, turns)
                .RunAsync();
    }

    private sealed class CollectionRunner(
        ITestCollection collection, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer,
        ExceptionAggregator aggregator, CancellationTokenSource cancellation, Turns turns)
        : XunitTestCollectionRunner(collection, cases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator),
                CancellationTokenSource, CollectionFixtureMappings, turns).RunAsync();
    }

    private sealed class ClassRunner(
        ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageBus bus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation, IDictionary<Type, object> fixtures, Turns turns)
        : XunitTestClassRunner(testClass, @class, cases, diagnostics, bus, orderer, aggregator, cancellation, fixtures)
    {
        protected override async Task<RunSummary> RunTestMethodsAsync()
        {
            var methods = TestCases.GroupBy(testCase => testCase.TestMethod, TestMethodComparer.Instance).Select(method =>
                new MethodRunner(method.Key, Class, (IReflectionMethodInfo)method.Key.Method, method, DiagnosticMessageSink, MessageBus,
                    new ExceptionAggregator(Aggregator), CancellationTokenSource, CreateTestClassConstructorArguments, turns).RunAsync());
            return Sum(await Task.WhenAll(methods));
        }
    }

    /// <summary>Runs the cases of one method side by side, a theory's rows too, each with constructor arguments of its own.</summary>
    private sealed class MethodRunner(
        ITestMethod method, IReflectionTypeInfo @class, IReflectionMethodInfo info, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics,
        IMessageBus bus, ExceptionAggregator aggregator, CancellationTokenSource cancellation, Func<object[]> constructorArguments, Turns turns)
        : XunitTestMethodRunner(method, @class, info, cases, diagnostics, bus, aggregator, cancellation, [])
    {
        private readonly IMessageSink _diagnostics = diagnostics;

        protected override async Task<RunSummary> RunTestCasesAsync() => Sum(await Task.WhenAll(TestCases.Select(async testCase =>
        {
            using var turn = await turns.Take(testCase);
            if (CancellationTokenSource.IsCancellationRequested)
            {
                return new RunSummary();
            }

            // A journey blocks its thread while its app plays, so it gets a thread of its own.
            return await Task.Factory.StartNew(
                () => testCase.RunAsync(_diagnostics, MessageBus, constructorArguments(), new ExceptionAggregator(Aggregator), CancellationTokenSource),
                CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
        })));
    }

    private static RunSummary Sum(IEnumerable<RunSummary> runs)
    {
        var summary = new RunSummary();
        foreach (var run in runs)
        {
            summary.Aggregate(run);
        }

        return summary;
    }

    /// <summary>
    /// Hands out the turns, the longest case of the last run first and new ones before those, and notes how long each
    /// took, beside the assembly, for the next run: its id, its seconds and, for a reader, its name.
    /// </summary>
    private sealed class Turns(int atOnce, IReadOnlyList<IXunitTestCase> cases)
    {
        private static readonly string TimesFile = Path.Combine(AppContext.BaseDirectory, "journey-times.tsv");
        private static readonly TimeSpan LongestWaitForAll = TimeSpan.FromSeconds(2);

        private static readonly Dictionary<string, string> LastNames = [];
        private readonly Dictionary<string, double> _lastTimes = Load();
        private readonly ConcurrentDictionary<string, double> _times = [];
        private readonly PriorityQueue<TaskCompletionSource, double> _waiting = new();
        private readonly object _gate = new();
        private readonly int _total = cases.Count;
        private readonly Dictionary<string, string> _names = cases.DistinctBy(testCase => testCase.UniqueID)
            .ToDictionary(testCase => testCase.UniqueID, testCase => testCase.DisplayName.ReplaceLineEndings(" ").Replace('\t', ' '));
        private int _asked;
        private int _free = atOnce;
        private bool _open;

        public async Task<IDisposable> Take(IXunitTestCase testCase)
        {
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_gate)
            {
                _waiting.Enqueue(turn, -_lastTimes.GetValueOrDefault(testCase.UniqueID, double.MaxValue));
                // The first turns wait until every case has asked, so that they go to the longest; or a moment, at most.
                if (++_asked == 1)
                {
                    _ = Task.Delay(LongestWaitForAll).ContinueWith(_ => Open(), TaskScheduler.Default);
                }

                if (_asked == _total)
                {
                    _open = true;
                    HandOut();
                }
            }

            await turn.Task;
            return new Held(this, testCase.UniqueID, Stopwatch.StartNew());
        }

        /// <summary>Without a place to keep them, the next run starts in the order of the sources.</summary>
        public void Save()
        {
            var times = _lastTimes.Concat(_times).GroupBy(time => time.Key).Select(group => group.Last()).OrderByDescending(time => time.Value);
            var lines = times.Select(time => FormattableString.Invariant($"{time.Key}\t{time.Value:F1}\t{_names.GetValueOrDefault(time.Key) ?? LastNames.GetValueOrDefault(time.Key)}"));
            var temporary = TimesFile + ".new";
            try
            {
                File.WriteAllLines(temporary, lines);
                File.Move(temporary, TimesFile, overwrite: true);
            }
            catch (Exception unwritten) when (unwritten is IOException or UnauthorizedAccessException)
            {
            }
        }

        private static Dictionary<string, double> Load()
        {
            try
            {
                var lines = File.ReadLines(TimesFile).Select(line => line.Split('\t')).Where(parts => parts.Length >= 2).ToList();
                foreach (var parts in lines.Where(parts => parts.Length > 2))
                {
                    LastNames[parts[0]] = parts[2];
                }

                return lines.ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
            }
            catch (Exception unread) when (unread is IOException or FormatException or ArgumentException)
            {
                return [];
            }
        }

        private void HandOut()
        {
            while (_open && _free > 0 && _waiting.TryDequeue(out var turn, out _))
            {
                _free--;
                turn.SetResult();
            }
        }

        private void Give(string id, TimeSpan took)
        {
            _times[id] = took.TotalSeconds;
            lock (_gate)
            {
                _free++;
                HandOut();
            }
        }

        private void Open()
        {
            lock (_gate)
            {
                _open = true;
                HandOut();
            }
        }

        private sealed class Held(Turns turns, string id, Stopwatch watch) : IDisposable
        {
            public void Dispose() => turns.Give(id, watch.Elapsed);
        }
    }
}
