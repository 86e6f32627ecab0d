/*
 * Builds the developers' canvas in code: the server debugger page, the debug panel with its
 * groups, and a hidden notch. Each builder first makes the controls, which As, Group and out
 * parameters hand over as locals, then creates the component that uses them, and last connects the
 * clicks. That order matters because the components require their controls and the click handlers
 * need the finished component.
 */
namespace Corvane.MobileApp;

/// <summary>The developers' screens, which only the developer rows of the settings panel open.</summary>
public static class DeveloperLayout
{
    private const float ButtonHeight = 38;

    /// <summary>
    /// The notch starts hidden, and DebugController shows its view at the start only when
    /// debugNotch is set.
    /// </summary>
    public static SceneObject Build() =>
        RootCanvas("Developer", Theme.Layer.Sheets,
                DataDebugger(),
                DebugPanelView(),
                Box("Notch", Color.Black, 18).Size(190, 52).At(Anchor.Top, 0, 20)
                    .With(SettingsViews.Notch.Create(ViewTransition.None)).Hidden())
            .With(new DebugKitManager())
            .With(new DebugController());

    private static SceneObject DataDebugger()
    {
        // The title is left empty here because the debugger writes it, with mode and address,
        // whenever it is enabled.
        var page = SettingsViews.DataDebugger.SlidingPage("Server Debugger", Body(
            Label("", Theme.Text.Strong).Literal().As(out Label title),
            TextBox("Path", "Path", out var path),
            TextBox("Payload", "JSON", out var payload),
            Grid("Buttons", 2, Theme.Heights.Button, Theme.Space.Small,
                SecondaryButton("Mode").As(out Button mode),
                PrimaryButton("Send").As(out Button send)),
            Panel("Output", Label("No answer yet.", Theme.Text.Muted).Literal().As(out Label output))));
        var debugger = page.Add(new OstrelServerDataDebuggerView
        {
            titleText = title,
            urlInputField = path,
            jsonParameterInputField = payload,
            outputText = output,
        });
        mode.Clicked += debugger.PressedModeButton;
        send.Clicked += debugger.PressedSendButton;
        return page;
    }

    private static SceneObject DebugPanelView()
    {
        // The order counts, since the rows further down open groups by index: 0 is Misc and 1 is
        // Tools. A further group needs a row with its own index.
        DebugGroup[] groups = [MiscGroup(), ToolsGroup()];
        var view = SettingsViews.DebugPanel.Create(ViewTransition.None);
        // The console begins one canvas width to the side, which is the position that the panel
        // stores on opening and returns to on closing. The choice and the group pages share one
        // node, and their fades decide which of them is seen.
        var root = Node("DebugPanel",
            IconButton("ShowDebugPanel", MaterialIconKind.Bug, color: Theme.Colors.Gold).OnGlass(Theme.Radius.Round)
                .At(Anchor.Right, -Theme.Space.Tight, -120).Group(out var showButtonGroup).As(out Button show),
            Page("Console",
                    Row("Status",
                            Label("Debug Panel", Theme.Text.Heading).FillWidth(),
                            Label("", Theme.Text.Caption).As(out Label version),
                            Label("", Theme.Text.Caption with { Color = Theme.Colors.Energy }).Width(56).As(out Label fps),
                            CloseButton().As(out Button close))
                        .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, 0, Theme.Space.Tight, 0))
                        .Height(Theme.Heights.Header),
                    Divider(),
                    Node("Groups", Body().Stretch().Group(out var choice).As(out ScrollView choices)).Fill()
                        .Containing([.. groups.Select(group => group.Object)]))
                .Offset(Screen.CanvasWidth, 0).Group(out var console));
        // The same console object supplies both the canvas group and the transform, so the fade
        // and the slide move together.
        var panel = root.Stretch().With(view).Hidden().Add(new DebugPanel
        {
            versionText = version,
            fpsText = fps,
            panelCanvasGroup = console,
            showButtonCanvasGroup = showButtonGroup,
            groupSelectCanvasGroup = choice,
            panelTransform = console.Object,
            groups = groups,
        });
        // The rows can be added only now: their handlers need the panel, and the panel needs the
        // group around this scroll view.
        choices.Content.Containing(RowGroup("Choices",
            ListRow(MaterialIconKind.Flask, "Misc").OnTap(() => panel.SetDebugGroup(0)),
            ListRow(MaterialIconKind.Tools, "Tools").OnTap(() => panel.SetDebugGroup(1))));
        show.Clicked += () => panel.ToggleConsoleDisplay(true);
        close.Clicked += () => panel.ToggleConsoleDisplay(false);
        // Showing the view presses the show button in code, so the console opens by the same path
        // as a tap.
        view.Showing += show.Click;
        return root;
    }

    private static DebugGroup MiscGroup()
    {
        // Made before its page, because the buttons are bound to this instance's methods.
        var misc = new DebugGroup_Misc();
        return Group(misc,
            Buttons("Team date",
                ("-1 day", misc.SetTimeBack1Day), ("+1 day", misc.SetTimeForward1Day),
                ("-1 week", misc.SetTimeBack1Week), ("+1 week", misc.SetTimeForward1Week),
                ("-1 month", misc.SetTimeBack1Month), ("+1 month", misc.SetTimeForward1Month)),
            Buttons("Team metrics",
                ("100 Rock Dudes", misc.Deploy100RockDudes), ("10 battles", misc.Complete10Battles),
                ("10 Berserks", misc.Use10Berserk), ("25 gates", misc.Destroy25Gates),
                ("5 Tigers", misc.Use5LightningTigers), ("50 squat sets", misc.Complete50SquatSets),
                ("5 Tesla Coils", misc.Build5TeslaTowers), ("Get quests", misc.TestGetTeamQuests),
                ("New session", misc.SetNewSessionId), ("First session", misc.SetOriginalSessionId),
                ("Rebuild entries", misc.RebuildTeamEntries)),
            Buttons("Member",
                ("League down", misc.DecreaseLeague), ("League up", misc.AdvanceLeague),
                ("Force survey", misc.ForceSurvey), ("Gear credit", misc.TestGearCredits)));
    }

    private static DebugGroup ToolsGroup()
    {
        // The loader writes to the same image that is placed under the buttons, so a downloaded
        // picture appears there.
        var preview = Image(null).Size(96).As(out Image image).With(new APITest_LoadImage { image = image }, out var loader);
        // The plain base class is enough here, as these buttons call the tools and the loader and
        // only Back belongs to the group.
        return Group(new DebugGroup(),
            Buttons("Tools", ("Log user id", DorrinTools.ShowUserID), ("Log team id", DorrinTools.ShowTeamID),
                ("Load picture", loader.OnButton_Click)),
            preview);
    }

    /// <summary>
    /// Puts the sections on a page under a link back to the choice. The group starts with zero
    /// alpha and takes no input, the same state that Hide fades to, so only the choice is seen
    /// until SetDebugGroup shows a page.
    /// </summary>
    private static DebugGroup Group(DebugGroup group, params SceneObject[] sections)
    {
        // Attaching the group must come first, as canvasGroup is fetched from the group's Object.
        // The page is not kept here because DebugPanelView reaches it through that same Object.
        Body([LinkButton("All groups", group.Back), .. sections]).Stretch().With(group);
        (group.canvasGroup.Alpha, group.canvasGroup.Interactable, group.canvasGroup.BlocksPointer) = (0, false, false);
        return group;
    }

    /// <summary>
    /// Turns each pair of text and action into a button, laid out two to a row: the six date steps
    /// fill three rows, with back on the left and forward on the right.
    /// </summary>
    private static SceneObject Buttons(string title, params (string Title, Action Run)[] buttons) =>
        Column(title,
            SectionTitle(title),
            Grid("Buttons", 2, ButtonHeight, Theme.Space.Small,
                [.. buttons.Select(button => SecondaryButton(button.Title, button.Run))]));
}
