/*
 * Fills one arena threshold on the trophy track from three numbers: the arena within its league,
 * the league, and the trophies that open it. PopulateItem writes the texts and pictures, shows the
 * league panel just for a league's first arena, and then sizes the row from the panels left
 * showing. RewardTokenLayout builds the nodes and sets the required fields, which must be in place
 * before PopulateItem runs.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>An arena on the trophy track, at the trophies that open it. The first arena of a league also shows the league.</summary>
public sealed class ArenaTrackItem : RewardTrackItem
{
    public required SceneObject viewRect;
    public required CanvasGroup viewGroup;
    public required Label sliderTrophyText;
    public required Label arenaTrophyText;
    public required Label arenaNameText;
    public required Label headerArenaLeagueText;
    public required Label leagueNameText;

    /// <summary>By the arena's number inside its league, from 1.</summary>
    public required Picture?[] arenaIcons;

    public required Image arenaImage;
    public required Image leagueIcon;
    public required Image leagueBackgroundImage;
    public required SceneObject arenaInfoHolder;
    public required SceneObject leaguePanel;

    /// <summary>By league, from 1.</summary>
    public required Gradient[] leagueBackgrounds;

    public float tickValueArea_leagueInfoHolder_active = 0.7265f;
    public float tickValueArea_leagueInfoHolder_inActive = 0.368f;

    public void PopulateItem(int arenaInt, int leagueInt, int triggerInt)
    {
        (arenaHoldInt, leagueHoldInt) = (arenaInt, leagueInt);
        // Arenas count from 1 and the array from 0. The clamp keeps a number past either end on
        // the nearest picture, so arena 12 with ten icons shows the tenth.
        arenaImage.Picture = arenaIcons[Math.Clamp(arenaInt - 1, 0, arenaIcons.Length - 1)];
        arenaNameText.Text = $"- {ServerDataManager.Required.NameOfArena(arenaInt)} -";
        arenaTrophyText.Text = sliderTrophyText.Text = triggerInt.ToString("N0", CultureInfo.InvariantCulture);
        // Ten numbers go to a league: arena 3 of league 2 reads "Arena 23".
        headerArenaLeagueText.Text =
            $"{CardViewDataManager.NameForLeagueIndex(leagueInt)} League: Arena {arenaInt + (leagueInt * 10)}";

        var opensLeague = arenaInt == 1;
        leaguePanel.SetActive(opensLeague);
        if (opensLeague)
        {
            leagueNameText.Text = $"{CardViewDataManager.NameForLeagueIndex(leagueInt, includeLeagueSuffix: true)}!";
            leagueIcon.Picture = CardViewDataManager.SharedInstance?.LeagueIconForLeagueIndex(leagueInt);
            leagueBackgroundImage.Gradient = leagueBackgrounds[Math.Clamp(leagueInt - 1, 0, leagueBackgrounds.Length - 1)];
        }

        tickValueArea = opensLeague ? tickValueArea_leagueInfoHolder_active : tickValueArea_leagueInfoHolder_inActive;

        // Measured after the league panel was switched above, because a hidden panel adds nothing:
        // with the layout's sizes 96 + 58 = 154 with the league and 96 without.
        var height = (arenaInfoHolder.IsActive ? arenaInfoHolder.Height : 0) + (leaguePanel.IsActive ? leaguePanel.Height : 0);
        viewRect.Height = height;
        Object.Height = height;
        if (xpSlider is not null)
        {
            // The layout turns the bar by 90 degrees, so its width is its length down the track.
            xpSlider.Object.Width = height;
        }
    }
}
