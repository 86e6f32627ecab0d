namespace Corvane.MobileApp.ServerData;

// Picture downloads. The callback hears whether a picture came, and the picture.
public sealed partial class ServerDataManager
{
    /// <summary>The callers of each download that is on its way: a picture asked for again meanwhile is fetched once.</summary>
    private readonly Dictionary<string, Action<Picture?>> _downloadsOnTheirWay = [];

    /// <param name="sizeMultiplier">Below 1, the picture is scaled down by it; it is never scaled up.</param>
    public void DownloadTextureAtURL(string imageURL, Action<bool, Picture?>? completionCallback, float sizeMultiplier = 1)
    {
        if (_downloadsOnTheirWay.TryGetValue(imageURL, out var waiting))
        {
            _downloadsOnTheirWay[imageURL] = waiting + Received;
            return;
        }

        _downloadsOnTheirWay[imageURL] = Received;
        StartRoutine(ostrelServerManager.co_PerformHeaderAuthorizedGETTextureRequest(
            imageURL, (picture, _) => Guard.Invoke(_downloadsOnTheirWay.Remove(imageURL, out var callers) ? callers : null, picture),
            raiseErrors: false, includeAuthToken: false));

        void Received(Picture? picture)
        {
            if (picture is not null && sizeMultiplier < 1)
            {
                picture = ResizeTexture(picture, (int)(picture.Width * sizeMultiplier), (int)(picture.Height * sizeMultiplier));
            }

            completionCallback?.Invoke(picture is not null, picture);
        }
    }

    /// <summary>
    /// A picture read back after a write whose answer was lost: fetched afresh, not joined to a download already on its
    /// way, and the callback hears whether the server answered at all, then the picture (null when it holds none).
    /// </summary>
    public void ReadPictureBack(string imageURL, Action<bool, Picture?> completionCallback) =>
        StartRoutine(ostrelServerManager.co_PerformHeaderAuthorizedGETTextureRequest(
            imageURL, (picture, reply) => completionCallback(reply is { Outcome: HttpOutcome.Replied }, picture),
            raiseErrors: false, includeAuthToken: false));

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
