namespace Corvane.MobileApp;

/// <summary>The season's picture and dates at the top of a track page.</summary>
public sealed class SeasonBanner : Component
{
    public required Label seasonDatesText;
    public required Image seasonBannerImage;

    public void SetSeasonBanner(string seasonDates, Picture? seasonBannerSprite)
    {
        seasonDatesText.Text = seasonDates;
        if (seasonBannerSprite is not null)
        {
            seasonBannerImage.Picture = seasonBannerSprite;
        }
    }
}
