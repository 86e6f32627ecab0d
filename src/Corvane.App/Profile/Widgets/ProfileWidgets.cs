/*
 * Builds node trees in code and attaches to each the component that drives it. Every builder
 * follows the same path: it lays out the nodes, catches the ones that change later in out
 * variables, and passes them to the component, which it returns through its own out parameter
 * beside the tree. The trees start without member data; the caller fills them through the
 * component. NameTag embeds a Portrait, so its tag drives a ProfileImage in turn.
 */
namespace Corvane.MobileApp;

/// <summary>The layouts of a member's picture and name tag, for any screen to embed.</summary>
public static class ProfileWidgets
{
    /// <summary>
    /// Shared by Portrait and FeedPicture, so that initials look the same in both.
    /// </summary>
    private static readonly Gradient InitialsFill = Gradient.Angled(300, Color.Hex(0xF2644E), Color.Hex(0xC4169C));
    /// <summary>
    /// Runs from glass to clear across the plate: it backs the texts and leaves the banner's art
    /// open at the far end.
    /// </summary>
    private static readonly Gradient TagShade =
        Gradient.Horizontal(Theme.Colors.Glass, Theme.Colors.Glass.Faded(0.7f), Color.Clear);

    /// <summary>A member's four stat items in a row, for a teammate's card.</summary>
    public static SceneObject StatPill(out SocialProfileHomescreenPillView pill)
    {
        const float ItemSide = 72;
        // Titles, icons and items are matched by position, and the component below is wired by the
        // same positions. A new or moved entry must change in all of these places.
        string[] titles = ["STREAK", "TROPHIES", "ARENA", "HERO LEVEL"];
        string[] icons = ["streak", "trophy", "shield", "star"];
        // Sized from the titles; the loop fills one slot per title through the out argument of
        // Build, so all slots are set before they are read below.
        var items = new IconTextItemUIController[titles.Length];
        var row = Row("StatPill").Gap(Theme.Space.Tight).Justified(Align.Center);
        foreach (var (index, title) in titles.Index())
        {
            IconTextItemLayout.Build(title, Pictures.Get($"icons/{icons[index]}"), out items[index]).Size(ItemSide)
                .SetParent(row);
        }

        // Position 2 is the arena. It shows no second line below its value, and it alone is set
        // here to animate when the value falls, as it does when a member drops to a lower arena.
        items[2].lowerSecondaryLabel.Text = "";
        items[2].animateForValueDecreases = true;
        // The view's setters skip a missing item without complaint, so an item left out here would
        // simply stay unfilled. hasBeenSetup turns true with arenaItem, before any value has been
        // set.
        return row.With(
            new SocialProfileHomescreenPillView
            {
                streakItem = items[0],
                trophiesItem = items[1],
                arenaItem = items[2],
                heroLevelItem = items[3],
            },
            out pill);
    }

    /// <summary>A sub-section of a profile: a black header, a scroll of its rows, and a line for when it holds none.</summary>
    public static SceneObject SubSection(string title, SceneObject rows, string blocker, out SocialProfileSubSectionViewController section) =>
        Column("SubSection",
                Node("BlackHeader", Label(title, Theme.Text.Heading, Align.Center).Stretch())
                    .Height(Theme.Heights.Header).Background(Color.Black).Ref(out var header),
                Node("NavBar").Height(0).Ref(out var navBar),
                Node("Rows",
                        VerticalScroll("Scroll", rows).Stretch().Tuned(out var scroll),
                        Label(blocker, Theme.Text.Muted, Align.Center).Stretch(Theme.Space.Wide).As(out Label blockerText))
                    .Fill())
            .Stretch()
            .With(
                new SocialProfileSubSectionViewController
                {
                    scrollController = scroll,
                    adjustIfIphoneX = true,
                    blockerText = blockerText,
                    positionReferenceForNavBar = navBar,
                    positionReferenceForBlackHeader = header,
                },
                out section);

    /// <summary>A round picture in a gold ring. It takes no taps until it is given an action.</summary>
    public static SceneObject Portrait(float size, out ProfileImage picture)
    {
        // One twenty-second of the size, but not under 1.5: a picture of 66 gets a ring of 3,
        // while one of 22 would get 1 and is raised to 1.5. The minimum applies below a size of
        // 33.
        float ring = MathF.Max(1.5f, size / 22);
        // The face is stretched with half the ring's width, 1.5 for a size of 66, so that its edge
        // meets the middle of the ring. The thumbnail starts hidden and the initials empty, which
        // leaves a plain coloured disc until ProfileImage is initialised. Font size follows the
        // picture: 66 gives 23.76.
        return Node("ProfileImage",
                Node("Face",
                        Node("Initials",
                            Label("", Theme.Text.Figure with { Size = size * 0.36f }, Align.Center).Literal().Stretch()
                                .As(out Label text))
                            .Background(InitialsFill).Stretch().Ref(out var initials),
                        Image(null, PictureFit.Cover).Stretch().Hidden().As(out Image thumbnail))
                    .Masked(Theme.Radius.Round).Stretch(ring / 2).PassThrough(),
                Box("Ring", Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Gold, ring).Stretch().PassThrough())
            .Size(size)
            .With(new ProfileImage
            {
                profileImageThumbnail = thumbnail,
                initialsObject = initials,
                initialsText = text,
            }, out picture);
    }

    /// <summary>The picture of a list entry's header, with its level badge and trophy count beneath.</summary>
    public static SceneObject FeedPicture(float size, out ProfileImageFeedItemHeaderController header)
    {
        // Uses the proportions of Portrait for initials and ring. The level and trophy rows start
        // hidden, and the header's Initialize turns each on by its flag; they keep a fixed height
        // of 14 whatever the size of the picture.
        var tree = Node("FeedPicture",
                Node("Face",
                        Node("Initials", Label("", Theme.Text.Figure with { Size = size * 0.36f }, Align.Center).Literal().Stretch().As(out Label initials))
                            .Background(InitialsFill).Stretch().Ref(out var initialsObject),
                        Image(null, PictureFit.Cover).Stretch().Hidden().As(out Image picture))
                    .Masked(Theme.Radius.Round).Stretch(),
                Box("Ring", Color.Clear, Theme.Radius.Round).Border(Theme.Colors.Gold, MathF.Max(1.5f, size / 22)).Stretch().PassThrough(),
                Row("Level", Image(null).Size(12).As(out Image badge), Label("", Theme.Text.Badge).OneLine().As(out Label level))
                    .Gap(2).Padding(4, 0).Height(14).Background(Theme.Colors.Night, Theme.Radius.Round).At(Anchor.Bottom, 0, -6).Hidden()
                    .Ref(out var levelObject),
                Row("Trophies", Icon(MaterialIconKind.Trophy, 10, Theme.Colors.Gold), Label("", Theme.Text.Badge).OneLine().As(out Label trophies))
                    .Gap(2).Padding(4, 0).Height(14).Background(Theme.Colors.Night, Theme.Radius.Round).At(Anchor.TopRight, 6, 4).Hidden()
                    .Ref(out var trophyObject))
            .Size(size);
        // The level and trophy objects are whole rows, so hiding one takes its icon and background
        // along with the text.
        return tree.With(new ProfileImageFeedItemHeaderController
        {
            profileImage = picture,
            initialsObject = initialsObject,
            levelObject = levelObject,
            trophyObject = trophyObject,
            initialsText = initials,
            levelText = level,
            trophyText = trophies,
            levelImage = badge,
        }, out header);
    }

    /// <summary>A name plate that spans its column.</summary>
    public static SceneObject NameTag(out PlayerProfileTag tag, float height = 92, bool opensProfile = false)
    {
        // Everything scales with the height: at 92 the portrait is 60.72, the name's font 23.92
        // and the free side 101.2. The name label is literal, while the title label is not,
        // because SetupXpTitle writes a colour tag into it and escapes the title itself. The group
        // is handed over as canvasGroup, whose alpha the tag sets to 1 once a member is shown.
        var plate = Row("PlayerProfileTag",
                Node("Banner", Image(null, PictureFit.Cover).Stretch().As(out Image banner), Box("Shade", TagShade).Stretch())
                    .Masked(Theme.Radius.Panel).Stretch(1),
                Portrait(height * 0.66f, out var picture),
                Column("Texts",
                        Label("", Theme.Text.Title with { Size = height * 0.26f }).Literal().OneLine(minSize: 12).Shadowed()
                            .As(out Label name),
                        Label("", Theme.Text.Badge with { Color = Theme.Colors.Gold }).OneLine(minSize: 8).Shadowed()
                            .As(out Label title))
                    .Gap(2).FillWidth(),
                // The banner's art keeps its right side: a long name grows smaller rather than run over it.
                Node("Art Side").Width(height * 1.1f))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(height).OnPanel().Group(out var group)
            .With(new PlayerProfileTag
            {
                usernameLabel = name,
                xpTitleLabel = title,
                profileImage = picture,
                bannerImage = banner,
                canvasGroup = group,
                clickToOpenProfileInWebsite = opensProfile,
            }, out tag);
        // The tap is attached last because it needs the finished tag. ShowProfileForUser also
        // checks the flag set above from the same argument, so tap and flag must stay in step. The
        // portrait lets taps through, so a tap on the picture reaches the plate as well.
        return opensProfile ? plate.OnTap(tag.ShowProfileForUser) : plate;
    }
}
