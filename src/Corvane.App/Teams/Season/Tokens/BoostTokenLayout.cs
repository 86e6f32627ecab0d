/*
 * Builds one stop of a boost-token track in code and keeps its stop marker coloured. The template
 * runs Build, which takes the left side from Rail, composes the card, and hands the finished parts
 * to a TeamBoostTokenTrackItem on the root. A BoostTokenLook on the same root then compares the
 * item's IsReached with what it last painted, on each late update, and recolours the stop when the
 * two differ.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A stop of a boost-token track: on the left the tokens that unlock it and the bar through its stop, on the right the
/// boost's token with its name, level and effect, or the locked card that stands for the boosts still to come.
/// </summary>
public static class BoostTokenLayout
{
    private const float RailWidth = 74;
    /// <summary>
    /// The centre line shared by the bar and the stop. The stop, 26 wide, spans 43 to 69 and so
    /// fits the 74 of the rail; the token count is placed back from the same line.
    /// </summary>
    private const float BarX = 56;
    private const float StopSize = 26;
    private const float IconSize = 46;
    /// <summary>
    /// Sets both the row's height and the bar's length, which must stay equal for the bar to run
    /// the full height of the stop.
    /// </summary>
    private const float TokenHeight = 100;

    // The track runs top down, so the part of a stop's segment before its threshold lies above the stop.
    private const float StopY = 1 - 0.519f;

    /// <summary>
    /// Also the background's first colour, so a new card looks owned until something recolours it.
    /// </summary>
    private static readonly Color Owned = Theme.Colors.Raised;
    private static readonly Color Unowned = Color.Hex(0x161C38);

    /// <summary>A boost of the month, for the season page's preview and the boost-token window.</summary>
    public static Template<TeamBoostTokenTrackItem> Boost() => new(() => Build(withData: true));

    /// <summary>
    /// Creates the visual parts before the item, because the item's fields are references to them.
    /// With withData false the row looks the same but has no component that holds the level and
    /// effect labels.
    /// </summary>
    private static TeamBoostTokenTrackItem Build(bool withData)
    {
        var rail = Rail(out var value, out var slider, out var check, out var fill, out var stop, out var mark);
        // The picture starts null, and both arrows and the final-raid badge start hidden, so a new
        // token shows none of them until they are set. The box is 46 + 12 = 58 wide, the width of
        // the badge, while the halo at about 74 reaches past it.
        var iconBox = Node("IconBox",
                Halo(Theme.Colors.Action.WithAlpha(0.45f), IconSize * 1.6f).At(Anchor.Center),
                Image(null).Size(IconSize).At(Anchor.Center).As(out Image token),
                Image(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.BlueArrowUp)).Size(18).At(Anchor.BottomRight, 2, -2)
                    .Hidden().As(out Image blue),
                Image(TeamBoostDataManager.ArrowPicture(TeamBoostDataManagerItemState.RedArrowDown)).Size(18).At(Anchor.BottomRight, 2, -2)
                    .Hidden().As(out Image red),
                Node("FinalRaid",
                        Label("FINAL RAID", Theme.Text.Badge with { Size = 8, Color = Theme.Colors.OnGold }, Align.Center).OneLine().Stretch())
                    .Size(58, 15).Background(Theme.Fills.Gold, Theme.Radius.Round).At(Anchor.Bottom, 0, -4).Hidden().Ref(out var corner))
            .Size(IconSize + 12);
        var unlocked = Column("CardHolder",
                Label("", Theme.Text.Strong with { Size = 15 }).OneLine(minSize: 10).FillWidth().As(out Label name),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold }).OneLine(minSize: 8).FillWidth().As(out Label level),
                Label("", Theme.Text.Caption with { Color = Theme.Colors.Energy }).OneLine(minSize: 8).FillWidth().As(out Label effect),
                Label("", Theme.Text.Caption with { Size = 11 }).Set<Label>(label => label.MaxLines = 2).FillWidth().As(out Label detail))
            .Gap(2).FillWidth();
        // Shares the body row with the unlocked column and starts hidden; showing it without
        // hiding the other would put both side by side.
        var locked = Column("LockedCardHolder",
                Row("Locked", Icon(MaterialIconKind.LockOutline, 16, Theme.Colors.Muted), Label("Locked", Theme.Text.Strong with { Color = Theme.Colors.Muted }))
                    .Gap(Theme.Space.Tight),
                Label("", Theme.Text.Caption).OneLine(minSize: 8).FillWidth().As(out Label unowned))
            .Gap(2).FillWidth().Hidden();
        var card = Node("Card",
                Box("Background", Owned, Theme.Radius.Control).Stretch().Border(Theme.Colors.Line).As(out Image background),
                Row("Body", iconBox, unlocked, locked).Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Stretch())
            .FillWidth().FillHeight();
        var root = Row("BoostToken", rail, card).Padding(0, 4).FillWidth().Height(TokenHeight);

        var item = new TeamBoostTokenTrackItem
        {
            xpText = value,
            xpSlider = slider,
            collectedNotifier = check,
            rewardIntText = detail,
            tokenImage = token,
            textName = name,
            circleBlueImage = blue,
            circleRedImage = red,
            imageExclusiveCorner = corner,
            imageScrollbarFill = fill,
            cardImage = background,
            ownedCardColour = Owned,
            unownedCardColour = Unowned,
            sliderObjects = [rail],
            cardHolder = unlocked,
            lockedCardHolder = locked,
            unownedCardText = unowned,
            imageIconBox = token,
            thisRectTransform = root,
        };
        root.Add(item);
        // Added beside the item, since it only reads the item's state and paints parts that the
        // item is not given.
        root.Add(new BoostTokenLook { item = item, stop = stop, mark = mark });
        if (withData)
        {
            // The level and effect labels go to this component alone; without it they would keep
            // their empty text.
            root.Add(new TeamBoostTokenTrackItem_Data_TeamBoostToken { textLevel = level, textEffect = effect });
        }

        // Only the card takes the tap, not the rail on its left.
        card.OnTap(item.OnButtonPressCallBack);
        return item;
    }

    /// <summary>The tokens, the bar and the stop on the left of a stop; the track's bar fills from the top.</summary>
    private static SceneObject Rail(out Label value, out Slider slider, out SceneObject check, out Image fillImage, out Image stop, out Icon mark)
    {
        // The bar is laid out lying down, 100 by 8, and turned by -90 degrees so that its left
        // end, where the fill begins, comes to the top. The token count ends at 56 - 16 = 40 and
        // is 38 wide, so it spans 2 to 40 and stays clear of the stop's edge at 43.
        var rail = Node("Rail",
                Node("Bar",
                        Box("Track", Theme.Colors.Night, Theme.Radius.Round).Stretch().Border(Theme.Colors.Line),
                        Box("Fill", RewardTokenLayout.BarFill, Theme.Radius.Round).Stretch().As(out fillImage).Ref(out var fill))
                    .Size(TokenHeight, 8).Rotated(-90).Anchors(Anchor.Left, Anchor.Left).Pivot(Anchor.Center).Offset(BarX, 0).Ref(out var bar),
                Node("Stop",
                        Icon(MaterialIconKind.Hexagon, 14, Theme.Colors.Muted).As(out mark),
                        Icon(MaterialIconKind.Check, 16, Theme.Colors.Night).Ref(out check).Hidden())
                    .Size(StopSize).Background(Theme.Colors.Raised, Theme.Radius.Round).Border(Theme.Colors.Outline, 2)
                    .Anchors(new Vector2(0, StopY), new Vector2(0, StopY)).Pivot(Anchor.Center).Offset(BarX, 0).As(out stop),
                Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.End).OneLine(minSize: 9).As(out value)
                    .Anchors(new Vector2(0, StopY), new Vector2(0, StopY)).Pivot(Anchor.Right).Size(BarX - 18, 20).Offset(BarX - 16, 0))
            .Width(RailWidth).FillHeight();
        // Made after the tree because it needs the fill object, which is also returned as an image
        // for the item to hold. It cannot be dragged, so it only displays progress.
        slider = new Slider { Fill = fill, Interactable = false };
        bar.Add(slider);
        return rail;
    }
}

/// <summary>Lights a boost stop once the team's tokens reach it, in gold for the season's final raid.</summary>
public sealed class BoostTokenLook : Component
{
    public required TeamBoostTokenTrackItem item;
    public required Image stop;
    public required Icon mark;

    /// <summary>
    /// The state last painted. Null equals neither true nor false, so the first late update paints
    /// even a stop that is not reached.
    /// </summary>
    private bool? _shown;

    protected override void OnLateUpdate()
    {
        if (_shown == item.IsReached)
        {
            return;
        }

        _shown = item.IsReached;
        // Read only when the reached state changes, so _isExclusive has to be set before then to
        // give the gold.
        var lit = item._isExclusive ? Theme.Colors.Gold : Theme.Colors.Energy;
        stop.Color = item.IsReached ? lit : Theme.Colors.Raised;
        stop.BorderColor = item.IsReached ? lit : Theme.Colors.Outline;
        stop.GlowColor = item.IsReached ? lit : Color.Clear;
        stop.GlowRadius = item.IsReached ? 10 : 0;
        // The mark turns dark on a lit stop to stand out from the bright fill.
        mark.Color = item.IsReached ? Theme.Colors.Night : Theme.Colors.Muted;
    }
}
