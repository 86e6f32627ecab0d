/*
 * Builds the settings canvas: the panel, the public profile page, the notification page and two
 * frames for the legal web pages. BuildInSteps does the work and Build runs the same steps in one
 * go. The labels and the portrait are made first, because SettingViewController requires them when
 * it is constructed; the rows come next, because their taps bind to that controller. The finished
 * canvas, with the controller attached, is the last thing handed out.
 */
namespace Corvane.MobileApp;

/// <summary>The settings panel, and the pages that open over it.</summary>
public static class SettingsLayout
{
    private const float HeroHeight = 108;

    /// <summary>The right of the banner, where its arena stands.</summary>
    private const float ArtSide = 80;

    public static SceneObject Build(AppUIController appUI, TopUserViewController topBar) =>
        BuildSteps.Whole(BuildInSteps(appUI, topBar));

    /// <summary>The same, in steps of a few milliseconds: the panel in three, and each page over it.</summary>
    public static IEnumerable<SceneObject?> BuildInSteps(AppUIController appUI, TopUserViewController topBar)
    {
        // Work here runs only as the caller asks for the next item. A null item is a pause between
        // pieces of work, and the one item that is not null is the finished canvas at the end.
        var hero = Hero(out var name, out var portrait);
        // Hidden from the start. ActivateDeveloper switches this one column, and with it the whole
        // developer section, each time the panel is shown.
        var developer = Column("Developer").Gap(Theme.Space.Tight).Hidden();
        var about = Column("Versions", Art("logo", 34), Footnote(out var version), Footnote(out var configVersion))
            .Gap(Theme.Space.Tight);
        var body = Body();
        // The controller has to exist before the rows that call it. Its contentTransform is still
        // empty here and is filled further down, once the sections are made.
        var settings = new SettingViewController
        {
            appUIController = appUI,
            topUserViewController = topBar,
            contentTransform = body.Require<ScrollView>().Content,
            userName = name,
            profileImage = portrait,
            version = version,
            remoteConfigVersion = configVersion,
            developerOptions = [developer],
            ConfirmDeleteAccountModal = new Template(DeleteAccountLayout.Build),
        };

        yield return null;
        SceneObject[] sections =
        [
            Section("Preferences",
                ListRow(MaterialIconKind.BellRing, "Notifications").OnTap(settings.ShowNotification),
                ListRow(MaterialIconKind.AccountEye, "Public Profile").OnTap(settings.ShowPublicProfileOptions)),
            Section("Your gym",
                ListRow(MaterialIconKind.CardAccountDetailsStar, "Membership").OnTap(settings.ShowPasses),
                ListRow(MaterialIconKind.CreditCard, "Payment").OnTap(settings.ShowPayment)),
            Section("About",
                ListRow(MaterialIconKind.FileDocument, "Terms of Service").OnTap(settings.ShowService),
                ListRow(MaterialIconKind.ShieldLock, "Privacy Policy").OnTap(settings.ShowPrivacyPolicy),
                ListRow(MaterialIconKind.Forum, "Contact Us", Icon(MaterialIconKind.OpenInNew, 18, Theme.Colors.Muted))
                    .OnTap(settings.ContactUs)),
        ];
        yield return null;
        var developerSection = developer.Containing(Section("Developer",
            ListRow(MaterialIconKind.Bug, "Debug Panel").OnTap(() => SettingsViews.DebugPanel.Show()),
            ListRow(MaterialIconKind.Api, "Server Debugger").OnTap(() => SettingsViews.DataDebugger.Show()),
            ListRow(MaterialIconKind.HumanMale, "Use the Male Avatar").OnTap(() => settings.SelectAvatar(male: true)),
            ListRow(MaterialIconKind.HumanFemale, "Use the Female Avatar").OnTap(() => settings.SelectAvatar(male: false)),
            ListRow(MaterialIconKind.Power, "Test Clean Shut-Down").OnTap(settings.QuitTest),
            ListRow(MaterialIconKind.CalendarClock, "Web Scheduler").OnTap(() => ScheduleWebBasedPage.Open()),
            ListRow(MaterialIconKind.ShareVariant, "Share Screenshot").OnTap(() => ShareScreenshotImageManager.Required.ShowForCurrentScreen()),
            ListRow(MaterialIconKind.CardsOutline, "Older cards tab", Switch("OlderCardsTab", out var olderCards))));
        settings.contentTransform.Containing(
            [
                hero,
                .. sections,
                developerSection,
                Section("Your data",
                    Alarming(ListRow(MaterialIconKind.Broom, "Delete Downloaded Data")).OnTap(settings.DeleteDownloadedDataPrompt),
                    Alarming(ListRow(MaterialIconKind.AccountRemove, "Delete Account")).OnTap(settings.OnDeleteAccountClick)),
                Spacer(Theme.Space.Tight),
                SecondaryButton("Log Out", settings.LogOut),
                about.Padding(0, Theme.Space.Medium),
            ]);

        // The switch and the static OlderCardsTab are kept alike in both directions: a change by
        // the member is written at once, and each showing reads the value back without raising
        // Changed again.
        olderCards.Changed += on => CardsViewController.OlderCardsTab = on;
        var panel = MainViews.Settings.Create(ViewTransition.SlideFromRight);
        // These handlers run in the order in which they are added, before the member sees the
        // panel's current values: the switch, then the name, picture and versions, then the scroll
        // position back at the top.
        panel.Showing += () => olderCards.SetWithoutNotify(CardsViewController.OlderCardsTab);
        panel.Showing += settings.UpdateViewController;
        panel.Showing += settings.ResetContentPosition;
        var settingsPanel = Page("SettingsPanel", Header("Settings", settings.Close), body).With(panel).Hidden();
        yield return null;
        var publicProfile = PublicProfileLayout.Build();
        yield return null;
        // The inner steps may be null for a pause, so the last one that is not null is kept: null,
        // null, page leaves page. The canvas below relies on at least one step giving an object.
        SceneObject? notifications = null;
        foreach (var step in NotificationPreferencesLayout.BuildInSteps())
        {
            notifications = step ?? notifications;
            yield return null;
        }

        // One web view serves both legal frames. Each frame's WebFrameTitle ignores finished pages
        // while its own frame is not active, so only the frame on show changes its title.
        var web = WebViewLayout.Build(withSpinner: false);
        // The web area is a sibling of the two frames, not a child of either, and begins one
        // header's height from the top so that their bars stay uncovered. The controller sits on
        // the canvas itself, not on the panel that it hides.
        yield return RootCanvas("Settings", Theme.Layer.Pages,
                settingsPanel,
                publicProfile,
                notifications!,
                WebFrame(SettingsViews.WebTerms, "Terms of Service", () => WebsitePages.TermsURL, web, settings.CloseWebView),
                WebFrame(SettingsViews.WebPrivacy, "Privacy Policy", () => WebsitePages.PrivacyURL, web, settings.CloseWebView),
                Node("WebArea", web.Object).Stretch(new Insets(0, Theme.Heights.Header, 0, 0))
                    .With(new WebViewController { webView = web }))
            .With(settings);
    }

    /// <summary>
    /// The picture and the shade stretch over the whole banner, behind the portrait and the name.
    /// The name column takes the width that the portrait and the empty 80-wide node leave over. The
    /// name is blank until UpdateViewController fills it.
    /// </summary>
    private static SceneObject Hero(out Label name, out ProfileImage portrait) =>
        Row("Member",
                Image(Pictures.Get("banners/PB001"), PictureFit.Cover).Stretch(),
                Box("Shade", Gradient.Horizontal(Theme.Colors.Glass, Theme.Colors.Glass.WithAlpha(0.1f))).Stretch(),
                Node("Portrait", Halo(Theme.Colors.Action.WithAlpha(0.6f), 130),
                    ProfileWidgets.Portrait(64, out portrait)).Size(68),
                Column("Name",
                        Label("Logged in as", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Shadowed(),
                        Label("", Theme.Text.Title).Literal().OneLine(minSize: 12).Shadowed().As(out name))
                    .FillWidth(),
                // The banner's arena keeps its side: a long name grows smaller rather than run over it.
                Node("Art Side").Width(ArtSide))
            .Gap(Theme.Space.Large).Padding(Theme.Space.Large, 0).Height(HeroHeight).OnPanel().Masked(Theme.Radius.Panel);

    private static SceneObject Section(string title, params SceneObject[] rows) =>
        Column($"{title} section", SectionTitle(title), RowGroup("Rows", rows)).Gap(2);

    /// <summary>Gives the row of something that cannot be undone a red glyph.</summary>
    private static SceneObject Alarming(SceneObject row)
    {
        // Relies on the build of ListRow: the first child is the glyph's backing, which gets a
        // faint red, and that child's own first child is the glyph. If the order changes, another
        // part is tinted or the index fails.
        row.Children[0].Tinted(Theme.Colors.Alert.WithAlpha(0.16f)).Children[0].Tinted(Theme.Colors.AlertText);
        return row;
    }

    private static SceneObject Footnote(out Label label) => Label("", Theme.Text.Caption, Align.Center).Literal().As(out label);

    /// <summary>The page behind the shared web view. Its back button walks the web page's history first.</summary>
    private static SceneObject WebFrame(ViewName view, string title, Func<string> address, WebView web, Action closeWebView)
    {
        var close = IconButton("Close", MaterialIconKind.Close, Close).At(Anchor.Right, -Theme.Space.Tight);
        var header = Header(title, Back).Containing(close);
        // The address is passed as a function, so it is read each time a page finishes loading and
        // not fixed when the frame is built. The title label is taken from the header's first
        // child, so that order must hold.
        return Page(view.Name, header).With(view.Create(ViewTransition.Fade))
            .With(new WebFrameTitle { web = web, label = header.Children[0].Require<Label>(), title = title, ownAddress = address })
            .Hidden();

        // After one link followed from the terms page, the first press returns to the terms and
        // the second closes the frame. The cross in the bar calls Close directly, whatever the
        // history holds.
        void Back() => (web.CanGoBack ? web.GoBack : (Action)Close)();

        // The web view and the frame are separate objects, so each has to be hidden; hiding the
        // frame alone would leave the web page standing over the panel.
        void Close()
        {
            closeWebView();
            view.Hide();
        }
    }
}
