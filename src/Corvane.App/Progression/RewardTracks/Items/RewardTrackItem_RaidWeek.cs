using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A reward of the season page's raid track: fragments, an item, or a reward that the season names itself.</summary>
public sealed class RewardTrackItem_RaidWeek : RewardTrackItem
{
    public enum RewardType
    {
        Fragment,
        Items,
        ShortCodeOverride,
    }

    public Image? imageScrollbarFill;
    public Image? imageBoxEarned;
    public Image? imageIcon;
    public Label? textName;
    public Image?[] imageIcons = [];
    public Image?[] imageShadows = [];

    /// <summary>The word under an earned reward: whether the member has claimed it from home's team chest yet.</summary>
    public Label? claimedText;

    public Icon? claimedIcon;

    /// <summary>Whether the bar shows the member's own team, whose rewards her raid track claims.</summary>
    public bool showsOwnTeam;

    private RewardType _rewardType;
    private string _extraData = "";
    private string _fragmentRarity = "";
    private SeasonViewRewardsBar.ShortCodeOverride? _savedShortCodeOverride;

    public void SetType(RewardType rewardType) => _rewardType = rewardType;

    public void SetNameText(string name) => textName?.Text = name;

    public void SetIcon(Picture? sprite)
    {
        imageIcon?.Picture = sprite;
        foreach (var icon in imageIcons.OfType<Image>())
        {
            icon.Picture = sprite;
        }
    }

    public void SetShadowSprite(Picture? sprite)
    {
        foreach (var shadow in imageShadows.OfType<Image>())
        {
            shadow.Picture = sprite;
            shadow.Object.SetActive(sprite is not null);
        }
    }

    public void SetExtraData(string extraData) => _extraData = extraData;

    /// <summary>The rarity of a fragments reward ("Common" ... "Heroic"), which its pop-up describes.</summary>
    public void SetFragmentRarity(string rarity) => _fragmentRarity = rarity.Trim();

    /// <summary>What a rarity's fragments are for: gear of that rarity is upgraded with them.</summary>
    public static string FragmentDescription(string rarity) => rarity.ToLowerInvariant() switch
    {
        "common" => "Common Fragments are used to upgrade your Common Gear items.  Boost your battle power!",
        "uncommon" => "Uncommon Fragments are used to upgrade your Uncommon Gear items.  Boost your battle power!",
        "rare" => "Rare Fragments are used to upgrade your Rare Gear items.  Boost your battle power!",
        "heroic" => "Heroic Fragments are used to upgrade your most powerful Gear items.  Boost your battle power!",
        _ => "Fragments are used to upgrade your Gear items.  Boost your battle power!",
    };

    public void SetShortCodeOverride(SeasonViewRewardsBar.ShortCodeOverride shortCodeOverride) =>
        _savedShortCodeOverride = shortCodeOverride;

    public override void SetTargetXp(int value)
    {
        triggerValue = value;
        rewardIntText?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void SetBar(
        int value, int lastXp, int nextXp, out bool barFilled, float currentValueInFloat, bool lastExist, bool nextExist)
    {
        base.SetBar(value, lastXp, nextXp, out barFilled, currentValueInFloat, lastExist: false, nextExist: false);
        var earned = value >= triggerValue;
        collectedNotifier?.SetActive(earned);
        imageBoxEarned?.Object.SetActive(earned);
        imageScrollbarFill?.Object.SetActive((xpSlider?.Value ?? 0) > 0);
        ShowClaim();
    }

    /// <summary>
    /// An earned reward is claimed in home's team chest: until the member's raid track lists it as redeemed it reads as
    /// waiting there. Another team's page shows only what that team has earned.
    /// </summary>
    public void ShowClaim()
    {
        var earned = RewardTrackDataManager.Instance?.tracksDataModel?.raidRewardsTrack?.GetEarnedModel(triggerValue);
        var waiting = showsOwnTeam && earned?.redeemed != true;
        claimedText?.Text = !showsOwnTeam ? "EARNED" : waiting ? "IN TEAM CHEST" : "CLAIMED";
        var color = waiting ? Theme.Colors.Gold : Theme.Colors.Energy;
        claimedText?.Style = claimedText.Style with { Color = color };
        if (claimedIcon is not null)
        {
            (claimedIcon.Kind, claimedIcon.Color) = (waiting ? MaterialIconKind.TreasureChest : MaterialIconKind.CheckCircle, color);
        }
    }

    public override void RewardPressed()
    {
        if (RewardInfoPanel is null)
        {
            Log.Info("No reward info available for this reward item.");
            return;
        }

        var panel = RewardInfoPanel.Instantiate(GeneralAppUIController.SharedInstance?.mainCanvas.Object);
        switch (_rewardType)
        {
            case RewardType.ShortCodeOverride when _savedShortCodeOverride is { } saved:
                panel.SetUp(saved.popupName, saved.description, saved.sprite);
                break;
            case RewardType.Items:
                panel.SetUp(_extraData, RewardButtonImage, afterClaimed: false).Forget();
                break;
            case RewardType.Fragment:
                panel.SetUp(_extraData, FragmentDescription(_fragmentRarity), RewardButtonImage?.Picture);
                break;
            default:
                break;
        }

        panel.Show();
    }
}
