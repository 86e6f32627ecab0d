/*
 * Counts live particles and drawn frames while a test world's clock is stepped. The shared emitter
 * has a fixed rate, burst and lifetime and no variety, so the counts can be worked out beforehand.
 * The first test reads the emitter's own count; the second draws to a surface and counts the steps
 * in which a draw is called for.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly ParticleEmitter _emitter = new() { Rate = 20, Burst = 5, StartLifetime = 1, Variety = 0 };

    public ParticleEmitterTests() => _world.Show(new SceneObject("Sparks").With(_emitter));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void It_emits_at_its_rate_until_stopped_and_its_particles_live_out_their_time()
    {
        // The burst gives 5, and 20 a second for half a second gives 10; the extra 0.01 lets the
        // tenth arrive.
        _emitter.Play();
        _world.Run(0.51f);
        Assert.Equal(15, _emitter.ParticleCount);

        _emitter.Stop();
        _world.Run(0.4f);
        Assert.Equal(15, _emitter.ParticleCount);

        // The youngest is about 0.41 seconds old; 0.15 seconds at speed 5 ages it by 0.75, past
        // its lifetime of 1.
        _emitter.SimulationSpeed = 5;
        _world.Run(0.15f);
        Assert.Equal(0, _emitter.ParticleCount);
    }

    [Fact]
    public void The_screen_is_drawn_while_particles_live_and_rests_afterwards()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // Uses up the frame that showing the emitter asks for, which would otherwise be counted
        // below.
        FramesDrawnIn(1);
        _emitter.Emit(3);
        Assert.InRange(FramesDrawnIn(120), 59, 62);
        Assert.Equal(0, FramesDrawnIn(30));

        // An ambient loop of long-lived motes fades out once the member is away, and starts again when they come back.
        _emitter.Stop();
        var motes = new ParticleEmitter { Rate = 20, StartLifetime = 5, Variety = 0, RestsWhenIdle = true, PlaysOnEnable = true };
        _world.Show(new SceneObject("Motes").With(motes));
        Assert.True(FramesDrawnIn(60) > 55);
        FramesDrawnIn((int)((Ambient.RestAfter + Ambient.FadeOut) * 60) + 2);
        Assert.Equal((0, 0), (motes.ParticleCount, FramesDrawnIn(120)));

        Input.SendPointerMove(Vector2.Zero);
        Assert.True(FramesDrawnIn(30) > 25);

        int FramesDrawnIn(int frames) => Enumerable.Range(0, frames).Count(_ =>
        {
            var drawn = false;
            _world.Clock.Advance(SteppedClock.FrameLength);
            World.Step(() =>
            {
                drawn = true;
                Renderer.Draw(surface.Canvas);
            });
            return drawn;
        });
    }
}
