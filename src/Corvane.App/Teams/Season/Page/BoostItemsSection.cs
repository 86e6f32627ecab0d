using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The boost items of the month that the team's tokens unlocked, the furthest level of each boost, and one grey card
/// that stands for those still locked.
/// </summary>
public sealed class BoostItemsSection : Component
{
    public required SceneObject boostItemContainer;
    public required Template<TeamBoostTokenTrackItem> itemTemplate;
    public required SceneObject fullLockedCard;
    public required SceneObject fullLockedArenaRaidCard;
    public required Image fullLockedIcon;
    public required SceneObject titleObject;
    public required SceneObject arenaRaidTitleObject;
    public required SceneObject viewAllBoostsObject;
    public required Label unlockedTextObject;
    public required SeasonViewBoostTokenSection boostTokensEarnedSection;
    public string remainingUnlockText = "{0} more to unlock";

    private readonly List<TeamBoostTokenTrackItem> _boostItemCards = [];
    private TeamBoostTokenTrackItem? _greyCard;
    private int _numBoostItemsUnlocked;
    private int _numBoostItemsTotal;
    private bool _arenaRaidWeek;
    private string _teamName = "";
    private bool _trackNotLoaded;
    private bool _countNotLoaded;

    /// <summary>Whether the line says the month's count; else it says that the track or the count is still to come.</summary>
    private bool _counted;

    public int Unlocked => _numBoostItemsUnlocked;

    /// <summary>The items that show, top to bottom.</summary>
    public IReadOnlyList<TeamBoostTokenTrackItem> Items => _boostItemCards;

    public TeamBoostTokenTrackItem? GreyCard => _greyCard is { IsDestroyed: false } grey ? grey : null;

    public const string TrackLoading = "Loading this month's boosts...";
    public const string TrackNotLoaded = "This month's boosts could not be loaded. They are read again in a moment.";
    public const string CountNotLoaded = "The team quests that unlock this month's boosts could not be loaded. They are read again in a moment.";

    public void SetTeamName(string s) => _teamName = s;

    /// <summary>Said in place of the count while the month's track could not be read.</summary>
    public void ShowTrackNotLoaded()
    {
        _trackNotLoaded = true;
        unlockedTextObject.Text = TrackNotLoaded;
        _counted = false;
        ToggleArenaRaidVersion(_arenaRaidWeek);
    }

    /// <summary>
    /// Said in place of the count while the team quests, whose tokens unlock the boosts, could not be read: no item shows,
    /// rather than a month with none unlocked.
    /// </summary>
    public void ShowCountNotLoaded()
    {
        _countNotLoaded = true;
        ShowUncounted();
    }

    public void SetArenaRaidVersion(bool isArenaRaidWeek)
    {
        _arenaRaidWeek = isArenaRaidWeek;
        ToggleArenaRaidVersion(isArenaRaidWeek);
    }

    public void ToggleArenaRaidVersion(bool isArenaRaidWeek)
    {
        titleObject.SetActive(!isArenaRaidWeek);
        viewAllBoostsObject.SetActive(!isArenaRaidWeek);
        boostTokensEarnedSection.Object.SetActive(!isArenaRaidWeek);
        GreyCard?.Object.SetActive(!isArenaRaidWeek);
        arenaRaidTitleObject.SetActive(isArenaRaidWeek);
        // In the quest weeks the line shows only to say that the boosts are still to come.
        unlockedTextObject.Object.SetActive(isArenaRaidWeek || !_counted);
        if (fullLockedCard.IsActive)
        {
            fullLockedArenaRaidCard.SetActive(isArenaRaidWeek);
        }
    }

    public void ClearItems()
    {
        _boostItemCards.Clear();
        (_numBoostItemsUnlocked, _numBoostItemsTotal) = (0, 0);
        foreach (var child in boostItemContainer.Children.Reverse().ToList())
        {
            child.DestroyNow();
        }
    }

    /// <param name="countInHand">Whether the team quests, which give the token count, were read.</param>
    public void Initialize(int teamBoostTokenCount, int teamBoostTokensToNextLevel, TeamBoostsDataModel? teamBoostsDataModel,
        bool countInHand = true)
    {
        _trackNotLoaded &= teamBoostsDataModel is null;
        _countNotLoaded &= !countInHand;
        if (!countInHand && teamBoostsDataModel is not null)
        {
            ShowUncounted();
            return;
        }

        ClearItems();
        var boosts = teamBoostsDataModel?.boosts.OfType<TeamBoostDataModel>().ToList() ?? [];
        foreach (var boost in boosts)
        {
            TeamBoostTokenTrackItem_Data_TeamBoostToken.Fill(itemTemplate.Instantiate(boostItemContainer), boost);
        }

        boostTokensEarnedSection.SetBoth();

        var locked = new HashSet<TeamBoostTokenTrackItem>();
        foreach (var item in boostItemContainer.Children.Select(child => child.Get<TeamBoostTokenTrackItem>()).OfType<TeamBoostTokenTrackItem>())
        {
            _boostItemCards.Add(item);
            item.ToggleSliderObjects(false);
            item.CheckAndSetXPReached(teamBoostTokenCount);
            _numBoostItemsTotal++;
            if (item.GetTargetXp() > teamBoostTokenCount)
            {
                item.ToggleCardHolder(false);
                locked.Add(item);
            }
            else
            {
                _numBoostItemsUnlocked++;
            }
        }

        fullLockedCard.SetActive(false);
        fullLockedArenaRaidCard.SetActive(false);
        fullLockedIcon.Picture = _boostItemCards.FirstOrDefault()?.GetIconSprite();
        var greyChosen = false;
        foreach (var item in _boostItemCards.Where(locked.Contains))
        {
            if (_numBoostItemsUnlocked == 0)
            {
                item.Object.SetActive(false);
                fullLockedCard.SetActive(true);
            }
            else if (!greyChosen)
            {
                greyChosen = true;
                item.unownedCardText?.Text = string.Format(CultureInfo.InvariantCulture, remainingUnlockText, _numBoostItemsTotal - _numBoostItemsUnlocked);
                _greyCard = item;
            }
            else
            {
                item.Object.SetActive(false);
            }
        }

        // Of the unlocked levels of one boost, only the one furthest down the track stays.
        var seen = new HashSet<string>();
        for (var index = _boostItemCards.Count - 1; index >= 0; index--)
        {
            var item = _boostItemCards[index];
            if (item.Object.IsActive && !locked.Contains(item) && !seen.Add(item.BoostName))
            {
                item.Object.SetActive(false);
                _boostItemCards.RemoveAt(index);
            }
        }

        // Before the month's track is in hand there is nothing to count: no team unlocked "0 levels of 0".
        _counted = teamBoostsDataModel is not null;
        unlockedTextObject.Text = teamBoostsDataModel is null
            ? _trackNotLoaded ? TrackNotLoaded : TrackLoading
            : string.Format(CultureInfo.InvariantCulture, "{0} unlocked {1} levels of {2} this month", _teamName, _numBoostItemsUnlocked, _numBoostItemsTotal);
        ToggleArenaRaidVersion(_arenaRaidWeek);
    }

    /// <summary>The track without the count: no item and no locked card, and the line says the count is still to come.</summary>
    private void ShowUncounted()
    {
        ClearItems();
        fullLockedCard.SetActive(false);
        fullLockedArenaRaidCard.SetActive(false);
        _greyCard = null;
        _counted = false;
        unlockedTextObject.Text = _countNotLoaded ? CountNotLoaded : TrackLoading;
        ToggleArenaRaidVersion(_arenaRaidWeek);
    }
}

/// <summary>The two summaries under the boost preview: tokens earned of the most any boost needs, and boosts unlocked.</summary>
public sealed class SeasonViewBoostTokenSection : Component
{
    public required Label textBoostTokensEarned2;
    public required Label textBoostItemsUnlocked2;
    public required StackLayout horizontalLayoutGroup;
    public string stringBoostTokensEarned2 = "Boost Tokens Earned:\n{0} / {1}";
    public string stringBoostItemsUnlocked2 = "Boost Items Unlocked:\n{0} / {1}";

    public void SetBoth()
    {
        SetLeft();
        SetRight();
        horizontalLayoutGroup.Justify = Align.Center;
    }

    public void SetLeft()
    {
        if (SeasonViewController.Instance is { } season && season.GetTeamBoostsDataModel() is { } track)
        {
            textBoostTokensEarned2.Text = Texts(track, season.GetTeamBoostTokenTotal()).Earned;
        }
    }

    public void SetRight()
    {
        if (SeasonViewController.Instance is { } season && season.GetTeamBoostsDataModel() is { } track)
        {
            textBoostItemsUnlocked2.Text = Texts(track, season.GetTeamBoostTokenTotal()).Unlocked;
        }
    }

    /// <summary>The tokens earned, up to the most that any boost needs, and the boosts that they unlock.</summary>
    public (string Earned, string Unlocked) Texts(TeamBoostsDataModel track, int total)
    {
        var boosts = track.boosts.OfType<TeamBoostDataModel>().ToList();
        var highest = boosts.Select(boost => boost.tokens).DefaultIfEmpty(0).Max();
        return (string.Format(CultureInfo.InvariantCulture, stringBoostTokensEarned2, Math.Min(highest, total), highest),
            string.Format(CultureInfo.InvariantCulture, stringBoostItemsUnlocked2, boosts.Count(boost => boost.tokens <= total), boosts.Count));
    }

    protected override void OnEnable() => SetBoth();
}
