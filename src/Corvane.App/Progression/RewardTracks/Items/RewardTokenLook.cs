namespace Corvane.MobileApp;

/// <summary>
/// Dresses a token for its state, which its item keeps: the stop lit once earned, gold while the reward waits, dim
/// while locked; a currency's art and name, and what kind of cosmetic it is.
/// </summary>
public sealed class RewardTokenLook : Component
{
    public required RewardTrackItem item;
    public required Image stop;
    public required Label number;
    public Image? art;
    public Label? caption;

    /// <summary>Stands where the claim button stood once the reward is the member's, so a claimed tier never reads as locked.</summary>
    public SceneObject? doneMark;

    private (bool Earned, bool Claimable, bool Kept)? _shown;
    private int _keptVersion = -1;
    private bool _kept;

    protected override void OnStart()
    {
        var code = item.shortCodes.FirstOrDefault() ?? "";
        if (art is not null && CurrencyArt(code) is var (picture, name))
        {
            art.Picture = picture;
            caption?.Text = name;
        }

        if (item is CosmeticRewardTrackItem && caption is not null)
        {
            caption.Text = CosmeticKind(code);
        }
    }

    protected override void OnLateUpdate()
    {
        item.FollowClaimOut();

        // The kept chests are asked again only when they change, not each frame.
        if (item.KeptChestClaim is { } claim && _keptVersion != UnopenedChests.Version)
        {
            (_keptVersion, _kept) = (UnopenedChests.Version, UnopenedChests.IsKept(claim));
        }

        // A claimable reward is earned, and an earned one stays so: the claim hides the button, and this look hides the
        // item's mark while the button shows, so neither alone can tell a claimed tier from a locked one.
        var claimableNow = item.claimButton?.IsActive ?? false;
        var state = ((_shown?.Earned ?? false) || claimableNow || (item.collectedNotifier?.IsActive ?? false), claimableNow, _kept);
        if (_shown == state)
        {
            // The tier's own claim may show its number again: an earned tier's stop shows its mark alone.
            if (number.Object.IsActive == state.Item1)
            {
                number.Object.SetActive(!state.Item1);
            }

            return;
        }

        _shown = state;
        var (earned, claimable, kept) = state;
        var waiting = claimable || (earned && kept);
        stop.Color = waiting ? Theme.Colors.Gold : earned ? Theme.Colors.Energy : Theme.Colors.Raised;
        stop.BorderColor = waiting ? Color.White : earned ? Theme.Colors.Energy : Theme.Colors.Outline;
        stop.GlowColor = waiting ? Theme.Colors.Gold : earned ? Theme.Colors.Energy : Color.Clear;
        stop.GlowRadius = earned || claimable ? 10 : 0;
        item.collectedNotifier?.SetActive(earned && !claimable);
        number.Object.SetActive(!earned);
        doneMark?.SetActive(earned && !claimable && !kept);
        item.openButton?.SetActive(earned && !claimable && kept);
        item.claimParticleFX?.SetActive(claimable);
    }

    /// <summary>The wallet's picture and name of a currency code, or null for anything else.</summary>
    public static (Picture? Picture, string Name)? CurrencyArt(string code) => code switch
    {
        "COINS" => (Pictures.Find("currencies/coins"), "Coins"),
        "GEMS" => (Pictures.Find("currencies/gems"), "Gems"),
        "CarePoints" => (Pictures.Find("currencies/care"), "Care points"),
        "GearCredits" => (Pictures.Find("currencies/gear"), "Gear Credits"),
        "common" or "uncommon" or "rare" or "heroic" =>
            (Pictures.Find($"currencies/{code}"), $"{char.ToUpperInvariant(code[0])}{code[1..]} fragments"),
        _ => null,
    };

    private static string CosmeticKind(string code) => code switch
    {
        _ when code.Contains("GearCredit") => "Gear credit",
        _ when code.Contains("AC") => "Avatar suit",
        _ when code.Contains("AH") => "Avatar helmet",
        _ when code.Contains("IC") => "Bring a friend",
        _ when code.Contains("AG") => "Avatar gear",
        _ when code.Contains("CG") => "Champion gear",
        _ when code.Contains("FL") => "Season flag",
        _ when code.Contains("CR") => "Crystal explosion",
        _ when code.Contains("GA") => "Gate skin",
        _ when code.Contains("CO") => "Coach",
        _ when code.Contains("SC") => "Sportscaster",
        _ => "Cosmetic",
    };
}
