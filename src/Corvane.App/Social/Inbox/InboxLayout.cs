/*
 * Builds the scene trees of the inbox and wires their parts into the components that run them.
 * List, Reading and MessageRow follow one pattern: the tree is built first, its Ref and As calls
 * capture the parts, and With then attaches a component whose fields are those parts. List and
 * Reading return the tree and hand the component out beside it, so the caller can drive it.
 * MessageRow is given to MessagesView as a template, while Reading gives InMessageView the
 * templates for a letter's text blocks and pictures.
 */
namespace Corvane.MobileApp;

/// <summary>The inbox tab of the notification centre: the list of letters, and one letter read.</summary>
public static class InboxLayout
{
    /// <summary>
    /// The canvas less the Large padding on both sides of the letter column in Reading, so the two
    /// must change together. Text blocks and pictures share this width. InMessageView works out a
    /// loaded picture's height from it: one of 800x400 becomes half as high as it is wide, in place
    /// of the 160 it starts with.
    /// </summary>
    private const float ReadingWidth = Screen.CanvasWidth - (2 * Theme.Space.Large);

    public static SceneObject List(out MessagesView list)
    {
        // The loading and failed states stretch over the same area as the scroll view. Loading
        // starts visible and failed starts hidden, so the tab opens as loading until the states
        // are switched. The retry looks up the controller only when pressed, not while the tree is
        // built.
        var tree = Node("MessagesList",
                VerticalScroll("Scroll",
                        Column("Rows").Gap(Theme.Space.Small)
                            .Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide)).Ref(out var rows))
                    .Stretch().As(out ScrollView scroll),
                NotificationCentreLayout.RefreshIndicator(scroll, out var refresh),
                LoadingState().Stretch().Ref(out var loading),
                ReadingFailedState("Your messages could not be loaded.", () => MessagesController.Required.LoadMessages())
                    .Stretch().Hidden().Ref(out var failed),
                Box("Unread", Theme.Colors.Action, Theme.Radius.Round).Size(10).Hidden().Ref(out var bubble))
            .Stretch();
        // The rows state is the whole scroll view, not the column inside it that receives the
        // items. The empty state is a bare node that is not put into the tree. The states are made
        // before MessagesView, which takes them as a field.
        tree.With(new ListStates { rows = scroll.Object, loading = loading, empty = Node("Empty"), failed = failed }, out var states);
        // The three item templates are passed as functions, so no row, day header or note is built
        // at this point.
        return tree.With(new MessagesView
        {
            messageItem = new(MessageRow),
            dateItem = new(NotificationCentreLayout.DayHeader),
            messageInfoItem = new(() => Label("", Theme.Text.Muted, Align.Center).Height(48).As(out Label note)
                .With(new MessageInfoItem { textLabel = note })),
            itemParent = rows,
            scrollRect = scroll,
            pullToRefresh = refresh,
            unreadBubble = bubble,
            states = states,
        }, out list);
    }

    /// <summary>Slides in from the right over the list.</summary>
    public static SceneObject Reading(Action back, out InMessageView reading) =>
        Page("InMessage",
                Row("Bar",
                        BackButton(back),
                        Label("Message", Theme.Text.Heading).FillWidth(),
                        Pill("Unread", Icon(MaterialIconKind.EmailOutline, 16, Theme.Colors.Link), Label("", Theme.Text.Strong).As(out Label unread))
                            .Ref(out var unreadObject))
                    .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Small, 0, Theme.Space.Large, 0)).Height(Theme.Heights.Header),
                Divider(),
                VerticalScroll("Body",
                        Column("Letter",
                                Row("From",
                                        Node("Logo", Art("logo", 24)).Size(40).Background(Theme.Fills.Action, Theme.Radius.Round),
                                        Column("Who",
                                                Label("", Theme.Text.Strong).OneLine(minSize: 11).As(out Label author),
                                                Label("", Theme.Text.Caption).OneLine().As(out Label date))
                                            .Gap(2).FillWidth())
                                    .Gap(Theme.Space.Medium),
                                Label("", Theme.Text.Title with { Size = 21 }).As(out Label subject),
                                Column("Content").Gap(Theme.Space.Medium).Ref(out var content))
                            .Gap(Theme.Space.Large).Padding(Theme.Space.Large).Width(Screen.CanvasWidth))
                    .Fill())
            .With(new InMessageView
            {
                unreadObject = unreadObject,
                unreadValueLabel = unread,
                authorNameLabel = author,
                dateLabel = date,
                subjectLabel = subject,
                messageBodyContainer = content,
                textPrefab = new(() => Label("", Theme.Text.Body).Width(ReadingWidth).With(new OpenLinksInText())),
                imagePrefab = new(() => Image(null, PictureFit.Contain).Size(ReadingWidth, 160).Rounded(Theme.Radius.Control)),
            }, out reading);

    /// <summary>
    /// Logo, user icon and spinner share one 44-wide slot, and only the logo starts visible;
    /// MessageItem holds all three to switch between them. The unread tint stretches over the whole
    /// row, so it is marked PassThrough to leave the tap to the row beneath. With has to come
    /// before OnTap, because it declares the item that the tap handler calls.
    /// </summary>
    private static SceneObject MessageRow() =>
        Row("Message",
                Node("Picture",
                        Node("Logo", Art("logo", 26)).Size(44).Background(Theme.Fills.Action, Theme.Radius.Round).Ref(out var logo),
                        Icon(MaterialIconKind.AccountCircle, 44, Theme.Colors.Muted).Hidden().Ref(out var user),
                        Spinner(20).Hidden().Ref(out var spinner))
                    .Size(44),
                Column("Texts",
                        Row("Top",
                                Label("", Theme.Text.Strong).OneLine(minSize: 11).FillWidth().As(out Label sender),
                                Label("", Theme.Text.Caption).As(out Label time))
                            .Gap(Theme.Space.Small),
                        Label("", Theme.Text.Body with { Size = 14 }).Set<Label>(label => label.MaxLines = 2).As(out Label subject))
                    .Gap(2).FillWidth(),
                Icon(MaterialIconKind.ChevronRight, 20, Theme.Colors.Muted))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium).OnPanel(Theme.Radius.Control)
            .Containing(Node("UnreadTint",
                    Box("Shade", Theme.Colors.Action.WithAlpha(0.12f), Theme.Radius.Control).Stretch(),
                    Box("Dot", Theme.Colors.Action, Theme.Radius.Round).Size(8).At(Anchor.TopRight, -8, -8))
                .Stretch().PassThrough().Hidden().Ref(out var tint))
            .With(new MessageItem
            {
                usernameText = sender,
                bodyText = subject,
                timeText = time,
                unreadTint = tint,
                userIconObject = user,
                crvnLogoObject = logo,
                loadingIndicator = spinner,
            }, out var item)
            .OnTap(() => item.OnClickMessageItem());
}
