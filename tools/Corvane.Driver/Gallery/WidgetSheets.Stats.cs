using Corvane.MobileApp;
using Corvane.MobileApp.UI;
using static Corvane.Engine.Elements;
using static Corvane.MobileApp.UI.Kit;

namespace Corvane.Driver;

internal static partial class WidgetSheets
{
    private static IEnumerable<(string, SceneObject)> Stats() =>
    [
        ("body diagram, plain", Diagram(diagram => diagram.SetupForMuscleGroupViewItems(false, []))),
        ("chest press", Diagram(diagram => diagram.SetupForDirectAttackId(CardData.ChestPressShortCode, false, false))),
        ("stiff-leg deadlift, female", Diagram(diagram => diagram.SetupForDirectAttackId(CardData.StiffLegDeadliftShortCode, true, false))),
        ("every region", Diagram(diagram => diagram.SetupForMuscleDiagramGroupTypes(
            true, Enum.GetValues<MuscleDiagramGroupType>(),
            [.. Enum.GetValues<MuscleDiagramGroupType>().Select((_, index) => Color.Lerp(Theme.Colors.Action, Theme.Colors.Pink, index / 32f))]))),
    ];

    private static SceneObject Diagram(Action<StatsViewMuscleGroupDiagramController> pose) =>
        LightCard("Card", StatsViewMuscleGroupDiagramLayout.Build(out var diagram).Width(330).Height(330))
            .Stretch().Posed(() => pose(diagram));
}
