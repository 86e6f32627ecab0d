namespace Corvane.MobileApp;

/// <summary>Where a new profile picture comes from: the photo album or the camera.</summary>
public sealed class UploadPictureView : Component
{
    public void OnClickUploadFromAlbum() => Scenes.Find<ProfileSettingsView>(includeInactive: true)?.OnClickUploadFromAlbum();

    public void OnClickUploadFromCamera() => Scenes.Find<ProfileSettingsView>(includeInactive: true)?.OnClickUploadFromCamera();
}
