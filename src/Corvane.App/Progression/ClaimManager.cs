using Newtonsoft.Json.Linq;
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// Claims one reward, by its earned record or by its track and trigger, and then shows what it was: a real-life item in
/// its claim panel, anything else in the reward info panel. Every claim that succeeds reloads the older track model.
/// </summary>
public sealed class ClaimManager : Singleton<ClaimManager>
{
    private const float DelayBeforeReload = 0.5f;

    public required ScriptableIRLRewardRepository ScriptableIRLRewardRepository;

    /// <summary>Absent until the season page sets it.</summary>
    public SeasonViewRewardsBar? seasonViewRewardsBar;

    public required Template<IRLRewardClaimPanel> IRLPanel;
    public required Template<RewardInfoPanel> rewardInfoPanel;

    private IRLRewardClaimPanel? _lastIrlRewardClaimPanel;
    private RewardInfoPanel? _lastRewardInfoPanel;

    private static string LoggedInUserId => ServerDataManager.Required.LoggedInUserId;

    public void ClaimIRL(
        string shortcode, EarnedReward rewardToClaim, RewardTrackType trackType, Action? actionSuccess, Action? actionFailed,
        Action? actionOnWindowClose = null, bool closeOnClick = true, string replaceDescriptionText = "")
    {
        try
        {
            RewardTrackManagerV2.RedeemReward(
                LoggedInUserId, rewardToClaim,
                () =>
                {
                    Toast.Withdraw(ClaimAnswerLostText);
                    ShowIRLReward(shortcode, actionSuccess, actionOnWindowClose, closeOnClick, replaceDescriptionText).Forget();
                },
                message =>
                {
                    Log.Error($"Reward Error: {message}");
                    Toast.Withdraw(ClaimAnswerLostText);

                    // A claim whose answer was lost, and whose track could not be read yet, may stand on the server: it
                    // is not told as failed, and a later read of the track shows the item or offers the claim again.
                    if (message == RewardTrackManagerV2.ClaimNotKnownYet)
                    {
                        Toast.Keep(MaterialIconKind.ProgressClock, ClaimAnswerLostText);
                        return;
                    }

                    actionFailed?.Invoke();
                },
                trackType);
        }
        catch (InvalidOperationException failure)
        {
            Log.Error($"IRL Reward Error: {failure.Message}");
            actionFailed?.Invoke();
        }
    }

    /// <summary>
    /// Claims a tier by its trigger. <paramref name="heldRedeemed"/> tells, from the track as last read, whether the
    /// server holds the tier as redeemed: a claim whose reply was lost or came too late is decided by it.
    /// </summary>
    public void ClaimIRL(
        string shortcode, int triggerValue, RewardTrackType trackType, Func<bool> heldRedeemed, Action? actionSuccess,
        Action? actionFailed, Action? actionOnWindowClose = null, bool closeOnClick = true, string replaceDescriptionText = "") =>
        RedeemXPReward(triggerValue, trackType, shortcode, heldRedeemed, actionFailed,
            () => ShowIRLReward(shortcode, actionSuccess, actionOnWindowClose, closeOnClick, replaceDescriptionText).Forget(),
            () => ShowIRLReward(shortcode, null, null, true, replaceDescriptionText).Forget());

    public void ClaimNormal(
        string shortCode, EarnedReward rewardToClaim, RewardTrackType trackType, Action? actionSuccess, Action? actionFailed,
        Action? actionOnWindowClose = null, bool closeOnClick = true)
    {
        var replacement = Override(shortCode);
        try
        {
            RewardTrackManagerV2.RedeemReward(
                LoggedInUserId, rewardToClaim,
                () =>
                {
                    ClaimCloseLastPanels();
                    ShowNormalReward(shortCode, replacement, actionSuccess, actionOnWindowClose, closeOnClick);
                },
                message =>
                {
                    Log.Error($"Reward Error: {message}");
                    ClaimCloseLastPanels();
                    actionFailed?.Invoke();
                },
                trackType);
        }
        catch (InvalidOperationException failure)
        {
            Log.Error($"Normal Reward Error: {failure.Message}");
            actionFailed?.Invoke();
        }
    }

    /// <inheritdoc cref="ClaimIRL(string, int, RewardTrackType, Func{bool}, Action?, Action?, Action?, bool, string)"/>
    public void ClaimNormal(
        string shortCode, int triggerValue, RewardTrackType trackType, Func<bool> heldRedeemed, Action? actionSuccess,
        Action? actionFailed, Action? actionOnWindowClose = null, bool closeOnClick = true)
    {
        var replacement = Override(shortCode);
        RedeemXPReward(triggerValue, trackType, shortCode, heldRedeemed, actionFailed,
            () => ShowNormalReward(shortCode, replacement, actionSuccess, actionOnWindowClose, closeOnClick),
            () => ShowNormalReward(shortCode, replacement, null, null, true));
    }

    /// <summary>Announces a real-life item without claiming it.</summary>
    public void Debug_OpenIRLClaim()
    {
        var panel = IRLPanel.Instantiate(MainCanvas());
        panel.HeaderTitleText.Text = $"{ScriptableIRLRewardRepository.GetIRLRewardItem("IRL003").Title} UNLOCKED!";
    }

    private static SceneObject? MainCanvas() => GeneralAppUIController.SharedInstance?.mainCanvas.Object;

    /// <summary>
    /// Sends the claim and shows the reward once it is made. A claim whose reply failed and that the server did not
    /// refuse may have been made: the tracks read back decide. Done shows the reward as an answered claim does; not done
    /// says so, and the tier is offered again; not known yet says the answer was lost, and a later read that shows it
    /// made shows the reward then, on its own (<paramref name="showAlone"/>), the claim's own steps having moved on.
    /// </summary>
    private void RedeemXPReward(
        int triggerValue, RewardTrackType trackType, string shortCode, Func<bool> heldRedeemed, Action? actionFailed, Action show,
        Action showAlone)
    {
        var owed = new OwedClaim(LoggedInUserId, trackType, triggerValue, shortCode, Launch);
        owed.Keep();
        APIManager.Required.RedeemXPReward(triggerValue, trackType, response =>
        {
            ClaimCloseLastPanels();
            if (response is null)
            {
                return;
            }

            if (!response.hasError)
            {
                OwedClaim.Forget();
                show();
                return;
            }

            Log.Info($"Reward claim failed: {triggerValue}");
            Log.Error($"RewardData: {(response.Data as JToken)?.ToString() ?? response.Error?.ToString()}");
            if (response.Error?.Refused != false || ServerDataManager.SharedInstance is not { } hub)
            {
                OwedClaim.Forget();
                UIServicesManager.Required.modalPopUpManager.ShowMessage(ClaimNotMadeText);
                actionFailed?.Invoke();
                return;
            }

            var lost = false;
            hub.DecideAfterReadBack(ServerHoldings.Tracks, heldRedeemed, outcome =>
            {
                Toast.Withdraw(ClaimAnswerLostText);
                switch (outcome)
                {
                    case WriteOutcome.NotKnownYet:
                        lost = true;
                        Toast.Keep(MaterialIconKind.ProgressClock, ClaimAnswerLostText);
                        actionFailed?.Invoke();
                        break;
                    case WriteOutcome.Done:
                        OwedClaim.Forget();
                        (lost ? showAlone : show)();
                        break;
                    default:
                        OwedClaim.Forget();
                        UIServicesManager.Required.modalPopUpManager.ShowMessage(ClaimNotMadeText);
                        if (!lost)
                        {
                            actionFailed?.Invoke();
                        }

                        break;
                }
            }, this);
        });
    }

    /// <summary>
    /// After a restart, a claim of an earlier launch whose answer never came: once the track as read at start tells
    /// (<paramref name="redeemedOf"/> gives a tier's redeemed flag, null while the track is not read), a tier the server
    /// holds as redeemed shows its reward, once, as the answer would have; one it does not hold is offered again.
    /// </summary>
    public void ShowClaimOfAnEarlierLaunch(RewardTrackType trackType, Func<int, bool?> redeemedOf)
    {
        if (OwedClaim.Read() is not { } owed || owed.Launch == Launch || owed.TrackType != trackType)
        {
            return;
        }

        if (owed.Member != LoggedInUserId)
        {
            return;
        }

        if (_showingEarlierClaim || redeemedOf(owed.Trigger) is not { } redeemed)
        {
            return;
        }

        if (!redeemed)
        {
            OwedClaim.Forget();
            return;
        }

        // Shown once home has settled, so that the start's own pop-ups do not close it; forgotten once shown.
        _showingEarlierClaim = true;
        StartRoutine(Steps.After(Wait.Until(InterstitialNetworkController.HomeHasSettled), () =>
        {
            _showingEarlierClaim = false;
            if (OwedClaim.Read() != owed || owed.Member != LoggedInUserId)
            {
                return;
            }

            OwedClaim.Forget();
            Log.Info($"The claim of {owed.ShortCode} at {owed.Trigger} was made before the restart; its reward is shown now.");
            if (owed.ShortCode.StartsWith("IRL", StringComparison.Ordinal))
            {
                ShowIRLReward(owed.ShortCode, null, null, true, "").Forget();
            }
            else
            {
                ShowNormalReward(owed.ShortCode, Override(owed.ShortCode), null, null, true);
            }
        }));
    }

    /// <summary>This launch of the app: a claim kept by another was sent before a restart.</summary>
    private static readonly string Launch = Guid.NewGuid().ToString("N");

    private bool _showingEarlierClaim;

    /// <summary>
    /// The tier claim whose answer is awaited, kept on the device until it is answered or decided, so that a restart
    /// meanwhile still shows the reward the server paid.
    /// </summary>
    private sealed record OwedClaim(string Member, RewardTrackType TrackType, int Trigger, string ShortCode, string Launch)
    {
        private const string Key = "ClaimManager_ClaimAwaitingItsAnswer";

        public void Keep()
        {
            Platform.Preferences.SetString(Key, string.Join('|', Member, TrackType, Trigger.ToString(CultureInfo.InvariantCulture), ShortCode, Launch));
            Platform.Preferences.Save();
        }

        public static void Forget()
        {
            Platform.Preferences.Delete(Key);
            Platform.Preferences.Save();
        }

        public static OwedClaim? Read()
        {
            var parts = Platform.Preferences.GetString(Key).Split('|');
            return parts.Length == 5 && Enum.TryParse<RewardTrackType>(parts[1], out var track)
                && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var trigger)
                ? new OwedClaim(parts[0], track, trigger, parts[3], parts[4])
                : null;
        }
    }

    /// <summary>What a claim that the server did not make says, as the tracks' own tiers do; the tier is offered again.</summary>
    public const string ClaimNotMadeText = RewardTrackItem.ClaimFailedText;

    public static readonly string ClaimAnswerLostText = WriteWords.AnswerLost("reward claim");

    private SeasonViewRewardsBar.ShortCodeOverride? Override(string shortCode) =>
        seasonViewRewardsBar?.shortCodeOverrides.Find(entry => entry.shortCode.Contains(shortCode, StringComparison.Ordinal));

    private void ClaimCloseLastPanels()
    {
        if (_lastIrlRewardClaimPanel.IsAlive())
        {
            _lastIrlRewardClaimPanel.DoingClose();
        }

        if (_lastRewardInfoPanel.IsAlive())
        {
            _lastRewardInfoPanel.DoingClose();
        }

        (_lastIrlRewardClaimPanel, _lastRewardInfoPanel) = (null, null);
    }

    /// <summary>
    /// The claim has been accepted, so the steps after the picture run even when it cannot be loaded; otherwise the
    /// token would go on offering a claim that the server then refuses.
    /// </summary>
    private async Task ShowIRLReward(
        string shortcode, Action? actionSuccess, Action? actionOnWindowClose, bool closeOnClick, string replaceDescriptionText)
    {
        var panel = _lastIrlRewardClaimPanel = IRLPanel.Instantiate(MainCanvas());
        var item = ScriptableIRLRewardRepository.GetIRLRewardItem(shortcode);
        panel.HeaderTitleText.Text = $"{item.Title} UNLOCKED!";
        panel.DescriptionText.Text = item.Description;
        try
        {
            var picture = await GlobalAddressablesManager.GetImageByShortCode(shortcode);
            if (panel.IsAlive())
            {
                panel.RewardImage.Picture = picture;
            }
        }
        catch (KeyNotFoundException failure)
        {
            Log.Warning($"No picture for {shortcode}: {failure.Message}");
        }

        if (!string.IsNullOrEmpty(replaceDescriptionText) && panel.IsAlive())
        {
            panel.DescriptionText.Text = replaceDescriptionText;
        }

        panel.SetActionOnClose(actionOnWindowClose, closeOnClick);
        actionSuccess?.Invoke();
        StartRoutine(UpdateTrack());
    }

    private void ShowNormalReward(
        string shortCode, SeasonViewRewardsBar.ShortCodeOverride? replacement, Action? actionSuccess,
        Action? actionOnWindowClose, bool closeOnClick)
    {
        var panel = _lastRewardInfoPanel = rewardInfoPanel.Instantiate(MainCanvas());
        if (replacement is not null)
        {
            panel.SetUp(replacement.popupName, replacement.claimed, replacement.sprite);
        }
        else
        {
            panel.SetUp(shortCode, null, afterClaimed: false).Forget();
        }

        panel.Show();
        panel.SetActionOnClose(actionOnWindowClose, closeOnClick);
        actionSuccess?.Invoke();
        StartRoutine(UpdateTrack());
    }

    private static IEnumerator<Wait> UpdateTrack()
    {
        yield return Wait.Seconds(DelayBeforeReload);
        if (RewardTrackDataManager.Instance is { } tracks)
        {
            tracks.tracksDataModel = null;
            tracks.GetRewardTrack();
        }
    }
}
