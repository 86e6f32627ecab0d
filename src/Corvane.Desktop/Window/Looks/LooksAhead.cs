using System.Diagnostics;
using Corvane.Core.General;
using Silk.NET.OpenGL;

namespace Corvane.Desktop;

/// <summary>
/// Draws the book's looks in the app's own context, a few in each frame that has time to spare (which may start, by how
/// soon a screen needs them, is <see cref="LookPace"/>'s to say), from a usable home on:
/// the driver's cache on disk spares compiling, but reading it and loading the code it holds is done again in each process,
/// for each program object, on the thread that draws. The programs linked here go onto <see cref="ProgramShelf"/>, where
/// the renderers find them when a screen first needs them. Off screen the surface is a tiny texture; in a window it is
/// the window's back buffer, which nothing shows before the next frame draws the whole screen over it. On the main thread:
/// the software rasteriser faults when two threads draw at once.
/// </summary>
public sealed class LooksAhead : IDisposable
{
    /// <summary>What one frame spends at most, bar the look under way.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(4);

    /// <summary>What a frame that drew keeps of a refresh, bar its own work: the swap may wait for the display.</summary>
    private static readonly TimeSpan SwapMargin = TimeSpan.FromMilliseconds(4);

    /// <summary>What a frame that drew, and whose work took <paramref name="took"/>, leaves of a refresh for the looks.</summary>
    public static TimeSpan SpareTime(TimeSpan refresh, TimeSpan took) => refresh - took - SwapMargin;

    private readonly Gpu _gpu;
    private readonly GL _gl;
    private readonly Task<LookBook> _book;
    private readonly Task _cacheFilled;
    private readonly WindowFormat? _format;
    private readonly Stopwatch _spent = new();
    private readonly LookPace _pace = new();
    private readonly List<int> _left = [];
    private readonly HashSet<int> _near = [];
    private float _began;
    private LookPlayer? _player;

    private LooksAhead(GlWindow window, string book, WindowFormat? format, Task cacheFilled)
    {
        (_gpu, _gl, _format, _cacheFilled) = (window.Gpu, window.Library, format, cacheFilled);
        // Reading the book is left to a pool thread: the first use of JSON costs tens of milliseconds.
        _book = Task.Run(() => LookBook.Read(book));
    }

    /// <summary>Whether every look has been drawn, or there was none to draw.</summary>
    public bool Done { get; private set; }

    /// <summary>The looks drawn so far.</summary>
    public int Drawn { get; private set; }

    /// <summary>Of those, the ones that the graphics library refused.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Begins after the looks have been drawn into the driver's cache in other processes, where <paramref name="warmUp"/>
    /// still draws them; without it the cache is taken as filled. Null without a book.
    /// </summary>
    /// <param name="format">The window's, whose back buffer the screen's looks are drawn onto; null off screen.</param>
    public static LooksAhead? Start(GlWindow window, string book, WindowFormat? format, ShaderWarmUp? warmUp) =>
        File.Exists(book) ? new LooksAhead(window, book, format, warmUp?.Finished ?? Task.CompletedTask) : null;

    /// <summary>
    /// Draws looks for a part of the frame, once home is usable; called once a frame. Whether it drew, and some are left
    /// for later frames.
    /// </summary>
    /// <param name="spare">What the frame has left, which <see cref="LookPace"/> shares out.</param>
    /// <param name="drew">Whether the frame drew: a look that cannot be known to fit waits for frames that draw nothing.</param>
    public bool Step(TimeSpan spare, bool drew)
    {
        _pace.Frame(drew);
        if (Done || spare <= TimeSpan.Zero || !_cacheFilled.IsCompleted || !_book.IsCompleted || LoadingScreenController.Instance is not { isLoaded: true })
        {
            return false;
        }

        if (!_book.IsCompletedSuccessfully)
        {
            Log.Info($"The looks were not drawn ahead: {_book.Exception?.GetBaseException().Message}");
            Finish();
            return false;
        }

        var book = _book.Result;
        if (_player is null)
        {
            // The start's looks were drawn by the start itself.
            _player = new LookPlayer(_gl, book, _format, onOwnBuffer: _format is not null, shelf: true);
            _left.AddRange(LookPace.Order(book));
            _near.UnionWith(book.Near);
            // Home's own programs, and those the chest draws first from a tap on home, stay linked while other screens
            // are shown: linked again there, the first reveal paid about 8 ms more. The rest are let go when unused a while.
            var kept = book.Near.ToHashSet();
            ProgramShelf.Keep(book.Looks.Where((look, at) => look.Program >= 0 && (at < book.StartLooks || kept.Contains(at)))
                .Select(look => ProgramShelf.KeyOf(book.Programs[look.Program])));
            _began = Time.RealNow;
        }

        // Near is a tap from home: once the member has touched the app, another screen may be shown, whose own looks the
        // book does not tell, so the near ones wait their turn as any other.
        if (_near.Count > 0 && Input.IdleSeconds < Time.RealNow - _began)
        {
            _near.Clear();
        }

        // A look that may not start yet leaves its place to later ones.
        _spent.Restart();
        var drawn = Drawn;
        for (var at = 0; at < _left.Count && _spent.Elapsed < Budget && _spent.Elapsed < spare;)
        {
            var look = book.Looks[_left[at]];
            var novelty = _player.NoveltyOf(look);
            var before = _spent.Elapsed;
            if (!_pace.MayStart(novelty, _near.Contains(_left[at]), before, spare))
            {
                at++;
                continue;
            }

            _player.Play(look);
            _pace.Took(novelty, _spent.Elapsed - before);
            _left.RemoveAt(at);
            Drawn++;
        }

        if (Drawn > drawn)
        {
            _player.Leave();
            _gpu.Skia.ResetContext();
        }

        if (_left.Count == 0)
        {
            Refused = _player.Refused;
            Log.Info($"Looks drawn ahead in the app: {Drawn}, {Refused} of them refused");
            Finish();
        }

        return !Done;
    }

    public void Dispose() => Finish();

    private void Finish()
    {
        Done = true;
        if (_player is not null)
        {
            // The programs stay on the shelf; the player's targets, textures and buffers go.
            _player.Dispose();
            _player = null;
            _gpu.Skia.ResetContext();
        }
    }
}
