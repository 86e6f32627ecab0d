using SDL;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>
/// The computer's own cameras, through SDL, for the screens that show a live picture. A computer without one, or a run
/// without a display, gets the drawn test feed. The cameras are looked for at the first question, not at start.
/// </summary>
public sealed unsafe class DesktopLiveCamera : ICamera, IDisposable
{
    private readonly TestFeedCamera _testFeed = new();
    private Dictionary<CameraFacing, SDL_CameraID>? _found;
    private SDL_Camera* _open;
    private RasterPicture? _preview;
    private CameraFacing _facing;

    public IReadOnlyList<CameraFacing> Devices => HasOwn ? [.. Found.Keys.Order()] : _testFeed.Devices;

    public bool IsRunning => HasOwn ? _open is not null : _testFeed.IsRunning;

    public CameraFacing Facing => HasOwn ? _facing : _testFeed.Facing;

    public Picture? Preview => HasOwn ? _preview : _testFeed.Preview;

    private Dictionary<CameraFacing, SDL_CameraID> Found => _found ??= FindCameras();

    private bool HasOwn => Found.Count > 0;

    public void Start(CameraFacing facing, int width, int height)
    {
        if (!HasOwn)
        {
            _testFeed.Start(facing, width, height);
            return;
        }

        Stop();
        _facing = Found.ContainsKey(facing) ? facing : Found.Keys.First();
        _open = SDL_OpenCamera(Found[_facing], null);
        if (_open is null)
        {
            Log.Warning($"The camera could not be opened: {SDL_GetError()}");
        }
    }

    public void Stop()
    {
        if (!HasOwn)
        {
            _testFeed.Stop();
            return;
        }

        if (_open is not null)
        {
            SDL_CloseCamera(_open);
            _open = null;
        }

        _preview?.Release();
        _preview = null;
    }

    public void Update(float now)
    {
        if (!HasOwn)
        {
            _testFeed.Update(now);
            return;
        }

        if (_open is null)
        {
            return;
        }

        ulong timestamp;
        var frame = SDL_AcquireCameraFrame(_open, &timestamp);
        if (frame is null)
        {
            return;
        }

        var picture = DesktopCamera.Develop(frame);
        SDL_ReleaseCameraFrame(_open, frame);
        if (picture is not null)
        {
            _preview?.Release();
            _preview = picture;
        }
    }

    public void Dispose() => Stop();

    /// <summary>A computer's camera seldom says which way it looks: one that does not counts as the front one.</summary>
    private static Dictionary<CameraFacing, SDL_CameraID> FindCameras()
    {
        var found = new Dictionary<CameraFacing, SDL_CameraID>();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
        {
            return found;
        }

        using var cameras = SDL_GetCameras();
        for (int index = 0; index < (cameras?.Count ?? 0); index++)
        {
            var camera = cameras![index];
            var facing = SDL_GetCameraPosition(camera) == SDL_CameraPosition.SDL_CAMERA_POSITION_BACK_FACING
                ? CameraFacing.Back : CameraFacing.Front;
            found.TryAdd(facing, camera);
        }

        return found;
    }
}
