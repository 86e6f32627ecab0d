using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The coins of the workout by source, sliding in one after another, and the balance counting up by the coins won to the
/// member's balance as it stands now.
/// </summary>
public sealed class PostBattleCoinsView : PostBattleLogRollupView
{
    private const float SlideSeconds = 0.2f;
    private const float SlideDistance = 100;

    public required Label allCoinsText;
    public required Label energyEarnedText;
    public required Label pointsBonusText;
    public required Label achievementsText;
    public required Label totalText;
    public required Label winningBonusText;
    public required Label totalCoinsEarnedText;

    /// <summary>On results played again: the coins in the balance that their achievements chest paid before.</summary>
    public required Label paidBeforeText;
    public required SceneObject particles;

    /// <summary>The line that slides in with each source; the labels sit in them.</summary>
    public required SceneObject energyLine;
    public required SceneObject pointsLine;
    public required SceneObject achievementsLine;
    public required SceneObject winningLine;

    public int subTotalAdd;
    public int totalAdd;
    public int startCoins;
    public int endCoins;
    public float energyStartingX, pointsStartingX, achievementsStartingX, winningStartingX;
    public float energyEndX, pointsEndX, achievementsEndX, winningEndX;
    public int earnedCoin_EnergyEarned, earnedCoin_PointsBonus, earnedCoin_Achievements, earnedCoin_WinningBonus;

    private BalanceCount _count;
    private string? _session;
    private int _achievementsRead = -1;

    private enum BalanceCount
    {
        Waiting,
        Running,
        Done,
    }

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager)
    {
        (subTotalAdd, totalAdd) = (0, 0);
        var item = SessionSummary.Item(manager.sessionData);
        earnedCoin_EnergyEarned = item.WholeAt("CoinsEarnedBreakout", 0);
        earnedCoin_PointsBonus = item.WholeAt("CoinsEarnedBreakout", 1);
        earnedCoin_Achievements = item.WholeAt("CoinsEarnedBreakout", 2);
        earnedCoin_WinningBonus = item.WholeAt("CoinsEarnedBreakout", 4);
        return earnedCoin_EnergyEarned > 0 || earnedCoin_PointsBonus > 0 || earnedCoin_Achievements > 0
            ? ActionState.Show
            : ActionState.Skip;
    }

    public override void PostShow(PostBattleInterstitialManager manager)
    {
        var item = SessionSummary.Item(manager.sessionData);
        (startCoins, endCoins) = (item.Whole("StartCoins"), item.Whole("EndCoins"));
        (_session, _achievementsRead) = (manager.surveyInfo?.sessionID, -1);
        SayWhatWasPaidBefore();
        FromTheBalanceNow();
        _count = BalanceCount.Waiting;
        allCoinsText.Text = Balance(startCoins);
        energyEarnedText.Text = Plus(earnedCoin_EnergyEarned);
        pointsBonusText.Text = Plus(earnedCoin_PointsBonus);
        achievementsText.Text = Plus(earnedCoin_Achievements);
        winningBonusText.Text = Plus(earnedCoin_WinningBonus);
        totalText.Text = Plus(item.WholeAt("CoinsEarnedBreakout", 3));
        totalCoinsEarnedText.Text = Plus(item.WholeAt("CoinsEarnedBreakout", 5));
        Animate();
    }

    public override void HideView()
    {
        particles.SetActive(false);
        base.HideView();
    }

    protected override void OnCreate()
    {
        (energyEndX, pointsEndX, achievementsEndX, winningEndX) = (energyLine.X, pointsLine.X, achievementsLine.X, winningLine.X);
        (energyStartingX, pointsStartingX, achievementsStartingX, winningStartingX) =
            (energyEndX + SlideDistance, pointsEndX + SlideDistance, achievementsEndX + SlideDistance, winningEndX + SlideDistance);
    }

    /// <summary>However the balance is read again while the page shows (a refocus, a read-back), the page follows it.</summary>
    protected override void OnUpdate()
    {
        if (view.IsShown)
        {
            FollowTheBalance();
            SayWhatWasPaidBefore();
        }
    }

    /// <summary>
    /// Results played again after their achievements chest was paid count to a balance that holds its coins; the page
    /// says how many, as the server's achievements give them, and follows them as they are read again.
    /// </summary>
    private void SayWhatWasPaidBefore()
    {
        var read = AchievementsDataManager.SharedInstance?.CurrentAchievementDataInstanceId() ?? -1;
        if (read == _achievementsRead)
        {
            return;
        }

        _achievementsRead = read;
        var coins = ResultsAchievementClaims.Sum(ResultsAchievementClaims.PaidFor(_session), AchievementRewardType.Coins);
        paidBeforeText.Object.SetActive(coins > 0);
        paidBeforeText.Text = coins > 0
            ? $"Your balance includes {coins.ToString("N0", CultureInfo.CurrentCulture)} coins from the achievements these results already collected."
            : "";
    }

    /// <summary>
    /// The session's own balances are those of the moment it ended. Coins paid or spent since, such as an achievements
    /// chest that an earlier showing of these results opened before the app was closed, stand in the balance now: the
    /// count keeps the session's rise and ends on the balance the member holds.
    /// </summary>
    private void FromTheBalanceNow()
    {
        var won = endCoins - startCoins;
        endCoins = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins);
        startCoins = Math.Max(endCoins - won, 0);
    }

    /// <summary>
    /// A balance read again while the page shows moves the count by as much: before the count its start, after it the
    /// figure shown; a count under way ends on it.
    /// </summary>
    private void FollowTheBalance()
    {
        var now = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins);
        if (now == endCoins)
        {
            return;
        }

        (startCoins, endCoins) = (Math.Max(startCoins + now - endCoins, 0), now);
        if (_count != BalanceCount.Running)
        {
            allCoinsText.Text = Balance(_count == BalanceCount.Done ? endCoins : startCoins);
        }
    }

    /// <summary>"#,#": a zero balance shows nothing.</summary>
    private static string Balance(int coins) => coins == 0 ? "" : coins.ToString("#,#", CultureInfo.CurrentCulture);

    private static string Plus(int amount) => "+" + amount.ToString("N0", CultureInfo.CurrentCulture);

    private static void Pulse(SceneObject target)
    {
        target.KillTweens();
        target.TweenScale(1.2f, 0.2f).OnComplete(() => target.TweenScale(1, 0.2f).WithDelay(0.2f));
    }

    private void Animate()
    {
        (energyLine.X, pointsLine.X, achievementsLine.X, winningLine.X) =
            (energyStartingX, pointsStartingX, achievementsStartingX, winningStartingX);
        (totalText.Text, totalCoinsEarnedText.Text) = ("+0", "+0");
        Slide(energyLine, energyEndX, 0.5f, () => AddToSubtotal(earnedCoin_EnergyEarned));
        Slide(pointsLine, pointsEndX, 1, () => AddToSubtotal(earnedCoin_PointsBonus));
        Slide(achievementsLine, achievementsEndX, 1.5f, () => AddToSubtotal(earnedCoin_Achievements));
        Slide(winningLine, winningEndX, 2, () =>
        {
            AddToTotal(earnedCoin_WinningBonus);
            CountBalance();
        });
    }

    /// <summary>A line waits unseen off its place, and fades in as it slides there: never a title without its figure.</summary>
    private static void Slide(SceneObject line, float x, float delay, Action arrived)
    {
        line.KillTweens();
        var group = line.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        group.Alpha = 0;
        group.TweenAlpha(1, SlideSeconds).WithDelay(delay);
        line.TweenAnchoredPosition(line.AnchoredPosition with { X = x }, SlideSeconds).WithDelay(delay).OnComplete(arrived);
    }

    private void AddToSubtotal(int amount)
    {
        subTotalAdd += amount;
        totalText.Text = Plus(subTotalAdd);
        AddToTotal(amount);
    }

    private void AddToTotal(int amount)
    {
        totalAdd += amount;
        totalCoinsEarnedText.Text = Plus(totalAdd);
        Pulse(totalCoinsEarnedText.Object);
    }

    /// <summary>On the switchboard, so that the balance reaches its value even when the member moves on first.</summary>
    private void CountBalance()
    {
        var switchboard = Switchboard.Required;
        var target = endCoins;
        _count = startCoins == target ? BalanceCount.Done : BalanceCount.Running;
        switchboard.StartRoutine(UIHelperManager.CountFromTo_Legacy_deltaBy100(startCoins, target, value =>
        {
            if (value == target)
            {
                (_count, value) = (BalanceCount.Done, endCoins);
            }

            allCoinsText.Text = Balance(value);
        }));
        switchboard.StartRoutine(UIHelperManager.CountFromTo_Legacy_deltaBy100(endCoins, 0, _ => { }));
        Pulse(allCoinsText.Object);
        particles.SetActive(true);
    }
}
