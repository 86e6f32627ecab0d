namespace Corvane.MobileApp;

/// <summary>A profile title. It is the member's once earned.</summary>
public sealed class TitleRewardTrackItem : RewardTrackItem
{
    public required Label titleText;
    public required Image rewardImage;

    /// <summary>The title of an owned or locked profile title; empty when the member's cosmetics do not list it.</summary>
    public static string GetTitleName(string? shortCode)
    {
        var titles = AvatarCustomizationDataController.Instance?.model?.items?.bannerCards;
        return (titles?.inventory?.profiletitles?.FirstOrDefault(item => item.shortCode == shortCode)
            ?? titles?.displayLocked?.profiletitles?.FirstOrDefault(item => item.shortCode == shortCode))?.title ?? "";
    }

    public override void SetupReward()
    {
        if (GetTitleName(shortCodes[0]) is { Length: > 0 } title)
        {
            titleText.Text = title;
        }

        RewardButtonImage = rewardImage;
        base.SetupReward();
    }
}
