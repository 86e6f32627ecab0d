namespace Corvane.MobileApp;

// The cards, page by page, the points and detail switches, the season's banner and clock, and the recommendations.
public sealed partial class TeamLeaderboardsView
{
    private const string ModeTitleRecommended = "Recommended Teams For You";
    private const string ModeTextRecommended = "Teams on this list are from your Corvane gym that are looking for members. \n\nThe recommendations are designed to find the best options for teams you can join to achieve your goals and contribute to being the #1 team!";
    private const string RaidPointsTitle = "Raid Points";
    private const string RaidPointsText = "Raid Points are earned in monthly team Arena Raids. Team members earn Raid Points for the team by defeating Challengers in their personal Arena Raid battles. The higher the Challenger level defeated, the more points gained!\n\nRaid Points accumulate during a Season. Which team can come out on top with the most this Season?";

    public event Action<bool>? DetailsToggled;

    private bool ShowsBothGyms => Selected(Gym1) && Selected(Gym14);

    private Verrick.TeamRaidPointsLeaderboardResponse.Entry[] GetTeamEntriesForFilteredLocations()
    {
        var periods = ShowsBothGyms ? _allLocationsTeamEntries
            : _teamEntries.GetValueOrDefault(Selected(Gym1) ? LocationId.Gym1 : LocationId.Gym14) ?? [];
        var key = _currentlyViewingRaidPointsType == RaidPointsType.seasonRaidPoints ? CurrentSeason : AllTime;
        return periods.GetValueOrDefault(key) ?? [];
    }

    private void CreateItems(bool nextPage)
    {
        var entries = GetTeamEntriesForFilteredLocations();
        Log.Info($"currentPageIndex: {_currentItemIndex}  ({nextPage})");
        if (!nextPage)
        {
            _currentItemIndex = 0;
        }
        else if (_currentItemIndex == -1)
        {
            return;
        }

        var start = _currentItemIndex;
        var end = Math.Min(start + ItemsPerPageLimit, entries.Length);
        Log.Info("About to load a new page of up to items: " + end);
        Log.Info("Team cards already created... " + _teamCards.Count);
        for (var index = start; index < end; index++)
        {
            var card = index < _teamCards.Count ? _teamCards[index] : AddCard();
            card.Object.SetActive(true);
            card.rankText.Text = $"#{index + 1}";
            card.rankText.Color = index switch
            {
                0 => goldColour,
                1 => silverColour,
                2 => bronzeColour,
                _ => Theme.Colors.Text,
            };
            card.Initialize(entries[index], _currentlyViewingRaidPointsType);
            _currentItemIndex = index + 1;
        }

        // A shorter list than the last one leaves cards over: they are hidden, not shown with old teams.
        if (!nextPage)
        {
            foreach (var card in _teamCards.Skip(end))
            {
                card.Object.SetActive(false);
            }
        }

        if (end >= entries.Length)
        {
            _currentItemIndex = -1;
        }

        ToggleDetails(_detailsToggledOn);
    }

    private LeaderboardsTeamCard AddCard()
    {
        var card = teamCardPrefab.Instantiate(teamCardsContainer);
        _teamCards.Add(card);
        return card;
    }

    public void OnClickToggleSeasonPoints()
    {
        if (_currentlyViewingRaidPointsType == RaidPointsType.seasonRaidPoints)
        {
            return;
        }

        _currentlyViewingRaidPointsType = RaidPointsType.seasonRaidPoints;
        if (!ShowNoSeasonPoints())
        {
            CreateItems(false);
        }
    }

    /// <summary>
    /// The season's message in place of its cards early in a season, or once the board has come without a team of these
    /// gyms on it: the server ranks no team that has won no points this season.
    /// </summary>
    private bool ShowNoSeasonPoints()
    {
        var noData = DisplayNoRaidDataMessage() || (_initialized && GetTeamEntriesForFilteredLocations().Length == 0);
        noRaidsDataMessage.SetActive(noData);
        teamCardsContainer.SetActive(!noData);
        return noData;
    }

    public void OnClickToggleTotalPoints()
    {
        if (_currentlyViewingRaidPointsType == RaidPointsType.totalRaidPoints)
        {
            return;
        }

        noRaidsDataMessage.SetActive(false);
        teamCardsContainer.SetActive(true);
        _currentlyViewingRaidPointsType = RaidPointsType.totalRaidPoints;
        CreateItems(false);
    }

    public void OnClickToggleDetails()
    {
        _detailsToggledOn = !_detailsToggledOn;
        ToggleDetails(_detailsToggledOn);
    }

    public void OnClickScrollUp()
    {
        scrollRect.TweenNormalizedPosition(new Vector2(0, 1), 0.3f);
        scrollUpButton.SetActive(false);
    }

    public void OnClickSearchTeams() => TeamViewController.Required.findTeamsView?.Object.SetActive(true);

    public void OnClickCreateTeam() => ModalWindowManager.Required.ShowCreateATeam("Create A Team");

    public void OnClickYourTeam() => TeamViewController.Required.ShowTeamHomeView();

    public void OnClickSeasonInfoButton() => RewardTrackDataManager.Instance?.seasonInfoPopupView?.ShowView();

    public void OnClickRecommendedTeamsInfo() => ModalWindowManager.Required.ShowMessage(ModeTitleRecommended, ModeTextRecommended);

    public void OnClickRaidInfoButton() => ModalWindowManager.Required.ShowMessage(RaidPointsTitle, RaidPointsText);

    private void ToggleDetails(bool detailsOn)
    {
        detailedViewIcons[0].SetActive(detailsOn);
        detailedViewIcons[1].SetActive(!detailsOn);
        foreach (var card in _teamCards)
        {
            card.ShowDetails(detailsOn);
        }

        DetailsToggled?.Invoke(detailsOn);
    }

    private void SetupUserTeam()
    {
        // On a team by its id, not its name: a name of only emoji is empty once they are taken out.
        UserOnATeam = TeamViewController.Instance?.CurrentlyOnATeam() == true;

        // A team not read yet may be hers: nothing here asks her to create or join one until it is known, and the page
        // says why it offers no way to her team, as home's block does, with a tap that reads it again.
        var unknown = !UserOnATeam && TeamViewController.Instance is { TeamKnown: false };
        var withoutTeam = !UserOnATeam && !unknown;
        teamsAdvertisingSection.SetActive(withoutTeam);
        linkingButtons[0].SetActive(true);
        linkingButtons[1].SetActive(withoutTeam);
        linkingButtons[2].SetActive(UserOnATeam);
        teamUnknownSection.SetActive(unknown);
        var failed = unknown && TeamViewController.Instance is { TeamReadFailed: true } && !_readingTeam;
        teamUnknownText.Text = failed ? TeamNotLoadedText : HomeScreenTitle_TeamSection.TeamLoadingText;
        teamUnknownButton.Interactable = failed;
    }

    private bool _readingTeam;

    /// <summary>A tap on the words that her team could not be loaded reads it again, as a tap on home's block does.</summary>
    public void OnClickReadTeamAgain()
    {
        if (TeamViewController.Instance is not { } teams || _readingTeam)
        {
            return;
        }

        _readingTeam = true;
        SetupUserTeam();
        teams.UpdateMyTeamDetails(_ =>
        {
            _readingTeam = false;
            if (!teams.TeamKnown)
            {
                Toast.Show(MaterialIconKind.CloudOffOutline, HomeScreenTitle_TeamSection.TeamStillNotLoadedText);
            }

            SetupUserTeam();
        });
    }

    /// <summary>The first record of her team, one that names none too, ends the wait for it.</summary>
    private void TeamKnownNow(UserTeamDetails _)
    {
        if (teamUnknownSection.IsActive)
        {
            SetupUserTeam();
            ShowRecommendedTeams();
        }
    }

    private void PopulateSeasonInformation()
    {
        var season = RewardTrackManagerV2.GetSeasonDetails();
        seasonBanner.Picture = RewardTrackManagerV2.GetSeasonBannerSprite(season?.BannerLink) ?? seasonBanner.Picture;
        seasonTitle.Text = $"Season {SeasonViewController.SeasonNumber} - {SeasonViewController.BossName}";
    }

    /// <summary>In a season's first month, before its raid week, no team has season points yet.</summary>
    private static bool DisplayNoRaidDataMessage()
    {
        var now = TimeManager.Instance?.GetNowInMountainTime() ?? Time.UtcNow;
        return SeasonMonthInfo.WhatSeasonMonthIsIt(now).monthNumber == 1
            && TeamViewController.Instance?.teamSeasonQuestTimer?.IsArenaRaidWeek(now) != true;
    }

    /// <summary>Up to the season's end as the season record gives it, which turns at midnight in Mountain time.</summary>
    private static TimeSpan SeasonTimeLeft()
    {
        var end = RewardTrackManagerV2.GetSeasonDetails()?.EndTimestamp ?? 0;
        var now = DateTimeOffset.FromUnixTimeSeconds(TimeManager.Instance?.GetNowInUnixTimeStamp() ?? 0);
        if (end > 0)
        {
            return DateTimeOffset.FromUnixTimeSeconds(end) - now;
        }

        var mountain = TimeManager.Instance?.GetNowInMountainTime() ?? Time.UtcNow;
        var quarter = new DateTime(mountain.Year, ((mountain.Month - 1) / 3 * 3) + 1, 1).AddMonths(3);
        return quarter - mountain;
    }

    public static string FormatTimeLeft(TimeSpan left) => left switch
    {
        { TotalDays: >= 1 } => $"{(int)left.TotalDays}d {left.Hours}h {left.Minutes}m {left.Seconds}s",
        { TotalHours: >= 1 } => $"{left.Hours}h {left.Minutes}m {left.Seconds}s",
        { TotalMinutes: >= 1 } => $"{left.Minutes}m {left.Seconds}s",
        { TotalSeconds: >= 1 } => $"{left.Seconds}s",
        _ => "0s",
    };

    /// <summary>The teams of the member's gym with room, by all-time points, for a member on no team.</summary>
    private void ShowRecommendedTeams()
    {
        advertisedTeamsContainer.DestroyChildren();
        if (UserOnATeam || TeamViewController.Instance is { TeamKnown: false })
        {
            teamsAdvertisingSection.SetActive(false);
            return;
        }

        var location = LeaderboardLocations.OfHome(ServerDataManager.SharedInstance?.currentUserProfile);
        var entries = location == LocationId.None ? [] : _teamEntries.GetValueOrDefault(location)?.GetValueOrDefault(AllTime) ?? [];
        var shown = 0;
        foreach (var entry in entries)
        {
            if (shown == NumOfRecommendedTeams)
            {
                break;
            }

            if (FindTeamData.Instance?.GetFindTeamDataEntry(entry.teamId) is { } cached
                && cached.teamPacket.members.Length < TeamViewController.MAX_TEAM_SIZE)
            {
                advertisedTeamPrefab.Instantiate(advertisedTeamsContainer).Initialize(cached);
                shown++;
            }
        }

        teamsAdvertisingSection.SetActive(shown > 0);
    }
}
