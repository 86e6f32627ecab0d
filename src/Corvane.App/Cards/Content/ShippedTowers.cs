/*
 * Builds the card models of the flame tower and the tesla coil from texts written here. Models
 * passes the facts of each tower to Tower, which fills in what both share and derives the exercise
 * name and the pictures from the unit id. Each call builds new models and looks the pictures up
 * again.
 */
namespace Corvane.MobileApp;

/// <summary>What the cards of the two towers say.</summary>
internal static class ShippedTowers
{
    public static List<BurnerModel> Models() =>
    [
        Tower(
            CardData.FlameTowerShortCode,
            CardData.FlameTower,
            "Built with tricep pushdowns. Burns every foe that walks past.",
            (ElementType.Fire, ElementType.Air),
            "Stand tall with your elbows at your sides._LB_Push the handles down until your arms are straight._LB_Return slowly.",
            "Triceps, Forearms",
            (MuscleDiagramGroupType.BackTriceps, MuscleDiagramGroupType.BackForearms)),
        Tower(
            CardData.TeslaCoilShortCode,
            CardData.TeslaCoil,
            "Built with bicep curls. Strikes ground and air targets with lightning.",
            (ElementType.Air, ElementType.Water),
            "Stand tall with your elbows at your sides._LB_Curl the handles up to your shoulders._LB_Lower them slowly.",
            "Biceps, Forearms",
            (MuscleDiagramGroupType.Biceps, MuscleDiagramGroupType.Forearms)),
    ];

    /// <summary>
    /// The pairs are given by position: own element before beaten one, main muscle before helping
    /// one. Swapping a pair still compiles but changes the card. For the flame tower, (Fire, Air)
    /// gives the elementName "Fire" and the critialAgainst "Air". The steps go unchanged, with
    /// their _LB_ marks, into both descriptionBot and the detail item.
    /// </summary>
    private static BurnerModel Tower(
        string unitId,
        string name,
        string description,
        (ElementType Own, ElementType Beaten) element,
        string steps,
        string musclesWorked,
        (MuscleDiagramGroupType Main, MuscleDiagramGroupType Helping) muscles) => new()
        {
            unitId = unitId,
            name = name,
            descriptionTop = description,
            descriptionBot = steps,
            exersizeName = CardData.GetExerciseNameByShortCode(unitId),
            elementName = element.Own.ToString(),
            critialAgainst = element.Beaten.ToString(),
            type = nameof(UnitType.Building),
            movement = "Stationary",
            DirectDamageDetailSetItem = new DirectDamageDetailSetItem { description = steps, musclesWorked = musclesWorked },
            leftSprite = Pictures.Find($"examples/{unitId}_1"),
            rightSprite = Pictures.Find($"examples/{unitId}_2"),
            viewItems =
        [
            Highlight(muscles.Main, Theme.Colors.Gold, Theme.Colors.Alert),
            Highlight(muscles.Helping, Theme.Colors.Energy, Theme.Colors.Action),
        ],
        };

    /// <summary>
    /// The colours tell the two muscles apart: the main one runs from Gold to Alert, the helping
    /// one from Energy to Action.
    /// </summary>
    private static MuscleGroupViewItem Highlight(MuscleDiagramGroupType muscle, Color upper, Color lower) =>
        new() { muscleGroupType = muscle, upperGradientColor = upper, lowerGradientColor = lower };
}
