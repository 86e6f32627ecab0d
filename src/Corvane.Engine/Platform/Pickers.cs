namespace Corvane.Engine;

/// <summary>A picture and where it came from or, without a picture, why there is none.</summary>
public sealed record PickedPicture(Picture? Picture, string Description)
{
    public static PickedPicture None(string reason) => new(null, reason);
}

/// <summary>The gallery and the camera. Each answers once, on the main thread, with a picture no larger than asked for.</summary>
public interface IPicturePickers
{
    void ChooseFromGallery(int longestSide, Action<PickedPicture> answer);

    void TakePhoto(int longestSide, Action<PickedPicture> answer);
}

/// <summary>What the member must allow while the app runs.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    void Request(string permission, Action<bool> answer);

    /// <summary>Opens the system's page on which the member can change their mind.</summary>
    void OpenSystemSettings();
}

/// <summary>For a system that asks by itself when something is first used, and has no settings page for an app.</summary>
public sealed class ImplicitPermissions : IPermissions
{
    public bool IsGranted(string permission) => true;

    public void Request(string permission, Action<bool> answer) => answer(true);

    public void OpenSystemSettings() => Log.Info("This system has no settings page for the app.");
}
