using System.Globalization;
using VerrickIntegration;

namespace Corvane.MobileApp;

/// <summary>
/// Shows the member what teammates bought for the whole team in the store, one page for each buyer, then removes those
/// notices from the profile on the server.
/// </summary>
public sealed class StoreActionBuyFragmentsForTeam : Singleton<StoreActionBuyFragmentsForTeam>
{
    private FragmentsBoxView? _fragmentsBoxView;

    protected override void OnStart() =>
        _fragmentsBoxView = GeneralAppUIController.SharedInstance?.fragmentsBoxView as FragmentsBoxView;

    private FragmentsBoxView? Box => _fragmentsBoxView ??= FragmentsBoxController.Instance?.fragmentsBoxView
        ?? GeneralAppUIController.SharedInstance?.fragmentsBoxView as FragmentsBoxView;

    /// <summary>Shows the store-bought fragment notices waiting in the profile, a page for each buyer, then clears them.</summary>
    public void ShowTeamBoughtFragments()
    {
        var notices = GetTeamBoxNotificationsByType(TeamBoxNotification.Type.FragmentsFromStore, getAll: false);
        if (notices.Count == 0 || ServerDataManager.SharedInstance is not { currentUserProfile: { } profile } hub)
        {
            return;
        }

        List<TeamMembersFragmentPair> pairs = [.. notices.Select(notice => new TeamMembersFragmentPair(notice.awardingplayerID ?? "")
        {
            fragments = [notice.common, notice.uncommon, notice.rare, notice.heroic],
            battleCount = 0,
            outstandingBattles = 0,
            topMessageOverride = Headline(notice),
        })];
        Box?.Initialize(pairs, FragmentsBoxView.Type.BoughtByOtherTeamMember, null);

        // Gone locally before the write: a failed write brings them back with the next profile, to be shown again.
        profile.teamBoxNotifications!.RemoveAll(notices.Contains);
        Verrick.UpdateUserProfile(hub.LoggedInUserId, "teamBoxNotifications", profile.teamBoxNotifications, _ =>
        {
            if (DebugManager.IsVerbose)
            {
                Log.Info("DTo teamBoxNotifications: Saved.");
            }
        }, _ =>
        {
            if (DebugManager.IsVerbose)
            {
                Log.Info("DTo teamBoxNotifications: failed.");
            }
        });
    }

    /// <summary>
    /// The fragments of the store-bought notices waiting in the profile, by rarity: the server paid them into the balance
    /// with the purchase, before their box shows.
    /// </summary>
    public static int[] WaitingFragments()
    {
        var notices = GetTeamBoxNotificationsByType(TeamBoxNotification.Type.FragmentsFromStore, getAll: false);
        return [notices.Sum(notice => notice.common), notices.Sum(notice => notice.uncommon), notices.Sum(notice => notice.rare), notices.Sum(notice => notice.heroic)];
    }

    /// <summary>With <paramref name="getAll"/> the profile's own list, which it creates when missing; otherwise those of one kind.</summary>
    public static List<TeamBoxNotification> GetTeamBoxNotificationsByType(TeamBoxNotification.Type targetType, bool getAll)
    {
        if (ServerDataManager.SharedInstance?.currentUserProfile is not { } profile)
        {
            return [];
        }

        profile.teamBoxNotifications ??= [];
        return getAll ? profile.teamBoxNotifications : profile.teamBoxNotifications.FindAll(notice => notice.type == targetType);
    }

    /// <summary>"ALEX SPENT 500 GEMS TO BUY FRAGMENTS FOR YOUR WHOLE TEAM!"; the buyer's name is shown as it is written.</summary>
    public static string Headline(TeamBoxNotification notice)
    {
        var name = CurrencyName(notice.currencyType);
        if (notice.cost > 1 && notice.currencyType is not StoreCurrencyType.None)
        {
            name += "s";
        }

        var fragments = notice.common + notice.uncommon + notice.rare + notice.heroic;
        var rest = string.Format(
            CultureInfo.InvariantCulture, " spent {0} {1} to buy fragment{2} for your whole team!", notice.cost, name, fragments > 1 ? "s" : "");
        return Markup.Escape(notice.awardingUserName?.ToUpperInvariant()) + rest.ToUpperInvariant();
    }

    /// <summary>The gems are named as their balance names them; a number outside the table names nothing.</summary>
    public static string CurrencyName(StoreCurrencyType currency) => currency switch
    {
        StoreCurrencyType.Coins => "Coin",
        StoreCurrencyType.Gear => "Gear Point",
        StoreCurrencyType.Gems => "Gem",
        StoreCurrencyType.Care => "Care Point",
        StoreCurrencyType.Common => "Common Fragment",
        StoreCurrencyType.Uncommon => "Uncommon Fragment",
        StoreCurrencyType.Rare => "Rare Fragment",
        StoreCurrencyType.Heroic => "Heroic Fragment",
        _ => "",
    };
}
