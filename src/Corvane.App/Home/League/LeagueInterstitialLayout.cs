/*
 * Builds the hidden celebration screen and the LeagueIconInterstitialController that animates it.
 * The scene tree is made first, each part handed out through an out variable, and the controller
 * attached at the end takes those parts. The colour table is written as runs of leagues and
 * unrolled here into the flat list of pairs that the controller indexes by league.
 */
namespace Corvane.MobileApp;

/// <summary>A league's emblem in a burst of its colours.</summary>
public static class LeagueInterstitialLayout
{
    /// <summary>How many leagues in a row, from the first on, share a top and a bottom colour.</summary>
    private static readonly (int Leagues, uint Top, uint Bottom)[] Colors =
    [
        (1, 0xB8642B, 0x3A1A14), (1, 0x6475A8, 0x1A2142), (1, 0xC98410, 0x4A1F1C), (1, 0x1E9C8C, 0x0E2A42),
        (5, 0x2A82E0, 0x251A66), (5, 0x9B3FD1, 0x2A1150), (6, 0xD1382B, 0x360B22),
    ];

    /// <summary>
    /// The runs add up to 20 leagues, hence 40 colours in the list. Leagues 1 to 4 have a pair
    /// each, 5 to 9 share one, 10 to 14 the next and 15 to 20 the last; a league above 20 finds no
    /// pair and keeps the colours shown before.
    /// </summary>
    public static SceneObject Build(out LeagueIconInterstitialController interstitial)
    {
        // The share frame is an empty node of 335 by 440 that draws nothing: sharing uses its size
        // and position as the target for the background. The emblem's offset of 50 is the position
        // the controller records as its resting place, so moving it here also moves where it
        // returns to after a share.
        var screen = Node("LeagueInterstitial",
                Box("Night", Theme.Colors.Night.WithAlpha(0.92f)).Stretch(),
                BackgroundGradientLayout.Build(out var gradient),
                Node("ShareFrame").Size(335, 440).Ref(out var shareFrame),
                Effects.ArenaBurst().Offset(0, 50).As(out ParticleEmitter burst),
                Effects.FloatingDots(380, 620),
                Node("Emblem",
                        Halo(Color.White, 400).As(out Image glow),
                        Effects.Shine().With(new PlaysWhenShown()),
                        Halo(Color.White, 250).As(out Image core),
                        Image(null).Size(210).As(out Image icon))
                    .Offset(0, 50).Group(out var emblem),
                Label("You have been promoted to", Theme.Text.Overline with { Size = 14, Color = Theme.Colors.Text },
                    Align.Center)
                    .Shadowed().Size(340, 22).Offset(0, -102).As(out Label subTitle),
                Label("", Theme.Text.Display with { Size = 42 }, Align.Center).Shadowed().Size(350, 100).Offset(0, -166)
                    .As(out Label title),
                Node("Certificate",
                    Label("", Theme.Text.Title, Align.Center).Shadowed().Size(300, 60).Offset(0, 160).As(out Label certified))
                    .Group(out var certificate),
                RewardButton("Continue").Width(220).At(Anchor.Bottom, y: 36).OnBack().As(out Button close),
                IconButton("Share", MaterialIconKind.ShareVariant).OnGlass(Theme.Radius.Round)
                    .At(Anchor.TopRight, -Theme.Space.Large, -Theme.Space.Large).As(out Button share))
            .Stretch().Sorted(Theme.Layer.Interstitials).Group(out var group).Hidden()
            .With(new LeagueIconInterstitialController
            {
                canvasGroup = group,
                backgroundGradientController = gradient,
                mainTitle = title,
                subTitle = subTitle,
                closeButton = close,
                shareButton = share,
                leagueIconImage = icon,
                leagueBurstGradientBg = glow,
                leagueBurstAdditiveGradientBg = core,
                leagueIconHolderCanvasGroup = emblem,
                burstParticleSystem = burst,
                shareImageReferenceTransform = shareFrame,
                sharableSectionCanvasGroup = certificate,
                sharableLeagueText = certified,
                gradientColorsByLeague =
                [
                    .. Colors.SelectMany(run => Enumerable.Repeat(run, run.Leagues))
                    .SelectMany(run => new[] { Color.Hex(run.Top), Color.Hex(run.Bottom) }),
                ],
            }, out interstitial);
        // Wired only now because the handlers are methods of the controller, which exists once the
        // tree above is complete.
        close.Clicked += interstitial.UserPressedCloseButton;
        share.Clicked += interstitial.UserPressedShareButton;
        return screen;
    }
}
