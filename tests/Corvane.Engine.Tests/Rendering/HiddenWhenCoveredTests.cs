/*
 * Checks that a stage drops to alpha 0 under an opaque full-size page and returns when the page
 * shifts. The black box behind it and the stage's own backdrop must not count as covers.
 */
using static Corvane.Engine.Elements;

namespace Corvane.Engine.Tests;

public sealed class HiddenWhenCoveredTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Only_a_whole_opaque_cover_in_front_hides_it_and_it_returns_in_the_frame_that_the_cover_moves()
    {
        _world.Show(
            Box("Behind", Color.Black).Stretch(),
            Node("Stage", Box("Own backdrop", Color.Black).Stretch()).Stretch().Group(out var stage).With(new HiddenWhenCovered()),
            Box("Page", Color.Black.WithAlpha(0.8f)).Stretch().As(out Image page));
        _world.Run(1);
        Assert.Equal(1, stage.Alpha);

        page.Alpha = 1;
        _world.Run(1);
        Assert.Equal(0, stage.Alpha);

        // A shift of 5 bares a strip at one side, and a single step has to bring the stage back.
        page.Object.X = 5;
        _world.Step();
        Assert.Equal(1, stage.Alpha);
    }
}
