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

        APIManager.Required.UploadProfilePic(picture, reply =>
        {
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
                var hub = ServerDataManager.Required;
                var address = AppSettings.ProfilePicturesUrl + Uri.EscapeDataString(hub.LoggedInUserId ?? "") + ".png";
                var sent = picture.EncodePng();
                hub.ReadPictureBack(address, (answered, held) =>
                {
                    if (held is not null && held.EncodePng().AsSpan().SequenceEqual(sent))
                    {
                        Uploaded();
                    }
                    else if (answered)
                    {
                        NotUploaded();
                    }
                    else
                    {
                        // Neither answer came: the server may hold the picture, and the next read of it will show.
                        Log.Info("UploadProfilePic: its answer was lost, and the picture could not be read back");
                        Toast.Show(MaterialIconKind.AlertCircleOutline, AnswerLostText);
                    }
                });
            }
        });

        void Uploaded()
        {
            APIManager.Required.MetricTracking(new JObject { ["AddProfilePicture"] = 1 });
            Note("UploadProfilePic success");
            Switchboard.Instance?.OnProfilePicUpdated?.Invoke(ServerDataManager.Required.LoggedInUserId);
        }

        static void NotUploaded()
        {
            Log.Error("UploadProfilePic failed");
            Toast.Show(MaterialIconKind.AlertCircleOutline, "Your picture could not be uploaded. Please try again.");
        }
    }

    public static readonly string AnswerLostText = WriteWords.AnswerLost("picture");

    private static View? UploadPicture => Scenes.Find<AppUIController>(includeInactive: true)?.uploadPictureView;

    private void Chosen(bool success, Picture? picture)
    {
        SaveNewPicture(success, picture);
        UploadPicture?.Hide();
    }
}
