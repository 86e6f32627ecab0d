using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One stop of a team's boost-token track: the boost's token and name, or a plain token count, the tokens at which it
/// unlocks, and whether the team has them. A track fills it like any reward, but it is never claimed.
/// </summary>
public sealed class TeamBoostTokenTrackItem : CurrencyRewardTrackItem
{
    /// <summary>The icon box's opacity while the stop is locked.</summary>
    public static readonly float spriteIconBox_InActive_Opacity = 0.5f;

    public Image? tokenImage;
    public Label? textName;
    public Image? circleRedImage;
    public Image? circleBlueImage;
    public SceneObject? imageExclusiveCorner;
    public Image? imageScrollbarFill;
    public Image? cardImage;
    public Color unownedCardColour = Color.White;
    public Color ownedCardColour = Color.White;
    public SceneObject[] sliderObjects = [];
    public SceneObject? cardHolder;
    public SceneObject? lockedCardHolder;
    public Label? unownedCardText;
    public Image? imageIconBox;

    // Held for the looks of other tracks; nothing here reads them.
    public Image? imageBox;
    public Gradient? spriteBoxNormal;
    public Gradient? spriteBoxExclusive;
    public Picture? spriteIconBox_Active;
    public Picture? spriteIconBox_InActive;
    public TeamBoostTokenTrackItemStats? statsBox_active;
    public TeamBoostTokenTrackItemStats? statsBox_deactive;

    public readonly TeamBoostTokenPressedEvent OnButtonPressedEvent = new();

    public bool _isExclusive;

    private TeamBoostTokenTrackItem_Data_Base? _data;
    private string _boostName = "";

    public string BoostName => _boostName;

    /// <summary>Whether the last token total reached this stop.</summary>
    public bool IsReached { get; private set; }

    public void SetWithTeamBoostData(string shortCode, string nameOverride, string detailOverride)
    {
        if (TeamBoostDataManager.Instance?.GetTeamBoostDataItem(shortCode) is not { } boostData)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "No BoostData for ShortCode = {0}", shortCode));
            return;
        }

        SetWithTeamBoostData(boostData, nameOverride, detailOverride);
    }

    public void SetWithTeamBoostData(TeamBoostDataManagerItem? boostData, string nameOverride, string detailOverride)
    {
        if (boostData is null)
        {
            Log.Error("No BoostData");
            return;
        }

        tokenImage?.Picture = boostData.sprite;
        circleBlueImage?.Object.SetActive(false);
        circleRedImage?.Object.SetActive(false);

        // Only minion boosts carry an arrow: up for the member's side, down for the challenger's.
        if (boostData.shortCode.Contains("minion", StringComparison.OrdinalIgnoreCase))
        {
            circleBlueImage?.Object.SetActive(boostData.state == TeamBoostDataManagerItemState.BlueArrowUp);
            circleRedImage?.Object.SetActive(boostData.state == TeamBoostDataManagerItemState.RedArrowDown);
        }

        _boostName = string.IsNullOrEmpty(nameOverride) ? boostData.name : nameOverride;
        textName?.Text = _boostName;
        if (!string.IsNullOrEmpty(detailOverride))
        {
            rewardIntText?.Text = detailOverride;
        }
    }

    public void SetRewardText(string text) => rewardIntText?.Text = text;

    public override void SetTargetXp(int value)
    {
        triggerValue = value;
        xpText?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the stop as reached or locked for a token total.</summary>
    public void CheckAndSetXPReached(int inXp)
    {
        IsReached = inXp >= triggerValue;
        if (IsReached)
        {
            collectedNotifier?.SetActive(true);

            // A stop of the season's final raid wears its corner in place of the collected mark.
            imageExclusiveCorner?.SetActive(_isExclusive);
            if (_isExclusive)
            {
                collectedNotifier?.SetActive(false);
            }

            cardImage?.Color = ownedCardColour;
        }
        else
        {
            collectedNotifier?.SetActive(false);
            imageExclusiveCorner?.SetActive(false);
            cardImage?.Color = unownedCardColour;
        }

        imageIconBox?.Color = new Color(1, 1, 1, IsReached ? 1 : spriteIconBox_InActive_Opacity);
    }

    public void SetExclusiveValue(bool isExclusive) => _isExclusive = isExclusive;

    public override void SetBar(
        int value, int lastXp, int nextXp, out bool barFilled, float currentValueInFloat, bool lastExist, bool nextExist)
    {
        base.SetBar(value, lastXp, nextXp, out barFilled, currentValueInFloat, lastExist: false, nextExist: false);
        CheckAndSetXPReached(value);
        imageScrollbarFill?.Object.SetActive((xpSlider?.Value ?? 0) > 0);
    }

    public void ToggleSliderObjects(bool on)
    {
        foreach (var part in sliderObjects)
        {
            part.SetActive(on);
        }
    }

    public void ToggleCardHolder(bool on)
    {
        cardHolder?.SetActive(on);
        lockedCardHolder?.SetActive(!on);
    }

    public void SetTokenImageOnly(string shortCode)
    {
        if (TeamBoostDataManager.Instance?.GetTeamBoostDataItem(shortCode) is { } boostData)
        {
            SetTokenImageOnly(boostData.sprite);
        }
    }

    public void SetTokenImageOnly(Picture? sprite) => tokenImage?.Picture = sprite;

    public Picture? GetIconSprite() => tokenImage?.Picture;

    public TeamBoostTokenTrackItem_Data_Base? GetData() => _data;

    public void SetData(TeamBoostTokenTrackItem_Data_Base? data) => _data = data;

    public void OnButtonPressCallBack() => OnButtonPressedEvent.Invoke(this);

    /// <summary>A boost stop is earned by the team's tokens, not claimed.</summary>
    public override void ClaimReward()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _data ??= Object.Get<TeamBoostTokenTrackItem_Data_Base>();
    }
}

/// <summary>The press of a boost stop, for whoever listens on the track.</summary>
public sealed class TeamBoostTokenPressedEvent
{
    private readonly List<Action<TeamBoostTokenTrackItem>> _listeners = [];

    public void AddListener(Action<TeamBoostTokenTrackItem> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<TeamBoostTokenTrackItem> listener) => _listeners.Remove(listener);

    public void Invoke(TeamBoostTokenTrackItem item)
    {
        foreach (var listener in _listeners.ToList())
        {
            listener(item);
        }
    }
}

/// <summary>The look of a stop's stats box in one state.</summary>
public sealed record TeamBoostTokenTrackItemStats(float groupAlpha = 1)
{
    public Color boxColor { get; init; } = Color.White;
}
