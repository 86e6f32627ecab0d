/*
 * Creates three items from the template when the component starts; rewardItems is empty until
 * then, and running OnStart again would append three more.
 */
namespace Corvane.MobileApp;

/// <summary>An older bottom section of three reward items.</summary>
public sealed class HomeScreenBottomSectionController : Component
{
    private const int ItemCount = 3;

    public required Template<HomeScreenRewardItemController> rewardItemTemplate;
    public readonly List<HomeScreenRewardItemController> rewardItems = [];

    protected override void OnStart() =>
        rewardItems.AddRange(Enumerable.Range(0, ItemCount).Select(_ => rewardItemTemplate.Instantiate()));
}
