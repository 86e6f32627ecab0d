namespace Corvane.MobileApp;

/// <summary>The regions that one exercise trains, each with its gradient.</summary>
public sealed class ExerciseMuscleGroupViewSet
{
    public string exerciseDirectAttackId = "";
    public List<MuscleGroupViewItem> muscleGroupItems = [];
}
