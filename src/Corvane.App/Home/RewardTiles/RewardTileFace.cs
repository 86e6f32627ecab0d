/*
 * Builds the object tree that the streak, gift and workout tiles have in common and keeps
 * references to its parts. The constructor makes the pictures first, then composes Root around
 * them, filling the readonly fields through out parameters on the way. RewardTile and
 * BoxRewardViewController take their parts from these fields, and RewardTilesLayout moves or
 * resizes some of them before adding a view. Optional parts such as the frame, lock and tag start
 * hidden, so the view has to switch on what its state needs. The static builders give the team
 * tile the same panel, heading, edge and tag without the rest.
 */
namespace Corvane.MobileApp;

/// <summary>The parts that the tiles of the reward row share, before a tile's own are added.</summary>
public sealed class RewardTileFace
{
    public const float Height = 124;
    /// <summary>
    /// Shared by the picture and by the halos, dots and lock around it, so that they stay aligned;
    /// the team tile uses it too.
    /// </summary>
    public const float PictureY = 12;

    private const float PictureSize = 58;
    private const float Margin = 4;

    /// <summary>The reward pictures and their glows, in the order of <see cref="RewardTile.subImages"/>.</summary>
    private static readonly (string? Picture, uint Glow)[] Rewards =
    [
        ("chests/CH001", 0xFFD9A8), ("chests/CH002", 0x6BFF9A), ("chests/CH003", 0x66B3FF), ("chests/CH004", 0xFFC53D),
        (null, 0), (null, 0),
        ("currencies/coins", 0xFFD866), ("currencies/gems", 0xC79BFF), ("icons/gift", 0xFF7AA8),
    ];

    public readonly SceneObject Root;
    public readonly SceneObject Frame;
    public readonly SceneObject Light;
    public readonly SceneObject Sparkles;
    public readonly SceneObject Emblem;
    /// <summary>
    /// Holds both Clock and MainLabel, so moving or pulsing it carries the two together.
    /// </summary>
    public readonly SceneObject Timer;
    public readonly SceneObject LowerButton;
    /// <summary>
    /// Sits on Root, so the whole tile is the button; LowerButton is only a drawn tag.
    /// </summary>
    public readonly Button Button;
    public readonly Image Highlight;
    public readonly Image Lock;
    public readonly Icon Clock;
    public readonly Label Title;
    /// <summary>
    /// Shares the bottom of the tile with the timer, so the view's message methods empty one when
    /// they fill the other.
    /// </summary>
    public readonly Label BottomTitle;
    public readonly Label SmallLabel;
    public readonly Label MainLabel;
    public readonly Label Message;
    public readonly Label LowerButtonTitle;
    /// <summary>
    /// Wraps all the pictures, so one alpha dims whichever of them shows.
    /// </summary>
    public readonly CanvasGroup PictureGroup;
    public readonly ImageGrowPulseAnimation PicturePulse;
    /// <summary>
    /// Indexes 4 and 5 are null. The gaps keep coins at 6, gems at 7 and the gift at 8, as the
    /// constants of RewardTile expect.
    /// </summary>
    public readonly Image?[] Pictures;

    /// <param name="accent">The colour of the frame and the light of a reward that can be claimed.</param>
    /// <param name="emblem">The picture that marks the tile while it is empty.</param>
    public RewardTileFace(string name, Color accent, string buttonTitle, string emblem)
    {
        // Made before the tree because the Picture node takes their objects. The null entries stay
        // in the array and are left out only of the node's children.
        Pictures = [.. Rewards.Select(reward =>
            reward.Picture is null ? null : Art(reward.Picture, PictureSize).Hidden().Require<Image>())];
        // The distances from the bottom interlock: the timer starts at 8 and is 18 high, so it
        // ends at 26, where SmallLabel begins. The open tag spans 7 to 29 and overlaps the timer,
        // so a tile that shows both at once has to move one of them.
        Root = Panel(name).Containing(
                Outline("Frame", accent).Ref(out Frame).Hidden(),
                Halo(accent.WithAlpha(0.42f), 96).Offset(0, PictureY).Ref(out Light).Hidden(),
                Halo(Color.White, 104).Offset(0, PictureY).As(out Highlight).Hidden(),
                Node("Picture", [.. Pictures.OfType<Image>().Select(picture => picture.Object)]).Size(PictureSize)
                    .Offset(0, PictureY)
                    .Group(out PictureGroup)
                    .With(new ImageGrowPulseAnimation { minMaxSize = new Vector2(0.94f, 1.06f), speed = 3.2f, restsWhenIdle = true }, out PicturePulse),
                Effects.FloatingDots(64, 56).Offset(0, PictureY).Ref(out Sparkles)
                    .Set<ParticleEmitter>(dots =>
                        (dots.StartColor, dots.Rate, dots.StartLifetime, dots.StartSize, dots.RestsWhenIdle) = (accent, 5, 1.5f, 0.14f, true))
                    .Hidden(),
                Art("icons/lock", 26).Offset(0, PictureY).As(out Lock).Hidden(),
                Art(emblem, 32).At(Anchor.Top, y: -7).Tinted(Color.Hex(0xAEB9E8, 0.7f)).Set<Image>(art => art.Greyscale = true)
                    .Ref(out Emblem).Hidden(),
                Heading("").As(out Title),
                Label("", Theme.Text.Caption with { Size = 10, LineHeight = 1.2f }, Align.Center)
                    .Stretch(new Insets(Margin + 1, 40, Margin + 1, 26)).Set<Label>(label => label.MinFontSize = 8)
                    .As(out Message),
                Label("", Theme.Text.Caption with { Size = 10.5f, Weight = FontWeight.Bold, Color = Theme.Colors.Text },
                    Align.Center)
                    .AlongBottom(above: 9, Margin).As(out BottomTitle),
                Label("", Theme.Text.Caption with { Size = 9.5f }, Align.Center).OneLine(minSize: 8).Height(12)
                    .AlongBottom(above: 26, Margin)
                    .As(out SmallLabel),
                Row("Timer",
                        Icon(MaterialIconKind.ClockOutline, 11, Theme.Colors.Gold).As(out Clock).Hidden(),
                        // The countdown is the tile's figure: it reads at a figure's size, not a footnote's, and
                        // gives way only to stay whole, as "59 min 58 sec" or "21h 09m 38s" beside the clock must.
                        Label("", Theme.Text.Strong with { Size = 13.5f }, Align.Center).OneLine(minSize: 8).As(out MainLabel))
                    .Centered().Gap(2).Height(18).AlongBottom(above: 8, Margin + 2).Ref(out Timer),
                OpenTag(buttonTitle).Caption(out LowerButtonTitle).Ref(out LowerButton).Hidden())
            .With(new Button { DimsWhenDisabled = false }, out Button);
    }

    /// <summary>
    /// Built anew at each read, so every tile has its own array. Entries without a picture keep
    /// their place, so one index fits both pictures and glows.
    /// </summary>
    public static Color[] Glows => [.. Rewards.Select(reward => Color.Hex(reward.Glow))];

    /// <summary>
    /// All four tiles start from this panel, so the one Height keeps the row level.
    /// </summary>
    public static SceneObject Panel(string name) => Node(name).Height(Height).FillWidth().OnPanel(Theme.Radius.Control);

    public static SceneObject Heading(string text) =>
        Label(text, Theme.Text.Caption with { Size = 10.5f, Weight = FontWeight.Bold, Color = Theme.Colors.Text }, Align.Center)
            .OneLine(minSize: 8).Height(14).AlongTop(below: 7, Margin);

    /// <summary>A glowing edge around the tile.</summary>
    public static SceneObject Outline(string name, Color color) =>
        Box(name, Theme.Fills.Panel, Theme.Radius.Control).Border(color, 1.5f).Glow(color.WithAlpha(0.45f), 7).Stretch();

    /// <summary>
    /// Has no tap handler of its own, since taps are wired to the tile around it.
    /// </summary>
    public static SceneObject OpenTag(string title) =>
        Row("OpenTag", Label(title, Theme.Text.Badge with { Color = Theme.Colors.OnGold, Uppercase = true }, Align.Center)
            .OneLine(minSize: 8))
            .Centered().Height(22).AlongBottom(above: 7, sideMargin: 8).Background(Theme.Fills.Gold, Theme.Radius.Round);
}
