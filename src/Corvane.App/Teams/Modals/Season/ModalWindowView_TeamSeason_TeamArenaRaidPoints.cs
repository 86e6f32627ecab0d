/*
 * Shows a team's two raid figures above a group of tabs and opens a panel about the challengers'
 * abilities. SetText and SetCanvas supply the figures and the panel's parent, and the token track
 * is the base class's. A tab change asks the group to fit its active page; a height the group
 * reports arrives in Resized, which sizes the group, then the content, then the window.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team's raid points and the average a member reached, on a ladder of ten tokens from 100 to 1000.</summary>
public sealed class ModalWindowView_TeamSeason_TeamArenaRaidPoints : ModalWindowView_TeamSeason_SharedTeamQuest
{
    public required Label textTeamBoostTokenTotalNumber;
    public required Label textAverageChallengerLevelReachedNumber;
    public Template<RewardInfoPanel>? rewardPanelTemplate;
    public SceneObject? canvasModalWindowManager;
    public RewardInfoPanel? spawnedRewardInfoPanel;
    public SceneObject? rectTransformViewPointContent;
    public SceneObject? rectTransfrom_NonTab;
    public TabGroup? tabGroup;
    public string notes = "TabGroup will have the resize. and do the callback here";

    public void SetText(int teamBoostTokenTotalNumber, int averageChallengerLevelReachedNumber)
    {
        textTeamBoostTokenTotalNumber.Text = teamBoostTokenTotalNumber.ToString(CultureInfo.InvariantCulture);
        textAverageChallengerLevelReachedNumber.Text = averageChallengerLevelReachedNumber.ToString(CultureInfo.InvariantCulture);
    }

    public void SetCanvas(SceneObject? canvas) => canvasModalWindowManager = canvas;

    public void ButtonViewChallengerSpecialAbilities_OnClicked()
    {
        if (rewardPanelTemplate is null)
        {
            Log.Error("Missing Reward Panel Prefab");
            return;
        }

        if (spawnedRewardInfoPanel.IsAlive())
        {
            Log.Error("Already spawn a panel");
            return;
        }

        // The template already carries its texts, so the panel only has to be shown. Without a
        // canvas it hangs from this window.
        spawnedRewardInfoPanel = rewardPanelTemplate.Instantiate(canvasModalWindowManager ?? Object);
        spawnedRewardInfoPanel.Show();
    }

    public void TabGroup_ForceResize() => tabGroup?.ResizeHeightBaseOnActiveView();

    public void Test_TeamArenaRaidPoints_SetNumber() => SetText(325, 789);

    protected override void OnCreate()
    {
        tabGroup?.OnUnscrollableResize += Resized;
        tabGroup?.OnValueChanged += TabChanged;
    }

    protected override void OnDestroy()
    {
        tabGroup?.OnUnscrollableResize -= Resized;
        tabGroup?.OnValueChanged -= TabChanged;
        // A panel hung from the canvas is no child of this window, so it has to be taken down
        // here.
        if (spawnedRewardInfoPanel.IsAlive())
        {
            spawnedRewardInfoPanel.Object.Destroy();
        }
    }

    private void TabChanged(TabGroup group) => TabGroup_ForceResize();

    // The group reports its tallest page; the bar above the pages and the window around the view follow it.
    private void Resized(float height)
    {
        var tabs = height;
        if (tabGroup is { } group)
        {
            // Taking away a negative upper offset adds room for the bar: a page of 300 with an
            // offset of -40 makes the group 340, and with 80 above it the content becomes 420.
            group.Object.Height = tabs = height - group.rectTransformViewArea.OffsetMax.Y;
        }

        if (rectTransformViewPointContent is not null)
        {
            rectTransformViewPointContent.Height = (rectTransfrom_NonTab?.Height ?? 0) + tabs;
        }

        // The window is laid out again only while this view is the current one; otherwise the size
        // belongs to another view.
        if (ModalWindowManager.Instance is { } window && window.currentView == Object)
        {
            window.FinalizedPrefabView();
        }
    }
}
