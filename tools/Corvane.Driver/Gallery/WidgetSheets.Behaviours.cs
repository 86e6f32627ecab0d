using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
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
    ];

    private static SceneObject Counted(string text) =>
        Column("Counted", TextBox("Name", "Team name", out var field), CharacterCount(field))
            .Posed(() => (field.CharacterLimit, field.Text) = (30, text));

    private static SceneObject Star(Component behaviour) => Art("icons/star", 48).With(behaviour);

    private static SceneObject AdjustedRow() =>
        Node("Adjusted", Art("currencies/coins", 28).At(Anchor.Left), Label("48,250 coins", Theme.Text.Figure).At(Anchor.Left))
            .Size(0, 44).Background(Theme.Colors.Raised).Ref(out var row)
            .With(new LayoutAdjuster { layoutType = LayoutAdjuster.LayoutType.LeftAlignChildren, container = row, adjustOnEnable = true });
}
