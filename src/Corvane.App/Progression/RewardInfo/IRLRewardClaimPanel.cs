namespace Corvane.MobileApp;

/// <summary>Announces a real-life reward that the member can now collect at the front desk.</summary>
public sealed class IRLRewardClaimPanel : FadingPanel
{
    public required Label HeaderTitleText;
    public required Image RewardImage;
    public required Label DescriptionText;

    protected override void OnStart() => FadeIn();
}
