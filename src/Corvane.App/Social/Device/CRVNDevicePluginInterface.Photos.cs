/*
 * Gets a photo from the camera or the gallery and hands it to the caller as a square, and gathers
 * permission answers. Both pickers end in AnswerPhoto, which crops through SquarifyTexture. The
 * camera goes through RequestPermissionIfNeeded first, and AskForPermissions repeats that same
 * step in a routine that waits for each answer before the next request.
 */
namespace Corvane.MobileApp;

// The camera, the gallery and the permissions.
public sealed partial class CRVNDevicePluginInterface
{
    private const string CameraPermission = "android.permission.CAMERA";
    private const int LongestPhotoSide = 1024;

    /// <summary>The middle square of a picture, without transparency. A square picture is returned as it is.</summary>
    public static Picture SquarifyTexture(Picture texIn)
    {
        if (texIn.Width == texIn.Height)
        {
            return texIn;
        }

        // The longer side loses half the surplus at each end: 1024x768 gives side 768, cut from x
        // = 128 and y = 0.
        var side = Math.Min(texIn.Width, texIn.Height);
        return texIn.Crop(new Rect((texIn.Width - side) / 2, (texIn.Height - side) / 2, side, side)).Flatten(Color.Black);
    }

    public void ShowNativeCameraUI(Action<bool, Picture?>? finishedCallback) =>
        RequestPermissionIfNeeded(CameraPermission, _ => Platform.Pickers.TakePhoto(
            LongestPhotoSide, picked => AnswerPhoto(picked, "taken from camera", "taking photo from camera", finishedCallback)));

    public void ShowNativeChoosePhotoUI(Action<bool, Picture?>? finishedCallback) => Platform.Pickers.ChooseFromGallery(
        LongestPhotoSide, picked => AnswerPhoto(picked, "loaded from gallery", "picking photo from gallery", finishedCallback));

    /// <summary>Asks for one permission after the other, each once, and answers whether all were granted.</summary>
    public void AskForPermissions(string[] permissionsToAsk, Action<bool>? callback) =>
        StartRoutine(AskInTurn(permissionsToAsk, callback));

    private static IEnumerator<Wait> AskInTurn(string[] permissions, Action<bool>? callback)
    {
        foreach (var permission in permissions)
        {
            // Declared inside the loop, so each request sets its own flag and a late answer cannot
            // end the wait for a later permission.
            var answered = false;
            RequestPermissionIfNeeded(permission, _ => answered = true);
            yield return Wait.Until(() => answered);
        }

        // The state is read again here instead of adding up the answers, which the loop ignores.
        // An empty list counts as all granted.
        var acceptedAll = permissions.All(Platform.Permissions.IsGranted);
        Log.Info($"All permissions resolved, Accepted All: {acceptedAll}");
        callback?.Invoke(acceptedAll);
    }

    private static void RequestPermissionIfNeeded(string permissionName, Action<bool> permissionGrantedOrDeclinedCallback)
    {
        if (Platform.Permissions.IsGranted(permissionName))
        {
            permissionGrantedOrDeclinedCallback(true);
        }
        else
        {
            Platform.Permissions.Request(permissionName, permissionGrantedOrDeclinedCallback);
        }
    }

    /// <summary>
    /// A null picture means the member cancelled, and the callback then gets false and null. The
    /// two phrases only word the log.
    /// </summary>
    private static void AnswerPhoto(PickedPicture picked, string done, string doing, Action<bool, Picture?>? callback)
    {
        if (picked.Picture is { } picture)
        {
            Log.Info($"{picked.Description} was {done} with size {picture.Width}x{picture.Height}");
            callback?.Invoke(true, SquarifyTexture(picture));
        }
        else
        {
            callback?.Invoke(false, null);
            Log.Info($"Cancelled {doing}: {picked.Description} size: Max{LongestPhotoSide}");
        }
    }
}
