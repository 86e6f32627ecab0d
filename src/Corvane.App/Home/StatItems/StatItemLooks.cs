namespace Corvane.MobileApp;

/// <summary>How a member's four stat items show their values, on home and on a teammate's pill alike.</summary>
public static class StatItemLooks
{
    public const string TwoDigits = "D2";

    private const float WaitingAlpha = 0.2f;

    /// <summary>True when it replaces a different streak. Faint while the streak is still being asked for.</summary>
    public static bool SetStreak(IconTextItemUIController? item, int streak, bool waitingForData)
    {
        item?.valueText.Color = Color.White.WithAlpha(waitingForData ? WaitingAlpha : 1);
        return item?.SetValue(streak, null, true, 1) ?? false;
    }

    /// <summary>The league's icon, and its name in capitals under the arena number.</summary>
    public static void SetLeague(IconTextItemUIController? arena, int leagueIndex)
    {
        arena?.iconImage.Picture = CardViewDataManager.Required.LeagueIconForLeagueIndex(leagueIndex);
        arena?.lowerSecondaryLabel.Text = CardViewDataManager.NameForLeagueIndex(leagueIndex, true).ToUpperInvariant();
    }

    public static void PlayArenaChange(IconTextItemUIController? arena)
    {
        if (arena is not { Object: var item, backgroundHighlightImage: var highlight })
        {
            return;
        }

        item.TweenScale(1.45f, 0.2f).OnComplete(() => item.TweenScale(1, 0.4f));
        highlight.Object.SetActive(true);
        highlight.TweenAlpha(1, 0.25f)
            .OnComplete(() => highlight.TweenAlpha(0, 2).OnComplete(() => highlight.Object.SetActive(false)));
    }
}
