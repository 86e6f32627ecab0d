/*
 * Carries the widgets of a champion or gate page from ChampionPage, which creates them, to the
 * fields of a card view. ChampionPage fills the record once per page, and Champion or Gate then
 * calls ToView on it.
 */
namespace Corvane.MobileApp;

// What the layouts hand the card views.
public static partial class CardViewLayout
{
    /// <summary>
    /// The parameter order is the contract with the positional call in ChampionPage; add a new
    /// widget in the same place in both, then assign it in ToView.
    /// </summary>
    private sealed record ChampionParts(
        Label Description, Label Element, Label Rarity, Label Type, Label Health, Label Movement, Label Range, Label HitSpeed,
        Label Dps, Label Pattern, Label Targets, Label Elixir, Label Progress, Label Level, Label Title, Image Icon, Image League,
        Image ElixirIcon, Image ElementIcon, CanvasGroup Group, ScrollView Scroll, ProgressBarController Bar,
        CardsViewUnitItemController Tile, Button Upgrade, Button Arrow, Button Secondary, Button Single, Label UpgradeText,
        Label SingleText, Label UpgradeCoins, Label SingleCoins, SceneObject Use)
    {
        /// <summary>
        /// Each call makes a new view over the same widgets and attaches it to nothing. Champion
        /// adds the result to its page, while Gate only copies its fields. The scroll content is
        /// taken from the scroll view, so the two cannot disagree.
        /// </summary>
        public BattleTeamsCardView ToView(View view) => new()
        {
            uiv = view,
            description = Description,
            elementValue = Element,
            rarityValue = Rarity,
            typeValue = Type,
            health = Health,
            movementSpeed = Movement,
            range = Range,
            hitSpeed = HitSpeed,
            dps = Dps,
            paternComplexity = Pattern,
            targets = Targets,
            elixerValue = Elixir,
            levelProgress = Progress,
            levelValue = Level,
            title = Title,
            icon = Icon,
            leagueIcon = League,
            elixerIcon = ElixirIcon,
            elementalTypeIcon = ElementIcon,
            canvasGroup = Group,
            scrollRect = Scroll,
            scrollContent = Scroll.Content,
            progressBarController = Bar,
            cardsViewUnitItemController = Tile,
            upgradeButton = Upgrade,
            arrowUpgradeButton = Arrow,
            secondaryUpgradeButton = Secondary,
            singleUpgradeButton = Single,
            upgradeText = UpgradeText,
            singleUpgradeText = SingleText,
            upgradeCoinText = UpgradeCoins,
            singleUpgradeCoinText = SingleCoins,
            useButton = Use,
        };
    }
}
