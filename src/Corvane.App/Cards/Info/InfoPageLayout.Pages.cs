/*
 * Builds the pages of an exercise or tower, the gate, a power-up and the sidekick, each returned
 * as its controller. Each method makes the header icon, passes it with its cards to the shared
 * Page, and adds a controller holding the parts that came back through out variables. The close
 * lambda captures a variable that is assigned only after Page returns, which works because it is
 * read on the click. Pages come back hidden.
 */
namespace Corvane.MobileApp;

// The pages of an exercise or tower, the gate, a power-up and the sidekick.
public static partial class InfoPageLayout
{
    public static ExerciseInfoPageController Exercise()
    {
        var icon = HeaderIcon();
        ExerciseInfoPageController? page = null;
        // Scaling the diagram to 0.8 does not by itself set the room its card keeps for it, so the
        // node's height repeats the factor. Change both together.
        var root = Page("ExerciseInfoPage", icon.Object, Color.Hex(0xFF7A2F), () => page!.Close(), out var scroll, null,
            LightCard("Attributes",
                Row("First", Attribute("Element", out var element), Attribute("Crit", out var crit), Attribute("Type", out var type)),
                Row("Second", Attribute("Movement", out var movement), Attribute("Body", out var body))),
            Card("About", MaterialIconKind.InformationOutline, Label("", Ink).As(out Label description)),
            Card("How to do it", MaterialIconKind.ClipboardListOutline, Label("", Ink).As(out Label steps)),
            Card("Examples", MaterialIconKind.ImageMultiple,
                Row("Pictures",
                        Image(null, PictureFit.Contain).Height(150).FillWidth().Rounded(12).As(out Image left),
                        Image(null, PictureFit.Contain).Height(150).FillWidth().Rounded(12).As(out Image right))
                    .Gap(Theme.Space.Medium)),
            Card("Muscles worked", MaterialIconKind.ArmFlex,
                Node("Diagram", StatsViewMuscleGroupDiagramLayout.Build(out var diagram).Scaled(0.8f))
                    .Height(StatsViewMuscleGroupDiagramLayout.Side * 0.8f)),
            GearRows(icon.gearSlots.Length, out var rows));
        // The controller sits on the root because Close and Reload act on its own object: on an
        // inner node, closing would hide only that part. The example pictures are looked up once,
        // here, "_1" for the left and "_2" for the right; one that is not found stays null in its
        // entry.
        page = root.Add(new ExerciseInfoPageController
        {
            gearSlotControllers = rows,
            exerciseDescriptionText = description,
            exerciseInstructionsText = steps,
            elementAttribute = element,
            critAgainstAttribute = crit,
            typeAttribute = type,
            movementAttribute = movement,
            bodyPartsWorkedAttribute = body,
            leftExampleImage = left,
            rightExampleImage = right,
            muscleGroupDiagram = diagram,
            championIcon = icon,
            scrollRect = scroll,
            shortCodeInfoLookups = [.. ExampleIds().Select(id =>
                new ExerciseInfoPageShortCodeInfoLookup(id, Pictures.Find($"examples/{id}_1"), Pictures.Find($"examples/{id}_2")))],
        });
        return page;
    }

    public static GateInfoPageController Gate()
    {
        var icon = HeaderIcon();
        GateInfoPageController? page = null;
        // The gate gets two rows whatever the icon's slot count; ShowIconAndGear stops at the
        // shorter of the two lists. The null leaves the page without an action bar.
        var root = Page("GateInfoPage", icon.Object, Theme.Colors.Action, () => page!.Close(), out _, null, GearRows(2, out var rows));
        page = root.Add(new GateInfoPageController { gearSlotControllers = rows, championIcon = icon });
        return page;
    }

    public static PowerUpInfoPageController PowerUp()
    {
        var icon = CardPageIconLayout.BuildHexagon();
        icon.Object.LocalScale = new Vector3(1.35f);
        PowerUpInfoPageController? page = null;
        // HeldCards sets the description and both count attributes while the arguments are
        // evaluated, so they are ready for the controller below. The scroll view is discarded, as
        // this controller takes none.
        var root = Page("PowerUpInfoPage", icon.Object, Theme.Colors.Gold, () => page!.Close(), out _, null,
            HeldCards("Buy more in the Store with Coins. Put one in your deck with Use on the Power-Ups page.",
                out var description, out var held, out var inDeck));
        page = root.Add(new PowerUpInfoPageController
        {
            equipmentHexagonIconController = icon,
            descriptionText = description,
            heldAttribute = held,
            inDeckAttribute = inDeck,
        });
        return page;
    }

    /// <summary>
    /// Differs from the power-up's page in its rectangular icon, smaller scale, glow and hint; the
    /// cards come from the same HeldCards.
    /// </summary>
    public static SidekickInfoPageController Sidekick()
    {
        var icon = CardPageIconLayout.BuildRectangle();
        icon.Object.LocalScale = new Vector3(1.1f);
        SidekickInfoPageController? page = null;
        var root = Page("SidekickInfoPage", icon.Object, Color.Hex(0xFF7A2F), () => page!.Close(), out _, null,
            HeldCards("Your sidekick fights beside your champions in every battle.", out var description, out var held, out var inDeck));
        page = root.Add(new SidekickInfoPageController
        {
            equipmentRectangleIconController = icon,
            descriptionText = description,
            heldAttribute = held,
            inDeckAttribute = inDeck,
        });
        return page;
    }

    /// <summary>The body of a card held by count: what it is about, then how many the member holds and has in the deck.</summary>
    private static SceneObject[] HeldCards(
        string hint, out Label description, out ChampionInfoPageAttributeItemController held, out ChampionInfoPageAttributeItemController inDeck) =>
    [
        Card("About", MaterialIconKind.InformationOutline, Label("", Ink).As(out description)),
        Card("Your cards", MaterialIconKind.Cards,
            Row("Counts", Attribute("Held", out held), Attribute("InDeck", out inDeck)),
            Label(hint, Ink with { Color = Theme.Colors.InkMuted, Size = 13 })),
    ];

    /// <summary>
    /// The exercise page also shows towers, so the two tower codes follow the direct damage codes.
    /// A code left out here has no lookup entry, and its page logs that and shows no example
    /// pictures.
    /// </summary>
    private static IEnumerable<string> ExampleIds() =>
        CardData.GetDirectDamageShortCodes().Append(CardData.FlameTowerShortCode).Append(CardData.TeslaCoilShortCode);
}
