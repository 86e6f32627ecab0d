namespace Corvane.MobileApp.ServerData;

// Picture downloads. The callback hears whether a picture came, and the picture.
public sealed partial class ServerDataManager
{
    /// <param name="sizeMultiplier">Below 1, the picture is scaled down by it; it is never scaled up.</param>
    public void DownloadTextureAtURL(string imageURL, Action<bool, Picture?>? completionCallback, float sizeMultiplier = 1)
    {
        StartRoutine(ostrelServerManager.co_PerformHeaderAuthorizedGETTextureRequest(
            imageURL, Received, raiseErrors: false, includeAuthToken: false));

        void Received(Picture? picture, HttpReply? reply)
        {
            if (picture is not null && sizeMultiplier < 1)
            {
                picture = ResizeTexture(picture, (int)(picture.Width * sizeMultiplier), (int)(picture.Height * sizeMultiplier));
            }

            completionCallback?.Invoke(picture is not null, picture);
        }
    }

    public void DownloadTexture_TeamIcon(
        string teamID, string postFixID, Action<bool, Picture?>? completionCallback, float sizeMultiplier = 1)
    {
        // No escaping keeps these two from being read as steps through the path.
        if (teamID is "." or "..")
        {
            completionCallback?.Invoke(false, null);
            return;
        }

        string url = $"{AppSettings.TeamPicturesUrl}{Uri.EscapeDataString(teamID)}/{Uri.EscapeDataString(postFixID)}.png";
        DownloadTextureAtURL(url, completionCallback, sizeMultiplier);
    }

    public Picture ResizeTexture(Picture sourceTexture, int targetWidth, int targetHeight) =>
        sourceTexture.Resize(Math.Max(targetWidth, 1), Math.Max(targetHeight, 1));
}
