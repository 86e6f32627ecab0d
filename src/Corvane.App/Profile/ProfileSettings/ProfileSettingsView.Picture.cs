using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

// A new picture, from the album or the camera, which every picture of the member then shows.
public sealed partial class ProfileSettingsView
{
    public void OnClickChangeProfilePic() => UploadPicture?.Show();

    public void OnClickUploadFromAlbum() => CRVNDevicePluginInterface.Required.ShowNativeChoosePhotoUI(Chosen);

    public void OnClickUploadFromCamera() => CRVNDevicePluginInterface.Required.ShowNativeCameraUI(Chosen);

    public void SaveNewPicture(bool success, Picture? picture)
    {
        if (!success || picture is null)
        {
            return;
        }

        picture = FitForUpload(picture);
        var upload = ++_uploads;
        var hub = ServerDataManager.Required;
        var member = hub.LoggedInUserId;
        _uploadOut = (upload, Time.Now);

        // The page says it under the picture; the hub outlives it, so that another screen in front says it too.
        WriteWords.NoteWhileWaiting(
            hub, () => _uploadOut?.Upload != upload || hub.LoggedInUserId != member, UploadingText, saidInFront: SaidOnThePage);
        APIManager.Required.UploadProfilePic(picture, reply =>
        {
            if (_uploadOut?.Upload == upload)
            {
                _uploadOut = null;
            }

            Toast.Withdraw(UploadingText);
            if (reply.Data is not null)
            {
                Uploaded();
            }
            else if (reply.hasError && reply.Error.Refused)
            {
                NotUploaded();
            }
            else
            {
                // No answer, or one that could not be read: the server may hold the picture all the same, and the
                // picture it serves for the member says which.
                ReadBack(upload, picture.EncodePng(), ServerDataManager.Required.LoggedInUserId, PictureReadBackRetries);
            }
        });
    }

    /// <summary>
    /// Reads the member's picture as the server serves it: the one sent is uploaded, another or none is not, and no
    /// answer is tried again every few seconds until one comes. The hub outlives this page, so the upload is decided
    /// wherever the member is; a later upload ends the reads of an earlier one.
    /// </summary>
    private static void ReadBack(int upload, byte[] sent, string? member, int retriesLeft)
    {
        var hub = ServerDataManager.Required;
        var address = AppSettings.ProfilePicturesUrl + Uri.EscapeDataString(member ?? "") + ".png";
        hub.ReadPictureBack(address, (answered, held) =>
        {
            if (upload != _uploads || hub.LoggedInUserId != member)
            {
                return;
            }

            if (held is not null && held.EncodePng().AsSpan().SequenceEqual(sent))
            {
                Uploaded();
                return;
            }

            if (answered)
            {
                NotUploaded();
                return;
            }

            if (retriesLeft == PictureReadBackRetries)
            {
                Toast.Keep(MaterialIconKind.ProgressClock, AnswerLostText);
            }

            if (retriesLeft == 0)
            {
                Log.Info("UploadProfilePic: its answer was lost, and the picture could not be read back, so whether it was uploaded is not known");
                return;
            }

            Log.Info($"UploadProfilePic: its answer was lost, and the picture could not be read back; it is read again in {PictureReadBackRetrySeconds} s");
            hub.StartRoutine(Again());

            IEnumerator<Wait> Again()
            {
                yield return Wait.Seconds(PictureReadBackRetrySeconds);
                ReadBack(upload, sent, member, retriesLeft - 1);
            }
        });
    }

    private static void Uploaded()
    {
        Toast.Withdraw(AnswerLostText);
        APIManager.Required.MetricTracking(new JObject { ["AddProfilePicture"] = 1 });
        Log.Info("[Profile] UploadProfilePic success");
        Switchboard.Instance?.OnProfilePicUpdated?.Invoke(ServerDataManager.Required.LoggedInUserId);
    }

    private static void NotUploaded()
    {
        Log.Error("UploadProfilePic failed");
        Toast.Keep(MaterialIconKind.AlertCircleOutline, "Your picture could not be uploaded. Please try again.");
    }

    public static readonly string AnswerLostText = WriteWords.AnswerLost("picture");

    /// <summary>What the screen in front says while the upload's answer is out past the usual wait.</summary>
    public const string UploadingText = "Uploading your new picture: waiting for the server's answer...";

    /// <summary>The upload whose answer has not come, and when it was sent.</summary>
    private static (int Upload, float Since)? _uploadOut;

    private static bool UploadWaits => _uploadOut is { } sent && Time.Now - sent.Since >= WriteWords.WaitingSeconds;

    /// <summary>Whether the profile page is in front, where the words under the picture say that the upload waits.</summary>
    private static bool SaidOnThePage() =>
        Scenes.Find<ProfileSettingsView>() is { } page && page.Object.IsActiveInHierarchy && HitTest.IsExposed(page.nameLabel.Object);

    protected override void OnUpdate()
    {
        if (pictureStatus.Object.IsActive != UploadWaits)
        {
            pictureStatus.Object.SetActive(UploadWaits);
        }

        if (weightOwed.IsActive != ShowsOwedWeight)
        {
            weightOwed.SetActive(ShowsOwedWeight);
            weightLabel.Refresh();
        }
    }

    /// <summary>How often, and how many times, the picture is read again after an upload whose answer and check were lost.</summary>
    private const float PictureReadBackRetrySeconds = 5;
    private const int PictureReadBackRetries = 24;

    /// <summary>Counts the uploads begun, so that the reads after an earlier one stop once a later one is sent.</summary>
    private static int _uploads;

    private static View? UploadPicture => Scenes.Find<AppUIController>(includeInactive: true)?.uploadPictureView;

    /// <summary>
    /// The most picture text an upload sends. The server takes a request of 4 MB at most, and a picture goes as PNG in
    /// base64 text, which a photo of much detail at the album's size can outgrow: told to try again, she would fail
    /// every time.
    /// </summary>
    public const int UploadBudgetCharacters = 3_000_000;

    /// <summary>The picture, or a smaller copy of it, halved until its upload's text fits <see cref="UploadBudgetCharacters"/>.</summary>
    public static Picture FitForUpload(Picture picture)
    {
        while (Base64Length(picture.EncodePng().Length) > UploadBudgetCharacters && Math.Min(picture.Width, picture.Height) > 64)
        {
            picture = picture.Resize(Math.Max(1, picture.Width / 2), Math.Max(1, picture.Height / 2));
        }

        return picture;

        static long Base64Length(int bytes) => 4L * ((bytes + 2) / 3);
    }

    private void Chosen(bool success, Picture? picture)
    {
        SaveNewPicture(success, picture);
        UploadPicture?.Hide();
    }
}
