using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The boost items of the month that the team's tokens unlocked, the furthest level of each boost, and one grey card
/// that stands for those still locked.
/// </summary>
public sealed class BoostItemsSection : Component
{
    public required SceneObject boostItemContainer;
    public required Template<BoostPreviewCard> cardTemplate;
    public required SceneObject fullLockedCard;
    public required Label fullLockedText;
    public required Label unlockedTextObject;
    public required Label textBoostTokensEarned2;
    public required Label textBoostItemsUnlocked2;
    public string remainingUnlockText = "{0} more to unlock";

    private int _numBoostItemsUnlocked;
    private int _numBoostItemsTotal;
    private bool _arenaRaidWeek;
    private string _teamName = "";

    public int Unlocked => _numBoostItemsUnlocked;

    public IEnumerable<BoostPreviewCard> Cards => boostItemContainer.Children.Select(child => child.Get<BoostPreviewCard>()).OfType<BoostPreviewCard>();

    public void SetTeamName(string s) => _teamName = s;

    public void SetArenaRaidVersion(bool isArenaRaidWeek)
    {
        _arenaRaidWeek = isArenaRaidWeek;
        unlockedTextObject.Object.SetActive(isArenaRaidWeek);
        textBoostTokensEarned2.Object.Parent?.SetActive(!isArenaRaidWeek);
        foreach (var card in Cards.Where(card => card.IsGrey))
        {
            card.Object.SetActive(!isArenaRaidWeek);
        }
    }

    public void Initialize(int teamBoostTokenCount, int teamBoostTokensToNextLevel, TeamBoostsDataModel? teamBoostsDataModel)
    {
        foreach (var child in boostItemContainer.Children.Reverse().ToList())
        {
            child.Destroy();
        }

        var boosts = teamBoostsDataModel?.boosts.OfType<TeamBoostDataModel>().ToList() ?? [];
        var unlocked = boosts.Where(boost => boost.tokens <= teamBoostTokenCount).ToList();
        (_numBoostItemsTotal, _numBoostItemsUnlocked) = (boosts.Count, unlocked.Count);

        // Of the unlocked levels of one boost, only the furthest down the track shows.
        foreach (var boost in unlocked.Where((boost, index) => !unlocked.Skip(index + 1).Any(later => later.title == boost.title)))
        {
            cardTemplate.Instantiate(boostItemContainer).Show(boost, true, "");
        }

        fullLockedCard.SetActive(false);
        if (boosts.Count > unlocked.Count)
        {
            if (unlocked.Count == 0)
            {
                fullLockedCard.SetActive(true);
                fullLockedText.Text = "Reach a quest milestone to unlock the first boost";
            }
            else
            {
                var grey = boosts[unlocked.Count];
                cardTemplate.Instantiate(boostItemContainer).Show(grey, false,
                    string.Format(CultureInfo.InvariantCulture, remainingUnlockText, boosts.Count - unlocked.Count));
            }
        }

        var highest = boosts.Count == 0 ? 0 : boosts.Max(boost => boost.tokens);
        textBoostTokensEarned2.Text = string.Create(CultureInfo.InvariantCulture, $"Boost Tokens Earned:\n{Math.Min(highest, teamBoostTokenCount)} / {highest}");
        textBoostItemsUnlocked2.Text = string.Create(CultureInfo.InvariantCulture, $"Boost Items Unlocked:\n{unlocked.Count} / {boosts.Count}");
        unlockedTextObject.Text = string.Format(CultureInfo.InvariantCulture, "{0} unlocked {1} levels of {2} this month",
            _teamName, _numBoostItemsUnlocked, _numBoostItemsTotal);
        SetArenaRaidVersion(_arenaRaidWeek);
    }
}

/// <summary>One boost of the preview: its icon, name, level and effect, or a grey card for the locked ones.</summary>
public sealed class BoostPreviewCard : Component
{
    public required Image icon;
    public required Label nameText;
    public required Label detailText;
    public required Image background;
    public required Image arrow;

    public bool IsGrey { get; private set; }

    public void Show(TeamBoostDataModel boost, bool unlocked, string lockedText)
    {
        IsGrey = !unlocked;
        var item = TeamBoostDataManager.Instance?.GetTeamBoostDataItem(boost.type);
        icon.Picture = item?.sprite;

        // Only minion boosts carry an arrow: up for the member's side, down for the challenger's.
        var state = item is not null && item.shortCode.Contains("minion", StringComparison.OrdinalIgnoreCase)
            ? item.state
            : TeamBoostDataManagerItemState.None;
        arrow.Picture = TeamBoostDataManager.ArrowPicture(state);
        arrow.Object.SetActive(arrow.Picture is not null && unlocked);
        icon.Greyscale = !unlocked;
        icon.Alpha = unlocked ? 1 : 0.5f;
        nameText.Text = unlocked ? boost.title : "Locked";
        detailText.Text = unlocked
            ? string.Create(CultureInfo.InvariantCulture, $"Level {boost.level} · {boost.GetEffectString(false)}")
            : lockedText;
        background.Greyscale = !unlocked;
    }
}
