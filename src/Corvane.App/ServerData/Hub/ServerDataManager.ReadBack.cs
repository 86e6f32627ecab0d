namespace Corvane.MobileApp.ServerData;

/// <summary>What of the member's holdings a request may change on the server, and so what is read again after it.</summary>
[Flags]
public enum ServerHoldings
{
    None = 0,
    Balances = 1 << 0,
    Profile = 1 << 1,
    Cards = 1 << 2,
    Store = 1 << 3,
    Cosmetics = 1 << 4,
    Gear = 1 << 5,
}

// A write whose reply failed, was lost or came too late may still have been done. Rather than guess, or undo on the
// phone what the server may hold, the hub reads again what that write could have changed, puts it where the screens
// read it, and tells them; a screen that must say how the action went waits for that, through AfterReadBack.
public sealed partial class ServerDataManager
{
    private readonly List<Action> _afterReadBack = [];
    private int _readBacksUnderWay;
    private string? _readBackMember;

    /// <summary>Whether a read-back is on its way.</summary>
    public bool IsReadingBack => _readBacksUnderWay > 0;

    /// <summary>
    /// Reads again what a write whose outcome is not known may have changed. The request layer calls it for every failed
    /// write before the write's own caller hears of the failure, so that the caller can wait for it.
    /// </summary>
    public void ReadBack(ServerHoldings what)
    {
        if (what == ServerHoldings.None || currentUserProfile is null || string.IsNullOrEmpty(LoggedInUserId))
        {
            return;
        }

        Log.Info($"Reading back after a failed write: {what}");
        ForgetReadBacksOfAnotherMember();
        _readBacksUnderWay++;
        var reads = 1;
        var member = LoggedInUserId;

        void Begin() => reads++;

        // The store is built again last, so that its cells show the holdings read back.
        void Landed()
        {
            if (--reads > 0)
            {
                return;
            }

            if (what.HasFlag(ServerHoldings.Store) && member == LoggedInUserId
                && Scenes.Find<StoreMainSectionViewController>(includeInactive: true) is { } store)
            {
                store.ReloadThen(() => Finish(member));
            }
            else
            {
                Finish(member);
            }
        }

        if (what.HasFlag(ServerHoldings.Balances))
        {
            Begin();
            CurrencyManager.Instance?.UpdateCurrencyValuesFromServer(Landed);
            if (CurrencyManager.Instance is null)
            {
                Landed();
            }
        }

        if (what.HasFlag(ServerHoldings.Profile))
        {
            Begin();
            RequestUserProfile(profile =>
            {
                if (profile is not null)
                {
                    currentUserProfile = profile;
                    CurrencyManager.Instance?.GetCurrencyValuesFromUserProfile();
                }

                Landed();
            }, Landed);
        }

        if (what.HasFlag(ServerHoldings.Cards))
        {
            Begin();
            ReloadCharacterCardCountsAndLevels(() =>
            {
                CardData.Instance?.ReloadSystem();
                Landed();
            }, Landed);
        }

        if (what.HasFlag(ServerHoldings.Cosmetics) && AvatarCustomizationDataController.Instance is { } avatar)
        {
            Begin();
            avatar.ReadInventoryAgain(Landed);
        }

        if (what.HasFlag(ServerHoldings.Gear) && CardData.Instance is { } cards)
        {
            Begin();
            StoreData.Instance?.BoughtItemUpdate();
            cards.ReadOwnedGearAgain(() =>
            {
                cards.ReloadSystem();
                Landed();
            });
        }

        Landed();
    }

    /// <summary>Runs <paramref name="then"/> once every read-back on its way has landed; at once when none is.</summary>
    public void AfterReadBack(Action then)
    {
        ForgetReadBacksOfAnotherMember();
        if (_readBacksUnderWay == 0)
        {
            then();
        }
        else
        {
            _afterReadBack.Add(then);
        }
    }

    /// <summary>A log-out drops the requests on their way, so the read-backs of the member before never land.</summary>
    private void ForgetReadBacksOfAnotherMember()
    {
        if (_readBackMember != LoggedInUserId)
        {
            (_readBackMember, _readBacksUnderWay) = (LoggedInUserId, 0);
            _afterReadBack.Clear();
        }
    }

    private void Finish(string member)
    {
        if (IsDestroyed || member != _readBackMember || member != LoggedInUserId)
        {
            return;
        }

        _readBacksUnderWay--;

        NotifyScreens();
        if (_readBacksUnderWay > 0)
        {
            return;
        }

        var waiting = _afterReadBack.ToList();
        _afterReadBack.Clear();
        waiting.ForEach(Guard.Invoke);
    }
}
