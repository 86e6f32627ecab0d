namespace Corvane.Desktop;

/// <summary>What a look makes besides its drawing, which is what its length depends on.</summary>
public enum LookNovelty
{
    /// <summary>Its program, or its kind, has been drawn before: about a millisecond on the software rasteriser.</summary>
    None,

    /// <summary>
    /// The first look of its program: the software rasteriser makes the program's machine code at that draw, on the calling
    /// thread, a few milliseconds and at times tens. The link itself returns only once done, though the library offers to
    /// link in parallel, so the cost cannot be begun in one frame and met in a later one.
    /// </summary>
    Program,

    /// <summary>The first of a kind drawn without a program of the book, which the driver draws with its own: a blit took tens of milliseconds.</summary>
    Kind,
}

/// <summary>
/// Which of the looks drawn ahead a frame may start, by how soon a screen needs the look. A look that home or a screen
/// that plays as soon as it is tapped from home needs (<see cref="LookBook.Near"/>) starts, while home is still the
/// screen shown, in whatever a frame leaves, even where it may run past it: a screen would pay as much at its first use,
/// and likely in a frame of its own opening.
/// Any other look starts only where it is expected to end within what the frame left, or in a frame after others that
/// drew nothing, where it holds up no picture that was due; a screen further off is a few taps away, so its looks can
/// wait for such frames. Until a look of its novelty has been timed it is taken to fit, but for a new kind.
/// </summary>
public sealed class LookPace
{
    /// <summary>Frames in a row that drew nothing, this one among them, before a look of any length may start.</summary>
    public const int StillFrames = 2;

    /// <summary>What a new kind is taken to cost: more than a frame gives.</summary>
    private static readonly TimeSpan NewKind = TimeSpan.FromMilliseconds(16);

    private TimeSpan? _known;
    private TimeSpan? _newProgram;

    /// <summary>Frames in a row that drew nothing, up to this one.</summary>
    public int FramesStill { get; private set; }

    /// <summary>What a look is expected to take. A new kind comes once, so it is never timed for the next.</summary>
    public TimeSpan Expected(LookNovelty novelty) => novelty switch
    {
        LookNovelty.None => _known ?? TimeSpan.Zero,
        LookNovelty.Program => _newProgram ?? TimeSpan.Zero,
        _ => NewKind,
    };

    /// <summary>Notes a frame, before its looks: whether it drew.</summary>
    public void Frame(bool drew) => FramesStill = drew ? 0 : FramesStill + 1;

    /// <summary>Whether a look may start, when the frame has spent <paramref name="spent"/> of its looks' time.</summary>
    /// <param name="near">Whether home, or a screen that plays from the tap that opens it, needs the look.</param>
    /// <param name="spare">
    /// What the frame left. No look starts once <see cref="LooksAhead.Budget"/> of it is spent; none but a near one that is expected to
    /// end past it, unless the screen is still.
    /// </param>
    public bool MayStart(LookNovelty novelty, bool near, TimeSpan spent, TimeSpan spare) =>
        spent < LooksAhead.Budget && spent < spare && (near || FramesStill >= StillFrames || spent + Expected(novelty) <= spare);

    /// <summary>Notes what a look took, which later ones of its novelty are expected to take, the latest weighing most.</summary>
    public void Took(LookNovelty novelty, TimeSpan took)
    {
        if (novelty == LookNovelty.Kind)
        {
            return;
        }

        ref var expected = ref novelty == LookNovelty.None ? ref _known : ref _newProgram;
        expected = expected is { } before ? before + ((took - before) / 4) : took;
    }

    /// <summary>
    /// The order in which the looks after the start's are offered: the near ones first, then the rest, each in the book's
    /// order, which is that of first use on a tour from home.
    /// </summary>
    public static List<int> Order(LookBook book)
    {
        var near = book.Near.Where(look => look >= book.StartLooks && look < book.Looks.Count).Distinct().Order().ToList();
        var isNear = near.ToHashSet();
        return [.. near, .. Enumerable.Range(book.StartLooks, Math.Max(0, book.Looks.Count - book.StartLooks)).Where(look => !isNear.Contains(look))];
    }
}
