namespace Corvane.MobileApp;

/// <summary>
/// The gate before the main scene: it refuses an app that is too old, and has the member download new content.
/// A failed download does not stop the start; a refused version does.
/// </summary>
public sealed class ContentUpdateController : Component
{
    public const string SizePlaceholder = "{downloadsize}";

    private const string ContentLabel = "default";
    private const float ModalSeconds = 0.3f;
    private const float PatienceSeconds = 5;
    private const double BytesPerMegabyte = 1_000_000;

    /// <summary>Inactive until the gate lets the start go on.</summary>
    public required SceneObject loadManager;

    public required SceneObject unreachableNotice;
    public required SceneObject unreachableSpinner;
    public required Label unreachableDetail;
    public required SceneObject tryAgainButton;
    public required SceneObject logOutButton;
    public required SceneObject updatePromptModal;
    public required Label updatePromptText;
    public required Label updatePromptButtonText;
    public required SceneObject downloadPromptModal;
    public required Label downloadPromptText;
    public required SceneObject downloadModal;
    public required Image progressBar;
    public required Label progressText;

    private List<ContentBundle> _ourLocations = [];
    private long _ourDownloadSize;
    private bool _isDownloading;

    private static GlobalSettings? Settings => ConfigManager.Instance?.GetConfigData()?.GlobalSettings;

    /// <summary>The tries go on by themselves; this hides the offer again until as many more have failed.</summary>
    public void TryAgain()
    {
        ServerReach.TryAgain();
        ShowReach();
    }

    /// <summary>Forgets the log-in that this device keeps, which needs no server: the next start asks for one.</summary>
    public void LogOut()
    {
        StoredLogIn.Forget();
        DataStorageManager.RemoveItemForKey(DataStorageManager.kGameSparksTokenKey, ServerDataManager.kAuthTokenKeySufffix);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kJWTTokenKey, ServerDataManager.kAuthTokenKeySufffix);
        Platform.Preferences.Save();
        Log.Info("Logged out at the start, while the server could not be reached");
        ShowReach();
    }

    public void ShowUpdatePrompt(string? upgradeMessage, string? upgradeButtonText)
    {
        Open(updatePromptModal);
        updatePromptText.Text = upgradeMessage;
        updatePromptButtonText.Text = upgradeButtonText;
    }

    public void AcceptUpdatePrompt()
    {
        if (Settings?.androidStoreUrl is { Length: > 0 } store)
        {
            Platform.Links.Open(store);
        }
    }

    public void ShowDownloadPrompt()
    {
        Open(downloadPromptModal);
        var size = $"{_ourDownloadSize / BytesPerMegabyte:0.0}MB";
        downloadPromptText.Text = downloadPromptText.Text.Replace(SizePlaceholder, size, StringComparison.Ordinal);
    }

    public void AcceptDownloadPrompt() => Close(downloadPromptModal, () => StartRoutine(ContentDownload()));

    public void CancelDownloadPrompt() => Close(downloadPromptModal, World.Quit);

    public void KillAndStopEverything()
    {
        DistrustCache();
        World.Quit();
    }

    protected override void OnCreate()
    {
        if (PlayerPrefsService.GetClearCacheOnStart())
        {
            Log.Info("ClearCacheOnStart is true, clearing cache!!");
            ContentLibrary.ClearCache();

            // Everything else that was downloaded goes too; the log-in and the preferences stay.
            LocalFileCachingSystemController.DeleteStoredPictures();
            Platform.Files.Delete(ChampionRosterCacheSystemController.ChampionRosterCacheFileName);
            PlayerPrefsService.SetClearCacheOnStart(false);
        }
    }

    protected override void OnStart()
    {
        StartRoutine(Init());

        // The main scene's trees are built while the gate's reads are out. Until the local server has started, its
        // settings would hold the building. A host that shows the gate alone has no main scene.
        if (Scenes.IsKnown(MainScene.Name))
        {
            StartRoutine(Steps.After(Wait.Until(() => AppSettings.IsReady), () => Scenes.BuildAhead(MainScene.Name)));
        }
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused && _isDownloading)
        {
            KillAndStopEverything();
        }
    }

    protected override void OnQuit()
    {
        if (_isDownloading)
        {
            DistrustCache();
        }
    }

    /// <summary>After a few failed tries: which host does not answer, where its address was set, and what can be done.</summary>
    private void ShowReach()
    {
        bool offer = ServerReach.FailedTries >= ServerReach.TriesBeforeOffer;
        unreachableSpinner.SetActive(!offer);
        tryAgainButton.SetActive(offer);
        logOutButton.SetActive(offer && HasStoredLogIn);
        unreachableDetail.Object.SetActive(offer);
        if (offer)
        {
            string? origin = ServerReach.SettingKey is { } key ? AppSettings.OriginOf(key) : null;
            string where = origin is null ? "" : $"\nThe address comes from {origin}, not the defaults.";
            unreachableDetail.Text = $"Tried {ServerReach.FailedTries} times; {ServerReach.Host} does not answer.{where}";
        }
    }

    private static bool HasStoredLogIn =>
        DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioLoginResponse)
        || DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioAuthUserName);

    private static void DistrustCache()
    {
        PlayerPrefsService.SetClearCacheOnStart(true);
        Platform.Preferences.Save();
    }

    private static Tween Open(SceneObject modal)
    {
        modal.SetActive(true);
        modal.Scale = 0;
        return modal.TweenScale(1, ModalSeconds);
    }

    private static void Close(SceneObject modal, Action closed)
    {
        modal.GetOrAdd<CanvasGroup>().Interactable = false;
        modal.KillTweens();
        modal.TweenScale(0, ModalSeconds).OnComplete(() =>
        {
            modal.SetActive(false);
            closed();
        });
    }

    private IEnumerator<Wait> Init()
    {
        var notice = StartRoutine(Steps.After(Wait.Seconds(PatienceSeconds), () => Open(unreachableNotice)));
        yield return Wait.Until(() =>
        {
            ShowReach();
            return ConfigManager.Instance?.GetConfigData() is not null;
        });
        notice.Stop();
        unreachableNotice.SetActive(false);

        if (Settings is { isMinimumVersionRequired: true } settings
            && AppVersions.IsOlder(Platform.Device.AppVersion, settings.minimumAndroidVersion ?? ""))
        {
            ShowUpdatePrompt(settings.androidUpgradeMessage, settings.androidUpgradeButtonText);
            yield break;
        }

        ContentLibrary.Initialize();
        yield return Wait.For(ContentLibrary.UpdateCatalogue());
        _ourLocations = ContentLibrary.Missing(ContentLabel);
        _ourDownloadSize = _ourLocations.Sum(bundle => bundle.Size);
        if (_ourDownloadSize > 0)
        {
            ShowDownloadPrompt();
        }
        else
        {
            Finished();
        }
    }

    private IEnumerator<Wait> ContentDownload()
    {
        var opening = Open(downloadModal);
        ShowProgress(0);
        yield return Wait.NextFrame;

        _isDownloading = true;
        Log.Info("Starting download");
        long received = 0;
        var download = ContentLibrary.Download(_ourLocations, bytes => ShowProgress(received += bytes));
        yield return Wait.For(download);

        _isDownloading = false;
        var succeeded = download.IsCompletedSuccessfully;
        Log.Info(succeeded ? "download succeeded" : $"download failed {download.Exception?.InnerException?.Message}");
        progressText.Text = succeeded ? "Done!" : "An error has occurred";

        // A quick download ends before its card is large enough to be read.
        yield return Wait.While(() => opening.IsActive);
        yield return Steps.Frames(2);
        Close(downloadModal, Finished);
    }

    private void ShowProgress(long received)
    {
        progressBar.FillAmount = (float)received / _ourDownloadSize;
        progressText.Text = $"{received / BytesPerMegabyte:0.00} MB / {_ourDownloadSize / BytesPerMegabyte:0.00} MB";
    }

    private void Finished() => StartRoutine(Steps.After(Steps.Frames(2), () => loadManager.SetActive(true)));
}
