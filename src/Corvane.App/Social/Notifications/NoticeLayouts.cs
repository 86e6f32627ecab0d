namespace Corvane.MobileApp;

/// <summary>
/// The things that ask for the member's attention: a count on a button, a drop-down notice and a push's pop-up.
/// </summary>
public static class NoticeLayouts
{
    /// <summary>The red count of an area, 20 units across and unseen until there is something to count.</summary>
    public static SceneObject CountBadge(NotificationArea area, out NotificationAmountController badge) =>
        Badge(out Label count).Group(out var group).Set<CanvasGroup>(faded => faded.Alpha = 0)
            .With(new NotificationAmountController
            {
                ourNotificationArea = area,
                textAmount = count,
                ourImages = group,
            }, out badge);

    public static SceneObject DropDown()
    {
        var notice = Node("DropDownNotice",
                Row("Card",
                        Art("logo", 36).As(out Image icon),
                        Label("", Theme.Text.Strong).Literal().Set<Label>(label => label.MaxLines = 3).FillWidth()
                            .As(out Label text))
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium)
                    .Background(Theme.Colors.Raised, Theme.Radius.Panel).Border(Theme.Colors.Outline).Glow(Theme.Colors.Scrim, 18)
                    .AlongTop(Theme.Space.Medium, Theme.Space.Medium).Ref(out var card))
            .AlongTop(-NotificationDropDownController.HiddenY)
            .With(new NotificationDropDownView { icon = icon, textLabel = text }, out var view);
        card.Add(new Notice());
        card.OnTap(view.OnNotificationTapped);

        // Above the tab bar it covered the log-in's own button and the pages' bottom buttons, so it drops from the top
        // until it can keep clear of what a member is about to press.
        return RootCanvas("DropDown", Theme.Layer.Notices, notice)
            .With(new NotificationDropDownController { notificationDropDownView = view });
    }

    public static SceneObject PushPopup()
    {
        var root = RootCanvas("PushNotificationPopup", Theme.Layer.Modals,
                Backdrop(),
                Panel("Message",
                        Label("Notification", Theme.Text.Overline with { Color = Theme.Colors.Gold }, Align.Center),
                        Node("Picture",
                            Halo(Theme.Colors.Action.WithAlpha(0.5f), 200), Image(null).Size(120).As(out Image picture))
                            .Height(128).Ref(out var frame),
                        Label("", Theme.Text.Title, Align.Center).Literal().As(out Label text),
                        Label("", Theme.Text.Muted, Align.Center).Literal().As(out Label caption),
                        PrimaryButton("Continue").OnBack().Ref(out var goOn))
                    .Padding(Theme.Space.Wide).Width(320))
            .With(new View { Category = nameof(PushNotificationPopup) }, out var view)
            .With(new PushNotificationPopup
            {
                view = view,
                subheadingText = text,
                captionText = caption,
                image = picture,
                imageContainer = frame,
            }, out var popup);
        goOn.OnTap(popup.OnClickContinue);
        return root;
    }
}
