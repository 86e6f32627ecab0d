namespace Corvane.MobileApp;

// The gear changes and champion upgrades sent and not yet known: their item's detail, or their champion's page, takes no
// other change meanwhile, also opened again.
public sealed partial class CardData
{
    private readonly OnTheirWay _gearChangesOnTheirWay = new(), _championUpgradesOnTheirWay = new();

    /// <summary>Whether an equip, unequip or swap of the item was sent, and how it went is not known yet.</summary>
    public bool GearChangeIsUnanswered(string? gearID) => _gearChangesOnTheirWay.Holds(gearID, _logInNumber);

    /// <summary>Holds the item as changing; what it returns ends that, once the outcome is known, and is called once.</summary>
    public Action GearChangeSent(string gearID) =>
        _gearChangesOnTheirWay.Sent(gearID, _logInNumber, () => Scenes.Find<GearItemUpgradePopup>()?.ShowGearAsHeld());

    /// <summary>Whether a level-up of the champion was sent, and how it went is not known yet.</summary>
    public bool ChampionUpgradeIsUnanswered(string? shortCode) => _championUpgradesOnTheirWay.Holds(shortCode, _logInNumber);

    /// <summary>
    /// Holds the champion as upgrading; what it returns ends that once the outcome is known, and is called once. Its
    /// cards read as upgrading meanwhile, wherever they show; a screen that shows neither them nor the upgrade's own
    /// waiting button says it in a note.
    /// </summary>
    public Action ChampionUpgradeSent(string shortCode)
    {
        var ended = _championUpgradesOnTheirWay.Sent(shortCode, _logInNumber, () => ShowUpgradeStateOnIcons(shortCode));
        ShowUpgradeStateOnIcons(shortCode);
        var name = GetCardDataChampion(shortCode, LaneSide.None)?.name is { Length: > 0 } known ? known : shortCode;
        var answered = false;
        WriteWords.NoteWhileWaiting(this, () => answered || !ChampionUpgradeIsUnanswered(shortCode), UpgradeWaitingText(name),
            saidInFront: () => UpgradeWaitingShows(shortCode), about: () => CardInSight(shortCode));
        return () =>
        {
            answered = true;
            ended();
        };
    }

    /// <summary>"Upgrading Spearnado: waiting for the server's answer...", away from the champion's cards.</summary>
    public static string UpgradeWaitingText(string name) => $"Upgrading {name}: waiting for the server's answer...";

    private static void ShowUpgradeStateOnIcons(string shortCode)
    {
        foreach (var icon in Scenes.FindAll<ChampionIconController>(includeInactive: true))
        {
            if (icon.shortCode == shortCode && icon.IsAlive())
            {
                icon.ShowUpgradeState();
            }
        }

        foreach (var tile in Scenes.FindAll<CardsViewUnitItemController>(includeInactive: true))
        {
            if (tile.unitId == shortCode && tile.IsAlive() && !tile.IsEmptySlot())
            {
                tile.UpdateProgressBar(animated: false);
            }
        }
    }

    /// <summary>A card of the champion that shows on the screen in front, if one does: a note about its upgrade stands clear of it.</summary>
    private static SceneObject? CardInSight(string shortCode) =>
        Scenes.FindAll<ChampionIconController>().Where(icon => icon.shortCode == shortCode).Select(icon => icon.Object)
            .Concat(Scenes.FindAll<CardsViewUnitItemController>().Where(tile => tile.unitId == shortCode).Select(tile => tile.Object))
            .FirstOrDefault(card => card.IsActiveInHierarchy && HitTest.IsExposed(card));

    /// <summary>Whether one of the champion's cards reading as upgrading, or an upgrade button reading as waiting, is in sight.</summary>
    private static bool UpgradeWaitingShows(string shortCode) =>
        Scenes.FindAll<ChampionIconController>().Any(icon => icon.shortCode == shortCode && icon.SaysUpgradingInSight)
        // The older screen's tile stands on a page whose every band holds its background's button: a note there could
        // only cover the tile, so the tile in sight says it, by its bar once that scrolls in, and its pop-up's buttons.
        || Scenes.FindAll<CardsViewUnitItemController>().Any(tile => tile.unitId == shortCode && tile.ReadsUpgrading && HitTest.IsExposed(tile.Object))
        || Scenes.FindAll<ChampionInfoPageController>().Any(page => page.ShortCode == shortCode && page.UpgradeSaysItWaits)
        || Scenes.FindAll<BattleTeamsCardView>().Any(card => card.UpgradeSaysItWaits);

    /// <summary>Writes sent by what they change, each with the log-in it was sent in: a log-out forgets them.</summary>
    private sealed class OnTheirWay
    {
        private readonly Dictionary<string, int> _sent = [];

        public bool Holds(string? key, int logIn) => key is not null && _sent.TryGetValue(key, out var held) && held == logIn;

        public Action Sent(string key, int logIn, Action? ended)
        {
            _sent[key] = logIn;
            var done = false;
            return () =>
            {
                if (done)
                {
                    return;
                }

                done = true;
                if (Holds(key, logIn))
                {
                    _sent.Remove(key);
                }

                ended?.Invoke();
            };
        }
    }
}
