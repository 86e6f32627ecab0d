using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Opens the first camera for one photo. It is a component so that it can look for a picture in every frame.</summary>
internal sealed unsafe class DesktopCamera : Component
{
    /// <summary>A camera's first pictures are dark, until it has found its exposure.</summary>
    private const int WarmUpPictures = 20;

    /// <summary>Long enough for the member to answer the system's question whether the app may use the camera.</summary>
    private const float PatienceSeconds = 30;

    private readonly SDL_Camera* _camera;
    private readonly Action<PickedPicture> _answer;
    private readonly float _deadline = Time.RealNow + PatienceSeconds;
    private int _picturesSeen;

    private DesktopCamera(SDL_Camera* camera, Action<PickedPicture> answer)
    {
        _camera = camera;
        _answer = answer;
    }

    public static void TakePhoto(Action<PickedPicture> answer)
    {
        using var cameras = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA) ? SDL_GetCameras() : null;
        var camera = cameras is { Count: > 0 } ? SDL_OpenCamera(cameras[0], null) : null;
        if (camera is null)
        {
            answer(PickedPicture.None("No camera was found"));
            return;
        }

        Scenes.Active.Add(new SceneObject("Camera").With(new DesktopCamera(camera, answer)));
    }

    protected override void OnUpdate()
    {
        ulong timestamp;
        var frame = SDL_AcquireCameraFrame(_camera, &timestamp);
        if (frame is not null)
        {
            var photo = ++_picturesSeen > WarmUpPictures ? Develop(frame) : null;
            SDL_ReleaseCameraFrame(_camera, frame);
            if (photo is not null)
            {
                Finish(new PickedPicture(photo, "Photo"));
                return;
            }
        }

        if (Time.RealNow > _deadline)
        {
            Finish(PickedPicture.None("The camera gave no picture"));
        }
    }

    protected override void OnDestroy() => SDL_CloseCamera(_camera);

    /// <summary>A frame in the engine's pixel order, or null when SDL cannot convert it.</summary>
    internal static RasterPicture? Develop(SDL_Surface* frame)
    {
        var pixels = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (pixels is null)
        {
            return null;
        }

        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var photo = new RasterPicture(SKImage.FromPixelCopy(format, pixels->pixels, pixels->pitch));
        SDL_DestroySurface(pixels);
        return photo;
    }

    private void Finish(PickedPicture outcome)
    {
        Object.Destroy();
        _answer(outcome);
    }
}
