namespace Corvane.App.Tests.UI;

/// <summary>An empty world, and a mouse to work its widgets with. A pixel is a canvas unit.</summary>
public abstract class WidgetTest : IDisposable
{
    protected TestWorld World { get; } = new();

    protected List<string> Errors =>
        [.. World.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    public void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static SceneObject Find(string name) =>
        Scenes.FindByName(name) ?? throw new InvalidOperationException($"No '{name}' shows.");

    protected static Vector2 Middle(SceneObject target) => UICamera.ScreenRect(target).Center;

    protected void Tap(string name) => Tap(Middle(Find(name)));

    protected void Tap(Vector2 point)
    {
        Input.SendPointerDown(point);
        World.Step();
        Input.SendPointerUp(point);
        World.Step();
    }

    /// <summary>
    /// Moves what is under the pointer by exactly <paramref name="travel"/>, then holds still for a time, and lets go.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 travel, int frames = 10, float holdSeconds = 0)
    {
        const float PastDragThreshold = 9;
        var grip = from + (Vector2.Normalize(travel) * PastDragThreshold);
        Input.SendPointerDown(from);
        for (var frame = 0; frame <= frames; frame++)
        {
            Input.SendPointerMove(grip + (travel * frame / frames));
            World.Step();
        }

        World.Run(holdSeconds);
        Input.SendPointerUp(grip + travel);
        World.Step();
    }

    /// <summary>Turns the wheel towards the member, and lets what follows come to rest.</summary>
    protected void Wheel(Vector2 point, float notches)
    {
        Input.SendWheel(point, new Vector2(0, -notches));
        World.Run(1);
    }
}
