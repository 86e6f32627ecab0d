namespace Corvane.MobileApp.UI;

/// <summary>Offers the screen blurred at four levels, each half the size of the last, for panels that look like glass.</summary>
public sealed class CommandBufferBlur : Component
{
    public const int Levels = 4;

    /// <summary>In pixels of each level.</summary>
    private const float BlurRadius = 2;

    private readonly Picture?[] _levels = new Picture?[Levels];
    private Picture? _screen;
    private int _grabbedInFrame;

    /// <summary>Made on demand, at most once a frame; null while the component is disabled.</summary>
    public Picture? GrabBlurTexture(int level)
    {
        if (!IsRunning)
        {
            return null;
        }

        if (_screen is null || _grabbedInFrame != Time.Frame)
        {
            Cleanup();
            (_screen, _grabbedInFrame) = (Renderer.CaptureScreen(), Time.Frame);
        }

        return _levels[level] ??= _screen.Blurred(Screen.Width >> level, Screen.Height >> level, BlurRadius);
    }

    protected override void OnDisable() => Cleanup();

    private void Cleanup()
    {
        _screen = null;
        Array.Clear(_levels);
    }
}
