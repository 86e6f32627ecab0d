using Corvane.MobileApp.ServerData;

namespace Corvane.MobileApp;

// The option lists of each kind of cosmetic, and the member's choice among them.
public sealed partial class CustomizationOptionHandler
{
    private const string HelmetPrefix = "AH";
    private const string SuitPrefix = "AC";

    public const string SelectionRefusedText = "Your choice could not be saved. You still wear what you wore before.";
    public static readonly string ChoiceAnswerLostText = WriteWords.AnswerLost("choice");

    public List<CosmeticPropertyModel> GetCrystalExplosions() => ArenaVisuals(selection => selection.crystals);

    public List<CosmeticPropertyModel> GetGateSkins() => ArenaVisuals(selection => selection.gates);

    public List<CosmeticPropertyModel> GetCoaches() => ArenaVisuals(selection => selection.coaches);

    public List<CosmeticPropertyModel> GetSportscasters() => ArenaVisuals(selection => selection.sportscasters);

    /// <summary>Makes an owned item the selection of its kind and stores that on the server. Anything else is ignored.</summary>
    public void SaveSelectedItem(string shortCode)
    {
        if (string.IsNullOrWhiteSpace(shortCode))
        {
            return;
        }

        SetDescriptionPanel(shortCode);
        if (FindOwned(shortCode) is not var (item, type, slot, select))
        {
            return;
        }

        select([item]);
        var announced = slot is "coaches" or "sportscasters";
        // The suit shows worn at once: past the moment an answer usually comes, a note says the choice waits for it.
        var answered = false;
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered, WriteWords.WaitingFor($"Saving your choice of {dataController.GetCosmeticItemName(shortCode)}"));
        APIManager.Required.UpdateSelectionItem(type, slot, shortCode, response =>
        {
            answered = true;
            if (response.hasError)
            {
                // The choice may have been saved all the same: what the server holds, read back, says which.
                Log.Error($"Couldn't save the selection {shortCode}: {response.Error}");
                ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Cosmetics, () => WornOf(slot) == shortCode,
                    outcome => JudgeLostChoice(slot, outcome), owner: this);
                return;
            }

            if (announced)
            {
                Log.Info($"{shortCode} has been equipped!");
            }
        });
    }

    /// <summary>
    /// A choice whose answer failed or was lost, once the cosmetics were read back: the avatar is dressed as the server
    /// holds it, the marks and the caption name what is worn, and only a choice that the server did not save is told.
    /// Dressing and marking send nothing, so a failed choice is sent once, however long the network stays away.
    /// </summary>
    private void JudgeLostChoice(string slot, WriteOutcome outcome)
    {
        Toast.Withdraw(ChoiceAnswerLostText);
        switch (outcome)
        {
            case WriteOutcome.NotKnownYet:
                Toast.Keep(MaterialIconKind.ProgressClock, ChoiceAnswerLostText);
                return;
            case WriteOutcome.NotDone:
                Toast.Keep(MaterialIconKind.AlertCircleOutline, SelectionRefusedText);
                break;
        }

        DressAsRead();
        ShowWornMarks();
        if (WornOf(slot) is { } worn)
        {
            SetDescriptionPanel(worn);
        }
    }

    /// <summary>The code worn of a kind, as the cosmetics last read hold it.</summary>
    private static string? WornOf(string slot)
    {
        var items = dataController.model?.items;
        var (avatar, flags, arena) = (items?.avatarCosmetics?.selection, items?.flags?.selection, items?.arenaVisuals?.selection);
        var chosen = slot switch
        {
            "suits" => avatar?.suits,
            "helmets" => avatar?.helmets,
            "handskins" => avatar?.handskins,
            "wholeflags" => flags?.wholeflags,
            "crystals" => arena?.crystals,
            "gates" => arena?.gates,
            "coaches" => arena?.coaches,
            "sportscasters" => arena?.sportscasters,
            _ => null,
        };
        return chosen?.FirstOrDefault()?.shortCode;
    }

    /// <summary>
    /// Names an owned helmet, suit or flag on the screen, so that each tab's caption names what is worn from it; or gives
    /// an owned coach or sportscaster the cosmetics page's caption.
    /// </summary>
    public void SetDescriptionPanel(string shortCode)
    {
        var items = dataController.model?.items;
        var worn = items?.avatarCosmetics?.inventory?.helmets?.FirstOrDefault(helmet => helmet.shortCode == shortCode)
            ?? items?.avatarCosmetics?.inventory?.suits?.FirstOrDefault(suit => suit.shortCode == shortCode)
            ?? items?.flags?.inventory?.wholeflags?.FirstOrDefault(flag => flag.shortCode == shortCode);
        if (worn is { } owned)
        {
            descriptionTitle?.Text = owned.title ?? "";
            descriptionBulk?.Text = owned.description ?? "";
            return;
        }

        var visuals = items?.arenaVisuals?.inventory;
        if ((visuals?.coaches?.FirstOrDefault(coach => coach.shortCode == shortCode)
                ?? visuals?.sportscasters?.FirstOrDefault(caster => caster.shortCode == shortCode)) is { } person)
        {
            GearPageController.Instance?.cosmeticsPageController?.SetBottomCaptionText(person);
        }
    }

    /// <summary>
    /// Tries an owned item on the avatar, as a tap on its option does. Only a flag's code shows or hides the flag: the
    /// flag stays as it is for a suit, a helmet or an arena visual.
    /// </summary>
    public async Task UserPressedOutfitOption(string id, bool isHelmet)
    {
        UserPressedOutfitOptionEvent?.Invoke(id, isHelmet);
        var isMale = ServerDataManager.Required.CurrentAvatarChoiceIsMale();
        if (isHelmet || id.Contains(HelmetPrefix, StringComparison.Ordinal))
        {
            SetHelmet(isMale, id);
            return;
        }

        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        WearSuit(isMale, id);
        if (id.StartsWith(FlagPrefix, StringComparison.Ordinal))
        {
            await CarryFlag(id);
        }
    }

    private static List<CosmeticPropertyModel> ArenaVisuals(Func<ArenaVisualsSelection, CosmeticPropertyModel[]?> kind)
    {
        var visuals = dataController.model?.items?.arenaVisuals;
        return
        [
            .. Entries(visuals?.selection), .. Entries(visuals?.inventory), .. Entries(visuals?.displayLocked),
        ];

        IEnumerable<CosmeticPropertyModel> Entries(ArenaVisualsSelection? selection) =>
            selection is null ? [] : kind(selection) ?? [];
    }

    /// <summary>The owned item with that code, the names under which the server files its kind, and how to select it.</summary>
    private static (CosmeticPropertyModel Item, string Type, string Slot, Action<CosmeticPropertyModel[]> Select)? FindOwned(
        string shortCode)
    {
        var items = dataController.model?.items;
        var (avatar, flags, arena) = (items?.avatarCosmetics, items?.flags, items?.arenaVisuals);
        (CosmeticPropertyModel[]? Owned, string Type, string Slot, Action<CosmeticPropertyModel[]> Select)[] kinds =
        [
            (avatar?.inventory?.suits, "AvatarCosmetics", "suits", chosen => Selection(avatar)?.suits = chosen),
            (avatar?.inventory?.helmets, "AvatarCosmetics", "helmets", chosen => Selection(avatar)?.helmets = chosen),
            (flags?.inventory?.wholeflags, "Flags", "wholeflags", chosen => Selection(flags)?.wholeflags = chosen),
            (arena?.inventory?.crystals, "ArenaVisuals", "crystals", chosen => Selection(arena)?.crystals = chosen),
            (arena?.inventory?.gates, "ArenaVisuals", "gates", chosen => Selection(arena)?.gates = chosen),
            (arena?.inventory?.coaches, "ArenaVisuals", "coaches", chosen => Selection(arena)?.coaches = chosen),
            (arena?.inventory?.sportscasters, "ArenaVisuals", "sportscasters", chosen => Selection(arena)?.sportscasters = chosen),
            (avatar?.inventory?.handskins, "AvatarCosmetics", "handskins", chosen => Selection(avatar)?.handskins = chosen),
        ];
        foreach (var (owned, type, slot, select) in kinds)
        {
            if (owned?.FirstOrDefault(item => item.shortCode == shortCode) is { } item)
            {
                return (item, type, slot, select);
            }
        }

        return null;
    }

    /// <summary>Marks the options that are worn, without trying them on or saving them again.</summary>
    private void ShowWornMarks()
    {
        var items = dataController.model?.items;
        var (avatar, flags, arena) = (items?.avatarCosmetics?.selection, items?.flags?.selection, items?.arenaVisuals?.selection);
        CosmeticPropertyModel[]?[] chosen =
        [
            avatar?.suits, avatar?.helmets, avatar?.handskins, flags?.wholeflags, arena?.crystals, arena?.gates, arena?.coaches,
            arena?.sportscasters,
        ];
        var worn = chosen.SelectMany(kind => kind ?? []).Select(item => item.shortCode).ToHashSet();
        foreach (var option in options.Where(option => !option.IsLocked))
        {
            var isWorn = worn.Contains(option.optionID);
            option.checkMark.SetActive(isWorn);
            option.optionButton.Interactable = !isWorn;
        }
    }

    private static TSelection? Selection<TSelection>(CosmeticKindModel<TSelection>? kind) where TSelection : class, new() =>
        kind is null ? null : kind.selection ??= new TSelection();
}
