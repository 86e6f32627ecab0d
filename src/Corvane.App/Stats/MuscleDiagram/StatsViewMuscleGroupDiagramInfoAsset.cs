/*
 * Finds the entry that describes a body region by using the region type's number as an index, so
 * the list must keep the order of the enum.
 */
namespace Corvane.MobileApp;

/// <summary>The body diagram's data: region <c>i</c> of <see cref="muscleGroupInfoItems"/> describes region type <c>i</c>.</summary>
public sealed class StatsViewMuscleGroupDiagramInfoAsset
{
    public List<MuscleGroupDiagramItemAsset> muscleGroupInfoItems = [];
    public List<ExerciseMuscleGroupViewSet> exerciseMuscleGroupSets = [];

    public MuscleGroupDiagramItemAsset ItemAssetForMuscleGroupType(MuscleDiagramGroupType groupType)
    {
        var index = (int)groupType;
        // A number outside the list, as any type has while the list is empty, is logged and
        // answered with a new Head entry instead of null.
        if (index < 0 || index >= muscleGroupInfoItems.Count)
        {
            Log.Error("Failed to find item asset for: " + groupType);
            return new MuscleGroupDiagramItemAsset { muscleType = MuscleDiagramGroupType.Head };
        }

        var item = muscleGroupInfoItems[index];
        // A mismatch is only logged; the entry at the index is still returned.
        if (item.muscleType != groupType)
        {
            Log.Error("muscle type mismatch to index, for: " + item.muscleType + " vs " + groupType);
        }

        return item;
    }
}
