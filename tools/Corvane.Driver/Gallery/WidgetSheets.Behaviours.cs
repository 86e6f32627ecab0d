/*
 * Builds the cells for widgets whose look comes from an attached behaviour: counters, looping
 * animations, a layout adjuster and filter toggles. The helpers first build the visible parts,
 * catch them in out variables and then hand them to the behaviour that drives them. That order
 * matters, as a behaviour is given its references when it is created.
 */
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    /// <summary>
    /// The label is caught by As before With creates the animation that refers to it; the calls in
    /// a chain run from left to right.
    /// </summary>
    private static IEnumerable<(string, SceneObject)> Behaviours() =>
    [
        ("counters and filters", Stack(
            Counted("Night Owls"),
            Counted("The Riverside Night Owls"),
            PrefixedDropdown("Filter", "Filter Gear By: ", out var filter).Set<Dropdown>(_ => filter.Options = ["Rarity", "Level"]),
            ValueBar(out var bar).Posed(() => bar.Init(150, 100, 200)))),
        ("animations, in mid-flight", Stack(
            RewardButton("Shining").Shining(Theme.Radius.Control),
            Label("Typing a message of some length", Theme.Text.Heading).As(out Label typed)
                .With(new TextTypingAnimation { textComponent = typed, animationDelay = 0, typingDelay = 0.015f }),
            Label("", Theme.Text.Heading).With(new TextTimerPrePostFix { incrementTimer = 0.3f }),
            Row("Pulses",
                    Star(new ImageGrowPulseAnimation { minMaxSize = new Vector2(0.8f, 1.3f) }),
                    Star(new ImageRotationAnimation { rotationAngles = new Vector3(0, 0, 25) }),
                    Star(new ImageFadePulseAnimation { minMaxAlpha = new Vector2(1, 0.2f) }),
                    Star(new CanvasGroupFadePulseAnimation { minMaxAlpha = new Vector2(1, 0.5f) }),
                    Star(new UIElementSpinner { speed = 45 }))
                .Centered().Gap(Theme.Space.Large).Height(90))),
        ("layout adjuster, as a row", Stack(AdjustedRow())),
        ("filter toggles, the second lit at launch", Stack(FilterToggles("Everyone", "My Gym", "My Team"))),
    ];

    /// <summary>A group of filters on a light card, of which one is chosen at a time.</summary>
    private static SceneObject FilterToggles(params string[] titles)
    {
        var toggles = new List<SocialFilterToogleBehaviour>();
        var row = Row("Filters").Gap(Theme.Space.Tight).Padding(Theme.Space.Tight).Background(new Color(0.89f, 0.91f, 0.95f, 1), Theme.Radius.Round);
        foreach (var (index, title) in titles.Index())
        {
            // The tap handler does nothing, but the behaviour below requires a Button on the pill.
            // The face starts clear, which is also the colour of a toggle that is off.
            var pill = Node(title,
                    Box("Face", Color.Clear, Theme.Radius.Round).Stretch().As(out Image face),
                    Label(title, Theme.Text.Strong with { Color = Color.Black }, Align.Center).OneLine(minSize: 10).Stretch().As(out Label text))
                .Height(36).FillWidth().OnTap(() => { });
            toggles.Add(pill.Add(new SocialFilterToogleBehaviour
            {
                text = text,
                ourButton = pill.Require<Button>(),
                ourImage = face,
                toggleOnLaunch = index == 1,
                toggleOnColor = Color.White,
                toggleOffColor = Color.Clear,
            }));
            row.Containing(pill);
        }

        // Needs a second pass, since a toggle can only be told of the others once they all exist.
        // With three titles, each gets the other two and never itself.
        toggles.ForEach(toggle => toggle.otherImages = [.. toggles.Where(other => other != toggle)]);
        return LightCard("Light", row);
    }

    /// <summary>
    /// The tuple assigns from left to right, so the limit of 30 is in place before the text. Both
    /// sample names fit, with 10 and 24 characters.
    /// </summary>
    private static SceneObject Counted(string text) =>
        Column("Counted", TextBox("Name", "Team name", out var field), CharacterCount(field))
            .Posed(() => (field.CharacterLimit, field.Text) = (30, text));

    /// <summary>
    /// Makes a new star for each behaviour, so that no two animations act on the same object.
    /// </summary>
    private static SceneObject Star(Component behaviour) => Art("icons/star", 48).With(behaviour);

    /// <summary>
    /// Both children are anchored to the left edge and would overlap; the adjuster sets them side
    /// by side. Ref comes before With because the adjuster's container is this very node.
    /// </summary>
    private static SceneObject AdjustedRow() =>
        Node("Adjusted", Art("currencies/coins", 28).At(Anchor.Left), Label("48,250 coins", Theme.Text.Figure).At(Anchor.Left))
            .Size(0, 44).Background(Theme.Colors.Raised).Ref(out var row)
            .With(new LayoutAdjuster { layoutType = LayoutAdjuster.LayoutType.LeftAlignChildren, container = row, adjustOnEnable = true });
}
