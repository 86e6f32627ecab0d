namespace Corvane.MobileApp;

// TODO: the card holders, slider parts, locked-card text, icon-box tint and ToggleSliderObjects, ToggleCardHolder,
// SetTokenImageOnly and SetExclusiveValue of the season page's boost track; the team windows use only what is here.

/// <summary>
/// One stop of a boost-token track: a boost's token image and name, or a plain token count, the total at which it unlocks
/// and whether the team has reached it. It is never claimed.
/// </summary>
public sealed class TeamBoostTokenTrackItem : CurrencyRewardTrackItem
{
    public Image? tokenImage;
    public Label? textName;
    public SceneObject? circleRedImage;
    public SceneObject? circleBlueImage;
    public SceneObject? imageExclusiveCorner;

    /// <summary>The item marks a boost of the season's final raid.</summary>
    public bool _isExclusive;

    private TeamBoostTokenTrackItem_Data_Base? _data;
    private string _boostName = "";

    public event Action<TeamBoostTokenTrackItem>? OnButtonPressedEvent;

    public string BoostName => _boostName;

    public TeamBoostTokenTrackItem_Data_Base? GetData() => _data;

    public void SetData(TeamBoostTokenTrackItem_Data_Base? data) => _data = data;

    public Picture? GetIconSprite() => tokenImage?.Picture;

    public void OnButtonPressCallBack() => OnButtonPressedEvent?.Invoke(this);

    public void SetRewardText(string text) => rewardIntText?.Text = text;

    public override void SetTargetXp(int value)
    {
        triggerValue = value;
        xpText?.Text = value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void ClaimReward()
    {
    }

    public void SetWithTeamBoostData(string shortCode, string nameOverride, string detailOverride)
    {
        if (TeamBoostDataManager.Instance?.GetTeamBoostDataItem(shortCode) is not { } item)
        {
            Log.Error($"No BoostData for ShortCode = {shortCode}");
            return;
        }

        SetWithTeamBoostData(item, nameOverride, detailOverride);
    }

    public void SetWithTeamBoostData(TeamBoostDataManagerItem? boostData, string nameOverride, string detailOverride)
    {
        if (boostData is null)
        {
            Log.Error("No BoostData");
            return;
        }

        tokenImage?.Picture = boostData.sprite;
        var (blue, red) = ArenaRaidBoostItemsScript.Arrows(boostData);
        circleBlueImage?.SetActive(blue);
        circleRedImage?.SetActive(red);
        _boostName = string.IsNullOrEmpty(nameOverride) ? boostData.name : nameOverride;
        textName?.Text = _boostName;
        if (!string.IsNullOrEmpty(detailOverride))
        {
            rewardIntText?.Text = detailOverride;
        }
    }

    /// <summary>Reached or locked look for a token total; a reached final-raid boost shows its corner, not the mark.</summary>
    public void CheckAndSetXPReached(int inXp)
    {
        var reached = inXp >= triggerValue;
        collectedNotifier?.SetActive(reached && !_isExclusive);
        imageExclusiveCorner?.SetActive(reached && _isExclusive);
        canvasGroup?.Alpha = reached ? 1 : 0.5f;
    }

    public override void SetBar(
        int value, int lastXp, int nextXp, out bool barFilled, float currentValueInFloat, bool lastExist, bool nextExist)
    {
        base.SetBar(value, lastXp, nextXp, out barFilled, currentValueInFloat, false, false);
        CheckAndSetXPReached(value);
    }
}
