namespace Corvane.MobileApp;

/// <summary>A button of the tab navigation: an icon over its title, on a ground that lights up. It fills its share of a row.</summary>
public static class TabBarButtonLayout
{
    /// <summary>A gradient, so that the button's white tint leaves it dark.</summary>
    private static readonly Gradient Resting = Gradient.Vertical(Theme.Colors.Bar, Theme.Colors.Night);

    public static SceneObject Build(MaterialIconKind icon, string title, out TabBarButton button)
    {
        var tab = Column(title,
                GradientPanel("Active", Theme.Colors.Raised, Color.Hex(0x1659E6), out var active).Stretch(),
                GradientPanel("Underglow", Theme.Colors.Energy.Faded(0), Theme.Colors.Energy.Faded(0.3f), out var underglow)
                    .Height(Theme.Space.Medium).AlongBottom(),
                Box("Inactive", Resting).Stretch().As(out Image inactive),
                Box("Edge", Color.White).Height(2).AlongTop().As(out Image edge),
                Icon(icon, 26).As(out Icon glyph),
                Label(title, Theme.Text.Caption, Align.Center).OneLine().As(out Label text),
                Icon(MaterialIconKind.Lock, 16, Theme.Colors.Gold).At(Anchor.Top, 16, -8).As(out Icon padlock).Hidden())
            .Gap(2).Justified(Align.Center).FillWidth().Height(Theme.Heights.TabBar);

        var look = button = tab.Add(new TabBarButton
        {
            icon = glyph,
            text = text,
            activeBgGradient = active,
            activeBgLowerGradient = underglow,
            inactiveBackground = inactive,
            edgeBorder = edge,
            lockImage = padlock,
        });
        look.SetToEnabled(shouldBeActive: false, animated: false);
        return tab.OnTap(() => TabNavigationController.Instance?.UserPressedTabButton(look));
    }
}
