using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team block of home: the team's name, badge and raid points, or the invitation to join one.</summary>
public sealed class HomeScreenTitle_TeamSection : Component
{
    public required CanvasGroup teamDetailsGroup;
    public required CanvasGroup noTeamGroup;
    public required Image badge;
    public required Image badgeBG;
    public required Label teamNameText;
    public required Label teamTrophyCount;
    public SceneObject? gameObjectTeamProgressBar;
    public Image? imageProgressBar;
    public int debug_ProgressBar_Value;
    public int debug_ProgressBar_Max = 10000;
    public bool registerOnMyTeamDetailsUpdated = true;

    /// <summary>When it knows the season's gym-wide reward, the bar fills toward it.</summary>
    public HomeScreenTeamSectionGymReward? gymReward;

    public void UpdateTeamDetails(UserTeamDetails details)
    {
        if (TeamViewController.Instance?.CurrentlyOnATeam() != true || details.teamDetails is not { } team)
        {
            (noTeamGroup.Alpha, teamDetailsGroup.Alpha) = (1, 0);
            (noTeamGroup.Interactable, teamDetailsGroup.Interactable) = (true, false);
            return;
        }

        (noTeamGroup.Alpha, teamDetailsGroup.Alpha) = (0, 1);
        (noTeamGroup.Interactable, teamDetailsGroup.Interactable) = (false, true);
        teamNameText.Text = team.teamName;
        SetProgressBar(details.GetTeamRaidPoints(), gymReward is { rewardTriggerValue: > 0 } reward ? reward.rewardTriggerValue : int.MaxValue);
        badge.Picture = team.teamData.GetTeamIcon();
        badgeBG.Color = Color.White;
    }

    public void SetProgressBar(int currentValue, int maxValue)
    {
        teamTrophyCount.Text = string.Format(CultureInfo.InvariantCulture, "{0:n0}", currentValue);
        if (currentValue <= 0)
        {
            gameObjectTeamProgressBar?.SetActive(false);
            return;
        }

        if (maxValue < 1)
        {
            Log.Warning("Preventing Divide by Zero, set maxvalue to currentvalue");
            maxValue = currentValue;
        }

        gameObjectTeamProgressBar?.SetActive(true);
        imageProgressBar?.FillAmount = Math.Min(1, (float)currentValue / maxValue);
    }

    public void DebugSetProgressBar() => SetProgressBar(debug_ProgressBar_Value, debug_ProgressBar_Max);

    /// <summary>Said while a tap waits for the member's team record, to know which page to open.</summary>
    public const string LookingUpText = "Looking up your team...";

    private bool _lookingUp;

    /// <summary>The introduction the first time; then the team's home, or the teams to join.</summary>
    public void OnClick()
    {
        var teams = TeamViewController.Required;
        if (Platform.Preferences.GetInt(TeamIntroView.SeenKey, 0) == 0)
        {
            teams.ShowIntro();
        }
        else if (teams.CurrentlyOnATeam())
        {
            teams.ShowTeamHomeView();
        }
        else if (!_lookingUp)
        {
            // The member may have joined a team since home last read it: the page to open waits for the team's record,
            // and past a moment's wait the tap says so, rather than seem not taken.
            // With a write of her standing with a team out, the read waits behind a server already slow to answer: the
            // tap says so at once.
            // The note it replaces may say that write waits: the tap's words say it too.
            _lookingUp = true;
            void Say(string _) => Toast.Keep(MaterialIconKind.ProgressClock,
                teams.StandingWriteWords() is { } waiting ? $"{LookingUpText} {waiting}" : LookingUpText, until: () => !_lookingUp);
            if (teams.StandingWriteWords() is not null)
            {
                Say(LookingUpText);
            }
            else
            {
                WriteWords.SayWhileWaiting(this, () => !_lookingUp, Say);
            }

            teams.UpdateMyTeamDetails(_ =>
            {
                _lookingUp = false;
                if (teams.CurrentlyOnATeam())
                {
                    teams.ShowTeamHomeView();
                }
                else
                {
                    teams.ShowSearchView();
                }
            });
        }
    }

    protected override void OnEnable()
    {
        if (registerOnMyTeamDetailsUpdated)
        {
            TeamViewController.onMyTeamDetailsUpdated += UpdateTeamDetails;
        }

        gymReward?.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        TeamViewController.onMyTeamDetailsUpdated -= UpdateTeamDetails;
        gymReward?.Changed -= Refresh;
    }

    private void Refresh() => UpdateTeamDetails(TeamViewController.Instance?.myTeam ?? new UserTeamDetails());
}
