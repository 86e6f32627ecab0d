/*
 * Builds the public-profile page and hands its switches, link and note to a
 * PublicProfileSettingsViewController, which fills them once a profile is loaded. A changed switch
 * goes to the controller, which writes it to the record, refreshes the page and saves. The first
 * switch governs the rest: while it is off, the other two are disabled, the link section is hidden
 * and the note is shown.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The public-profile page. Its controller sits above the page, where it hears profile loads while the page is
/// hidden.
/// </summary>
public static class PublicProfileLayout
{
    public static SceneObject Build()
    {
        var page = SettingsViews.PrivacyOptions.SlidingPage("Public Profile", Body(
            Column("Intro",
                    Node("Emblem", Halo(Theme.Colors.Action.WithAlpha(0.5f), 190), Art("icons/shield", 84)).Size(104),
                    Label("You choose what others see", Theme.Text.Heading with { Size = 20 }, Align.Center),
                    Label("Your public page shows your league, your trophies and your best battles.", Theme.Text.Muted,
                        Align.Center))
                .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Small),
            RowGroup("Switches",
                SwitchRow(MaterialIconKind.AccountEye, "Show public profile", "ShowPublicProfile", out var profile),
                SwitchRow(MaterialIconKind.MoviePlay, "Gameplay videos", "GameplayVideos", out var videos),
                SwitchRow(MaterialIconKind.Webcam, "Webcam view", "WebcamView", out var webcam)),
            Label(PublicProfileSettingsViewController.HiddenText, Theme.Text.Muted, Align.Center).Named("HiddenNote")
                .Ref(out var hiddenNote).Hidden(),
            Column("YourPage",
                    SectionTitle("Your page"),
                    Row("ProfileLink",
                            Label("", Theme.Text.Strong with { Color = Theme.Colors.Link }).Literal().OneLine(minSize: 10)
                                .FillWidth().As(out Label link),
                            Icon(MaterialIconKind.OpenInNew, 18, Theme.Colors.Muted))
                        .Gap(Theme.Space.Small).Padding(Theme.Space.Large, 0).Height(Theme.Heights.Row).OnPanel()
                        .With(new Button(), out var open))
                .Gap(Theme.Space.Medium).Ref(out var yourPage)));

        // The controller finds a switch's category by searching this map for the toggle, so every
        // switch wired below must be in it; First throws for one that is not.
        var controller = Node("PublicProfile", page).Stretch().Add(new PublicProfileSettingsViewController
        {
            currentUserProfileLinkText = link,
            profileLinkSection = yourPage,
            hiddenNote = hiddenNote,
            togglesDictionary = new Dictionary<ProfileSettingCategory, Toggle>
            {
                [ProfileSettingCategory.showPublicProfile] = profile,
                [ProfileSettingCategory.gameplayVideos] = videos,
                [ProfileSettingCategory.webcamView] = webcam,
            },
        });
        page.Require<View>().Showing += controller.Shown;
        // Opens the address the controller keeps, not the label's text, which is built separately
        // for display.
        open.Clicked += controller.OnClickProfileLink;
        foreach (var toggle in controller.togglesDictionary.Values)
        {
            toggle.Changed += _ => controller.TogglePublicProfileSettingCategory(toggle);
        }

        return controller.Object;
    }

    /// <summary>A row whose label works its switch too, as the switch itself would while it can be worked.</summary>
    private static SceneObject SwitchRow(MaterialIconKind icon, string title, string name, out Toggle toggle)
    {
        // The row's button is kept out of the tab order, so the switch inside remains the row's
        // one keyboard stop.
        var row = ListRow(icon, title, Switch(name, out var own)).With(new Button { ShowsFeedback = false, TabStop = false }, out var press);
        press.Clicked += () =>
        {
            // With the profile hidden, the videos and webcam switches are not interactable, and a
            // press on their rows must leave the kept choices alone.
            if (own.CanInteract)
            {
                // Goes through IsOn rather than SetWithoutNotify, because the save hangs on the
                // toggle's Changed event.
                own.IsOn = !own.IsOn;
            }
        };
        // A lambda cannot capture an out parameter, so the handler above uses the local and the
        // caller gets the same toggle here.
        toggle = own;
        return row;
    }
}
