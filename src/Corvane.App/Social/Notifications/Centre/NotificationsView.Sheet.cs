/*
 * Acts on the one notice held in pullupMenuNotification, which must be set before OpenPullupMenu
 * is called. The sheet shows that notice in a row of its own and is closed first by each action
 * taken from it. Reporting leads on to the feedback form, whose send button doubles as the flag
 * that a report is on its way. The answer to the send decides whether the form closes, stays open
 * with a note or, if it was closed meanwhile, only an alert is shown.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// The action sheet of one notice, and the feedback form that it leads to.
public partial class NotificationsView
{
    private const float ReportAlertSeconds = 5;

    public void OpenPullupMenu()
    {
        if (pullupMenuNotification is not { } entry)
        {
            return;
        }

        pullupMenu.SetActive(true);
        // One row object serves the sheet for whichever notice is opened, so it is reset before it
        // is filled with the next.
        pullupMenuNotificationObject.ResetInitialization();
        pullupMenuNotificationObject.Initialize(entry, this);
        Centre?.SendSlackLog("clicked the 3-dot menu!");
    }

    public void OnClickGoToActivity()
    {
        pullupMenuBar.Close();
        // The click goes to the sheet's own row, which acts on the notice that OpenPullupMenu gave
        // it.
        pullupMenuNotificationObject.OnClickNotificationItem();
    }

    /// <summary>The member's page on the community site; the site's home for the gym's own notices.</summary>
    public void OnClickViewMember()
    {
        pullupMenuBar.Close();
        string? userId = pullupMenuNotification?.sourceUserId;
        if (string.IsNullOrWhiteSpace(userId))
        {
            Platform.Links.Open(AppSettings.CommunityUrl);
            return;
        }

        Verrick.GetUserProfile(
            userId,
            reply => Platform.Links.Open(MemberPage(reply?.userProfile?.username ?? "")),
            error => Log.Info($"Couldn't get profile for {userId}, {error}"),
            useCache: true);
    }

    /// <summary>
    /// Escaping keeps the name within one segment of the path: "a b/c" becomes "a%20b%2Fc".
    /// </summary>
    public static string MemberPage(string userName) => $"{AppSettings.CommunityUrl}/member/{Uri.EscapeDataString(userName)}";

    public void OnClickGoToNotificationsSettings()
    {
        pullupMenuBar.Close();
        PopupMenuViewController.Required.OnClickSettings();
        SettingViewController.Instance?.ShowNotification();
    }

    public const string ReportSentText = "Report sent!";
    public const string ReportNotSentText = "Your report was not sent. Check your connection and press Send Report again.";
    public const string ReportClosedNotSentText = "Your report was not sent.";
    private const string SendReportTitle = "Send Report";
    private const string SendingReportTitle = "Sending...";

    public void OnClickReportIssueToNotificationsTeam()
    {
        pullupMenuBar.Close();
        inputField.Text = "";
        foreach (var star in stars)
        {
            star.SetActive(false);
        }

        ShowReportSending(false);
        feedbackNote.Object.SetActive(false);
        feedbackMenu.SetActive(true);
    }

    /// <summary>
    /// The form closes on "Report sent!" only once the chat service has taken the report; otherwise it stays open with
    /// the stars and the words as they were, and says the report has not gone.
    /// </summary>
    public void OnClickSendFeedbackReport()
    {
        // ShowReportSending turns the button off while a report is on its way, so a second press
        // before the answer sends nothing.
        if (pullupMenuNotification is not { } entry || SlackController.Instance is not { } slack || !feedbackSend.Interactable)
        {
            return;
        }

        // The rating is the place of the last lit star: with the first three lit the last index is
        // 2, which gives 3; with none lit, -1 gives 0.
        int rating = stars.FindLastIndex(star => star.IsActive) + 1;
        feedbackNote.Object.SetActive(false);
        ShowReportSending(true);
        slack.SendSlackMessage(
            FeedbackReport(ServerDataManager.SharedInstance?.UserName() ?? "", entry, rating, inputField.Text),
            AppSettings.NotificationFeedbackChannel, "Notifications Feedback",
            sent =>
            {
                // The answer can come after this view has been destroyed, when its controls must
                // not be touched any more.
                if (!Object.IsAlive())
                {
                    return;
                }

                // Done on either outcome, so that after a failure the same form can be sent again.
                ShowReportSending(false);
                if (sent)
                {
                    feedbackMenu.SetActive(false);
                    ShowAlertMessage(ReportSentText, ReportAlertSeconds);
                    return;
                }

                if (!feedbackMenu.IsActive)
                {
                    // Closed while it was on its way: the words typed are gone with the form, so only the outcome is told.
                    ShowAlertMessage(ReportClosedNotSentText, ReportAlertSeconds);
                    return;
                }

                feedbackNote.Text = ReportNotSentText;
                feedbackNote.Object.SetActive(true);
            });
    }

    private void ShowReportSending(bool sending)
    {
        feedbackSend.Interactable = !sending;
        feedbackSendLabel.Text = sending ? SendingReportTitle : SendReportTitle;
    }

    /// <summary>
    /// The rating must lie between 0 and 5, because a negative repeat count makes the string
    /// constructor throw. A rating of 3 gives "★★★☆☆(3/5)".
    /// </summary>
    public static string FeedbackReport(string userName, TrayNotification entry, int rating, string comment) =>
        $"*{userName} Sent Notification Feedback:*\n\n"
        + string.Format(CultureInfo.InvariantCulture, "*Notification:* {0}  Timestamp: {1}\n\n", $"_\"{entry.message}_...\"", entry.date)
        + "*Feedback:* Stars "
        + new string('★', rating) + new string('☆', 5 - rating)
        + string.Format(CultureInfo.InvariantCulture, "({0}/5)", rating) + "\n"
        + $"_\"{comment}\"_";

    private NotificationsMessagesNewsView? Centre => Object.GetInParents<NotificationsMessagesNewsView>();
}
