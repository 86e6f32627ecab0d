namespace Corvane.MobileApp;

/// <summary>Asks for leave to write to the device's shared storage, with Yes and No.</summary>
public sealed class AllowExternalStorageItem : Singleton<AllowExternalStorageItem>
{
    public const string Permission = "android.permission.WRITE_EXTERNAL_STORAGE";

    public required View mainElement;

    public Action<bool>? permissionAccepted;

    /// <summary>Answers at once when the answer is known, and otherwise asks, with the view up.</summary>
    public void Show(Action<bool> accepted)
    {
        permissionAccepted = accepted;
        if (Platform.Permissions.IsGranted(Permission))
        {
            Log.Info("We have permission to access external storage!");
            YesClicked();
            return;
        }

        Log.Info("Permission state: Denied");
        mainElement.Show();
        Platform.Permissions.Request(Permission, granted =>
        {
            if (granted)
            {
                YesClicked();
            }
        });
    }

    public void YesClicked() => Answer(true);

    public void NoClicked() => Answer(false);

    private void Answer(bool yes)
    {
        mainElement.Hide();
        var answer = permissionAccepted;
        permissionAccepted = null;
        answer?.Invoke(yes);
    }
}
