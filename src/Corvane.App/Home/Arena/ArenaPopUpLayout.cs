/*
 * Builds the page that lists arenas: a closing header, a scroll area and a loading indicator, with
 * the controller attached to the page. Section describes a single arena's block and is passed on
 * as a template, so no arena is written out here. The controller gets the template, the scroll,
 * the indicator and the preview pictures.
 */
namespace Corvane.MobileApp;

/// <summary>The list of a league's arenas. Its controller places the sections, and they their cards.</summary>
public static class ArenaPopUpLayout
{
    /// <summary>
    /// Returns the page's object for placing in a tree and gives the controller through popUp. The
    /// page starts hidden, so it has to be shown before use.
    /// </summary>
    public static SceneObject Build(out HomeScreenArenaPopUpViewController popUp)
    {
        // The same template instance is placed inside the scroll area and given to the controller,
        // so what the controller creates from it belongs to that place.
        var sections = new Template<HomeScreenArenaPopUpSectionController>(Section);
        // The loading indicator is a sibling of the scroll area, so it stays centred while the
        // list moves. Preview numbering starts at 1, so picture 1 is at list index 0.
        var page = Page("ArenaPopUp",
                ClosingHeader("Header", Label("Arenas", Theme.Text.Heading), out var close),
                VerticalScroll("Arenas", Node("Sections", sections.Place())).Fill().Tuned(out var scroll),
                LoadingState().At(Anchor.Center).Ref(out var loading).Hidden())
            .Sorted(Theme.Layer.Pages).Hidden()
            .With(new HomeScreenArenaPopUpViewController
            {
                sectionTemplate = sections,
                scrollController = scroll,
                loadingIndicator = loading,
                arenaPreviewSpriteImages = [.. Pictures.Numbered("previews", first: 1)],
            }, out popUp);
        // Wired last because the controller exists only after the With call above has filled
        // popUp.
        close.Object.OnTap(popUp.UserPressedCloseButton);
        return page;
    }

    /// <summary>
    /// Offsets are measured from the section's top and are fixed by hand: number 32 to 50, name 52
    /// to 90, trophies 94 to 130, picture 146 to 426, unlock caption 450 to 470. Changing one
    /// height means moving everything below it. The cards' tile template goes to the section's
    /// controller, which places them. Frame, mask and glow are handed over together as decoration.
    /// </summary>
    private static SceneObject Section() =>
        Node("Arena",
                Halo(Theme.Colors.Violet.WithAlpha(0.35f), 460).At(Anchor.Top, y: -40).As(out Image glow),
                Label("", Theme.Text.Overline with { Size = 13, Color = Theme.Colors.Link }, Align.Center).Height(18)
                    .AlongTop(32).As(out Label number),
                Label("", Theme.Text.Display with { Size = 28 }, Align.Center).OneLine(minSize: 18).Height(38)
                    .AlongTop(52, Theme.Space.Large)
                    .As(out Label name),
                Row("Requirement",
                        Art("icons/trophy", 30).As(out Image trophy),
                        Label("", Theme.Text.Title with { Color = Theme.Colors.Gold }).As(out Label trophies))
                    .Centered().Gap(6).Height(36).AlongTop(94),
                Node("Picture",
                        Image(null, PictureFit.Cover).Stretch().As(out Image picture),
                        Box("Frame", Color.Clear, Theme.Radius.Sheet).Border(Color.White.WithAlpha(0.25f), 2).Stretch()
                            .As(out Image frame))
                    .Height(280).AlongTop(146, Theme.Space.Large).Masked(Theme.Radius.Sheet).As(out Mask mask)
                    .Group(out var pictureGroup),
                Label("Card unlocks", Theme.Text.Overline with { Size = 13 }, Align.Center).Height(20).AlongTop(450)
                    .As(out Label unlocks),
                Divider().AlongBottom(sideMargin: 48).As(out Image divider))
            .AlongTop()
            .With(new HomeScreenArenaPopUpSectionController
            {
                arenaNumberLabel = number,
                arenaNameLabel = name,
                trophyIcon = trophy,
                trophyCountLabel = trophies,
                arenaMainImage = picture,
                arenaMainImageCanvasGroup = pictureGroup,
                cardUnlocksLabel = unlocks,
                lineDividerImage = divider,
                cardItemViewTemplate = CardTileLayout.Template(),
                decoration = [frame, mask, glow],
            });
}
