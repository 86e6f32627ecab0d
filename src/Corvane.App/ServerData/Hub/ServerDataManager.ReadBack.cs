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
    Achievements = 1 << 6,
    Tracks = 1 << 7,
    Quests = 1 << 8,

    /// <summary>The member's team: who is on it, the invitations and requests around it, its boost tokens.</summary>
    Team = 1 << 9,

    /// <summary>The chests claimed from a reward track or a streak tile that the server holds until they are opened.</summary>
    Chests = 1 << 10,

    /// <summary>The member's body measurements.</summary>
    Measurements = 1 << 11,
}

/// <summary>How a write whose reply failed, was lost or came too late went, as what was read back after it shows.</summary>
public enum WriteOutcome
{
    /// <summary>The records read back hold the write: the server did it.</summary>
    Done,

    /// <summary>The records read back do not hold it: the server did not do it, and nothing of it was kept.</summary>
    NotDone,

    /// <summary>What it could have changed has not been read yet: the screen says that it waits for the server.</summary>
    NotKnownYet,
}

/// <summary>What a screen says of its write while the server's answer is awaited, or was lost.</summary>
public static class WriteWords
{
    /// <summary>
    /// A write sent and not yet answered, past the moment a reply usually comes, said where the thing that waits shows
    /// (its row, its pop-up's line). A note, which may stand on any screen, says what waits: <see cref="WaitingFor"/>.
    /// </summary>
    public const string Waiting = "Waiting for the server's answer...";

    /// <summary>A note's words for a write that waits: "Saving your choice of Tempest: waiting for the server's answer...".</summary>
    /// <param name="what">What waits, as the member would say it: "Saving your choice of Tempest".</param>
    public static string WaitingFor(string what) => $"{what}: waiting for the server's answer...";

    /// <summary>How long a write's answer may take before its screen says that it waits for it.</summary>
    public const float WaitingSeconds = 4;

    /// <summary>The words of a control whose write is out, as the gear upgrade's button reads then.</summary>
    public const string ControlWaiting = "Waiting...";

    /// <summary>
    /// Shows the control that sent a write as waiting for its answer: none of its controls takes a press, and its first
    /// words read <see cref="ControlWaiting"/>. What it returns gives the control back as it was, once the outcome is
    /// known, if it is still there; called again, it does nothing.
    /// </summary>
    /// <param name="waiting">What the note says once the control is put away while the answer is out, which names what
    /// waits, as <see cref="WaitingFor"/> words it.</param>
    /// <param name="alsoHeld">Controls beside it that would send another write on the same thing: they take no press
    /// either while the answer is out, so that two writes never race.</param>
    public static Action WaitOn(SceneObject? control, string waiting, params SceneObject?[] alsoHeld)
    {
        if (control is null)
        {
            return () => { };
        }

        var controls = alsoHeld.OfType<SceneObject>().Prepend(control)
            .SelectMany(each => each.GetAllInChildren<Control>(includeInactive: true)).Where(each => each.Interactable).ToArray();
        var label = control.GetInChildren<Label>(includeInactive: true);
        var words = label?.Text;
        Array.ForEach(controls, each => each.Interactable = false);
        label?.Text = ControlWaiting;
        var (freed, known) = (false, false);
        // Once the control is put away with its page while the answer is out, the screen in front says it in a note.
        if (ServerDataManager.SharedInstance is { } hub)
        {
            NoteWhileWaiting(hub, () => known, waiting, saidInFront: () => control.IsAlive() && control.IsActiveInHierarchy);
        }

        return () =>
        {
            known = true;
            if (freed || !control.IsAlive())
            {
                return;
            }

            freed = true;
            Array.ForEach(controls, each => each.Interactable = true);
            if (label is not null && label.Text == ControlWaiting)
            {
                label.Text = words ?? "";
            }
        };
    }

    /// <summary>
    /// Holds controls that would write a record while a write of it is out, however often the page sets them again
    /// meanwhile: call <see cref="HeldWhileOut.Hold"/> each frame that the write is out, and
    /// <see cref="HeldWhileOut.Release"/> once it is not; each control then takes presses and says what it said again.
    /// </summary>
    public sealed class HeldWhileOut
    {
        private readonly Dictionary<Control, (bool Interactable, Label? Label, string? Words)> _held = [];

        /// <summary>The controls held that keep their words: they only take no press.</summary>
        private readonly HashSet<Control> _quiet = [];

        public bool IsHolding => _held.Count > 0;

        /// <param name="saysWaiting">Whether its words read <see cref="ControlWaiting"/> meanwhile, as those of the
        /// control that sent the write do; a control beside it only takes no press, so that it does not read as a second
        /// write on its way.</param>
        public void Hold(SceneObject? control, bool saysWaiting = true)
        {
            if (control?.GetInChildren<Control>(includeInactive: true) is not { } pressable)
            {
                return;
            }

            var label = control.GetInChildren<Label>(includeInactive: true);
            if (!saysWaiting)
            {
                HoldQuietly(pressable, label);
                return;
            }

            _quiet.Remove(pressable);
            // A control that reads as waiting already is another's to give back: its words are not known here.
            var was = _held.TryGetValue(pressable, out var held) ? held
                : (Interactable: pressable.Interactable, Label: label, Words: label?.Text == ControlWaiting ? null : label?.Text);
            // The page may have set the control again meanwhile, its words with whether it takes presses: what it set
            // is what shows once the write lands.
            if (label is not null && label.Text != ControlWaiting)
            {
                (was.Words, was.Interactable) = (label.Text, pressable.Interactable);
            }
            else if (pressable.Interactable)
            {
                was.Interactable = true;
            }

            _held[pressable] = was;
            pressable.Interactable = false;
            label?.Text = ControlWaiting;
        }

        private void HoldQuietly(Control pressable, Label? label)
        {
            // One that reads as waiting is the press's own, which gives it back.
            if (label?.Text == ControlWaiting && !_held.ContainsKey(pressable))
            {
                return;
            }

            if (!_held.TryGetValue(pressable, out var was) || !_quiet.Contains(pressable))
            {
                was = (pressable.Interactable, label, label?.Text);
                _quiet.Add(pressable);
            }
            else if (label?.Text != was.Words || pressable.Interactable)
            {
                // The page set the control again meanwhile: what it set is what shows once the write lands.
                (was.Words, was.Interactable) = (label?.Text, pressable.Interactable);
            }

            _held[pressable] = was;
            pressable.Interactable = false;
        }

        public void Release()
        {
            foreach (var (control, was) in _held)
            {
                if (_quiet.Contains(control))
                {
                    // One that the page set again meanwhile is left as it set it.
                    if (control.IsAlive() && !control.Interactable && was.Label?.Text == was.Words)
                    {
                        control.Interactable = was.Interactable;
                    }

                    continue;
                }

                // One given back meanwhile, by the page or by the press that sent the write, is left as it is.
                if (!control.IsAlive() || (was.Label is { } label && label.Text != ControlWaiting))
                {
                    continue;
                }

                control.Interactable = was.Interactable;
                if (was.Label is not null && was.Words is { } words)
                {
                    was.Label.Text = words;
                }
            }

            _held.Clear();
            _quiet.Clear();
        }
    }

    /// <summary>A write whose answer was lost, and whose records could not be read yet: "The purchase's answer was lost. ...".</summary>
    public static string AnswerLost(string what) => $"The {what}'s answer was lost. How it went shows here once the server answers again.";

    /// <summary>
    /// A write whose answer was lost, found not made once its records could be read: "The measurement of 13.6 in was not
    /// saved. ...". Said after <see cref="AnswerLost"/>, so that the member knows the wait ended, and how.
    /// </summary>
    public static string NotSaved(string what) => $"The {what} was not saved: what shows is what the server holds.";

    /// <summary>
    /// Has <paramref name="say"/> show <see cref="Waiting"/>, where the thing that waits shows, once the write's answer has taken <see cref="WaitingSeconds"/>,
    /// unless <paramref name="answered"/> by then, so that a balance read meanwhile is no mystery. It ends with
    /// <paramref name="host"/>.
    /// </summary>
    public static void SayWhileWaiting(Component host, Func<bool> answered, Action<string> say)
    {
        host.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(WaitingSeconds);
            if (!answered())
            {
                say(Waiting);
            }
        }
    }

    /// <summary>
    /// Keeps a note saying <paramref name="words"/>, which name what waits (<see cref="WaitingFor"/>), up from the moment the write's answer has taken
    /// <see cref="WaitingSeconds"/> until it is <paramref name="answered"/>, on whatever screen is in front: a press takes a
    /// note down, and this one is put up again, unless the screen in front says it already
    /// (<paramref name="saidInFront"/>, such as the page whose buttons read as waiting). It ends with <paramref name="host"/>.
    /// </summary>
    /// <param name="after">How long the answer has to wait before the note goes up: <see cref="WaitingSeconds"/> unless
    /// given, as for a write whose answer is known to be late already.</param>
    /// <param name="about">What the note speaks of where it shows, such as the card being upgraded: it stands clear of it.</param>
    public static void NoteWhileWaiting(Component host, Func<bool> answered, string words, Func<bool>? saidInFront = null,
        float after = WaitingSeconds, Func<SceneObject?>? about = null)
    {
        saidInFront ??= () => false;
        host.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(after);
            while (!answered())
            {
                // A note of a write that is up is the newest word, this write's own or another's: it stays until a
                // press. One that tells of no write, as where a link went, gives way once it has been read.
                if (!saidInFront() && Toast.LeavesRoomForAWait)
                {
                    Toast.Keep(MaterialIconKind.ProgressClock, words, until: () => answered() || saidInFront(), about: about?.Invoke());
                }

                yield return Wait.Seconds(0.25f);
            }

            Toast.Withdraw(words);
        }
    }
}

// A write whose reply failed, was lost or came too late may still have been done. Rather than guess, or undo on the
// phone what the server may hold, the hub reads again what that write could have changed, puts it where the screens
// read it, and tells them; a screen that must say how the action went waits for the read of its own write, through
// DecideAfterReadBack, and not for the others on their way. What could not be read is read again a few seconds later,
// until it lands, so that the screens take it without a restart.
public sealed partial class ServerDataManager
{
    /// <summary>The pause before a request that failed is tried again: a read-back's, and a retried write's.</summary>
    public const float ReadBackRetrySeconds = 5;
    private const int ReadBackRetries = 24;

    /// <summary>
    /// The pause between tries once the quick ones have run out: a write whose outcome is not known yet still hears it
    /// once the server is in reach again, however long it was away, and the screens take what it holds.
    /// </summary>
    public const float ReadBackSlowRetrySeconds = 30;

    private readonly List<Action> _afterReadBack = [];

    /// <summary>By part, how many read-backs of it have not landed yet: on their way, or waiting to be tried again.</summary>
    private readonly Dictionary<ServerHoldings, int> _unsettled = [];
    private int _readBacksUnderWay;
    private string? _readBackMember;

    /// <summary>The serial of the latest try begun; each try of a read-back, first or later, takes the next.</summary>
    private int _tries;

    /// <summary>By part, the serial of the latest try begun that reads it, and of the latest that landed it.</summary>
    private readonly Dictionary<ServerHoldings, int> _latestTry = [], _latestLanded = [];

    private readonly HashSet<int> _triesUnderWay = [];

    /// <summary>One try of a read-back as it ended: its serial, what it read, and what of that did not land.</summary>
    private readonly record struct ReadBackTry(int Serial, ServerHoldings What, ServerHoldings Missed);

    /// <summary>Raised as each try of a read-back ends, after the screens have heard of what landed.</summary>
    private event Action<ReadBackTry>? ReadBackTryEnded;

    /// <summary>Whether a read-back is on its way.</summary>
    public bool IsReadingBack => _readBacksUnderWay > 0;

    /// <summary>Whether every read of the read-backs that ended last landed; if not, those reads are on their way again.</summary>
    public bool ReadBackWasWhole { get; private set; } = true;

    /// <summary>
    /// Whether a read-back of one of these parts has not landed yet, on its first try or a later one: until it does, what
    /// the screens show of them may be older than what the server did.
    /// </summary>
    public bool IsSettling(ServerHoldings parts)
    {
        ForgetReadBacksOfAnotherMember();
        return _unsettled.Any(part => part.Value > 0 && (parts & part.Key) != 0);
    }

    /// <summary>
    /// Raised when a read-back has put what it read where the screens read it, with the parts that landed: a screen that
    /// shows one of them, open or not, takes it then, also when it lands on a later try, after the caller heard of the
    /// failure.
    /// </summary>
    public event Action<ServerHoldings>? HoldingsReadBack;

    /// <summary>
    /// Reads again what a write whose outcome is not known may have changed. The request layer calls it for every failed
    /// write before the write's own caller hears of the failure, so that the caller can wait for it.
    /// </summary>
    public void ReadBack(ServerHoldings what) => ReadBack(what, retriesLeft: ReadBackRetries, unsettled: ServerHoldings.None);

    /// <summary>
    /// Runs <paramref name="then"/> once every read-back on its way has ended; at once when none is. An ended read-back
    /// may not have landed: a screen decides about its write through <see cref="DecideAfterReadBack"/>, which tells a
    /// read that could not be made from a write that was not.
    /// </summary>
    private void AfterReadBack(Action then)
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

    /// <summary>
    /// After a write that the server refused, whose outcome is known: runs <paramref name="then"/> once the read-backs on
    /// their way have ended, so that it reads the newest records, though a read that did not land left them as they were.
    /// </summary>
    public void AfterRefusedWrite(Action then) => AfterReadBack(then);

    /// <summary>
    /// The one way a screen decides what to say after a write of its own whose reply failed, was lost or came too late.
    /// It is called once the write has ended, when the request layer has just begun reading back what the write could
    /// have changed. Each of <paramref name="parts"/> still being read is known once a read of it begun no earlier than
    /// that one lands; then <paramref name="done"/> asks the hub's records whether they hold the write, and
    /// <paramref name="decided"/> hears <see cref="WriteOutcome.Done"/> or <see cref="WriteOutcome.NotDone"/>. Reads of
    /// other parts, and reads begun before the write ended, are not waited for. While a part's read has failed, it hears
    /// <see cref="WriteOutcome.NotKnownYet"/> first, and then once more when a later try lands. Nothing more is heard once
    /// <paramref name="owner"/> is destroyed, or after a log-out.
    /// </summary>
    /// <remarks>Only <see cref="WriteOutcome.NotDone"/> may be worded as a failure; the others say what the server holds.</remarks>
    public void DecideAfterReadBack(ServerHoldings parts, Func<bool> done, Action<WriteOutcome> decided, Component? owner = null)
    {
        ForgetReadBacksOfAnotherMember();
        var member = LoggedInUserId;
        bool Gone() => IsDestroyed || owner?.IsDestroyed == true || member != LoggedInUserId;
        void Decide()
        {
            decided(done() ? WriteOutcome.Done : WriteOutcome.NotDone);

            // A write decided from the counts read back may have added its cards to the catalogue on top of them.
            if (parts.HasFlag(ServerHoldings.Cards))
            {
                HandCardCountsToTheCatalogue();
            }
        }

        // By part still unread, the first try that can tell: the latest begun, which is the write's own.
        var awaited = Parts(parts)
            .Where(part => _unsettled.GetValueOrDefault(part) > 0
                && _latestLanded.GetValueOrDefault(part) < _latestTry.GetValueOrDefault(part))
            .ToDictionary(part => part, part => _latestTry.GetValueOrDefault(part));
        if (awaited.Count == 0)
        {
            Decide();
            return;
        }

        var toldNotKnown = false;
        void TellNotKnown()
        {
            if (!toldNotKnown)
            {
                toldNotKnown = true;
                decided(WriteOutcome.NotKnownYet);
            }
        }

        void Ended(ReadBackTry ended)
        {
            if (Gone())
            {
                ReadBackTryEnded -= Ended;
                return;
            }

            var missed = false;
            foreach (var (part, from) in awaited.ToList())
            {
                if (ended.Serial >= from && ended.What.HasFlag(part))
                {
                    if (ended.Missed.HasFlag(part))
                    {
                        missed = true;
                    }
                    else
                    {
                        awaited.Remove(part);
                    }
                }
            }

            if (awaited.Count == 0)
            {
                ReadBackTryEnded -= Ended;
                Decide();
            }
            else if (missed)
            {
                TellNotKnown();
            }
        }

        ReadBackTryEnded += Ended;

        // A part whose latest try failed already waits for its next one: what it holds is not known yet.
        if (awaited.Any(part => !_triesUnderWay.Contains(part.Value)))
        {
            TellNotKnown();
        }
    }

    /// <param name="unsettled">The parts of a retry that are still counted as unsettled; none on a first try.</param>
    /// <param name="overtakes">Whether the try is begun beside one that still waits for its answer: it counts its parts as
    /// unsettled on its own, as a first try does, and the one it overtakes settles its own once it ends.</param>
    private void ReadBack(ServerHoldings what, int retriesLeft, ServerHoldings unsettled, bool overtakes = false)
    {
        if (what == ServerHoldings.None || currentUserProfile is null || string.IsNullOrEmpty(LoggedInUserId))
        {
            Settled(unsettled);
            return;
        }

        Log.Info($"Reading back after a failed write: {what}");
        ForgetReadBacksOfAnotherMember();
        if (retriesLeft == ReadBackRetries || overtakes)
        {
            unsettled = what;
            foreach (var part in Parts(what))
            {
                _unsettled[part] = _unsettled.GetValueOrDefault(part) + 1;
            }
        }

        _readBacksUnderWay++;
        var (reads, missed, member, serial) = (1, ServerHoldings.None, LoggedInUserId, ++_tries);
        _triesUnderWay.Add(serial);
        foreach (var part in Parts(what))
        {
            _latestTry[part] = serial;
        }

        OvertakeWhileUnanswered(serial, what, member, retriesLeft);

        void Begin() => reads++;

        void Read(ServerHoldings part, bool landed)
        {
            if (!landed)
            {
                missed |= part;
            }

            if (--reads > 0)
            {
                return;
            }

            // The store is built again last, so that its cells show the holdings read back.
            if (what.HasFlag(ServerHoldings.Store) && member == LoggedInUserId
                && Scenes.Find<StoreMainSectionViewController>(includeInactive: true) is { } store)
            {
                store.ReloadThen(() => Finish(new ReadBackTry(serial, what, missed), member, retriesLeft, unsettled));
            }
            else
            {
                Finish(new ReadBackTry(serial, what, missed), member, retriesLeft, unsettled);
            }
        }

        // A write that pays for gear changes both: its balances are read once its gear has come back, so that no screen
        // shows the charge beside the gear as it was before it.
        var balancesAfterGear = what.HasFlag(ServerHoldings.Gear | ServerHoldings.Balances) && CardData.Instance is not null;
        void ReadBalances()
        {
            if (CurrencyManager.Instance is { } balances)
            {
                Begin();
                balances.ReadBalances(landed => Read(ServerHoldings.Balances, landed));
            }
        }

        if (what.HasFlag(ServerHoldings.Balances) && !balancesAfterGear)
        {
            ReadBalances();
        }

        if (what.HasFlag(ServerHoldings.Profile))
        {
            Begin();
            RequestUserProfile(profile =>
            {
                if (profile is not null)
                {
                    currentUserProfile = profile;
                    awardedStreakRewards = [.. profile.streakDetails?.awardedStreakRewards ?? []];
                    CurrencyManager.Instance?.GetCurrencyValuesFromUserProfile();
                }

                Read(ServerHoldings.Profile, profile is not null);
            }, () => Read(ServerHoldings.Profile, false));
        }

        if (what.HasFlag(ServerHoldings.Cards))
        {
            Begin();

            // The counts read back reach every copy as they land (see ReloadCharacterCardCountsAndLevels).
            void Landed()
            {
                CardData.Instance?.ReloadSystem();
                Read(ServerHoldings.Cards, true);
            }

            if (CardViewDataManager.SharedInstance is { } units)
            {
                units.ReloadCharacterCardCountsAndLevels(Landed, () => Read(ServerHoldings.Cards, false), readAgainOnFailure: false);
            }
            else
            {
                ReloadCharacterCardCountsAndLevels(Landed, () => Read(ServerHoldings.Cards, false), readAgainOnFailure: false);
            }
        }

        if (what.HasFlag(ServerHoldings.Cosmetics) && AvatarCustomizationDataController.Instance is { } avatar)
        {
            Begin();
            avatar.ReadInventoryAgain(landed => Read(ServerHoldings.Cosmetics, landed));
        }

        if (what.HasFlag(ServerHoldings.Gear) && CardData.Instance is { } cards)
        {
            Begin();
            StoreData.Instance?.BoughtItemUpdate(withBalances: !what.HasFlag(ServerHoldings.Balances));
            cards.ReadOwnedGearAgain(landed =>
            {
                cards.ReloadSystem();
                // Balances that a gear read failed to bring are read all the same: a charge must never wait on gear that
                // stays out of reach, and the gear, still unsettled, holds its pop-ups until a later try brings it.
                if (balancesAfterGear)
                {
                    ReadBalances();
                }

                Read(ServerHoldings.Gear, landed);
            });
        }

        if (what.HasFlag(ServerHoldings.Achievements))
        {
            Begin();
            RefreshAchievementData(landed => Read(ServerHoldings.Achievements, landed));
        }

        if (what.HasFlag(ServerHoldings.Tracks))
        {
            // The raid track that home's team chest claims from is held by the older track model, read apart.
            Begin();
            var older = RewardTrackDataManager.Instance;
            var (left, whole) = (older is null ? 1 : 2, true);
            void TrackLanded(bool landed)
            {
                whole &= landed;
                if (--left == 0)
                {
                    Read(ServerHoldings.Tracks, whole);
                }
            }

            RewardTrackManagerV2.ReadTracksAgain(member, TrackLanded);
            older?.ReadAgain(TrackLanded);
        }

        // A claimed chest is the member's from its claim on: the tier or tile that gave it offers it once it is read.
        if (what.HasFlag(ServerHoldings.Chests))
        {
            Begin();
            Api.GetUserCurrentChests(response =>
            {
                if (!response.hasError && member == LoggedInUserId && response.Data?.claimedChests is { } claimed)
                {
                    UnopenedChests.Held(claimed);
                }

                Read(ServerHoldings.Chests, !response.hasError);
            });
        }

        if (what.HasFlag(ServerHoldings.Quests) && QuestsListController.Instance is { } quests)
        {
            Begin();
            quests.ReadQuestsAgain(landed => Read(ServerHoldings.Quests, landed));
        }

        if (what.HasFlag(ServerHoldings.Measurements))
        {
            Begin();
            StatsMeasurementsDataCollection.Instance.ReadAgain(landed => Read(ServerHoldings.Measurements, landed));
        }

        if (what.HasFlag(ServerHoldings.Team) && TeamViewController.Instance is { } teams)
        {
            Begin();
            teams.UpdateMyTeamDetails(landed => Read(ServerHoldings.Team, landed));
        }

        Read(ServerHoldings.None, true);
    }

    /// <summary>
    /// A try whose request the servers took but do not answer waits for its time-out, half a minute, and its retry came
    /// only then: after the servers answered again, the screens kept for that long what the write changed. A try still
    /// unanswered after <see cref="ReadBackRetrySeconds"/> is overtaken by the next try of the parts that it is still the
    /// latest for, at the pace of a retry after a failure: one try every few seconds, which the first to be answered ends.
    /// The try overtaken no longer counts for those parts and is not tried again.
    /// </summary>
    /// <summary>
    /// The parts whose readers try again by themselves, a few times a second apart, before they give up: such a try is
    /// under way while it retries, not stuck, and a try beside it would only take its place as it was about to land.
    /// </summary>
    private const ServerHoldings TriesAgainItself = ServerHoldings.Tracks;

    private void OvertakeWhileUnanswered(int serial, ServerHoldings what, string member, int retriesLeft)
    {
        if (retriesLeft <= 0)
        {
            return;
        }

        PerformActionAfterDelay(() =>
        {
            if (!_triesUnderWay.Contains(serial) || member != LoggedInUserId)
            {
                return;
            }

            var unanswered = Parts(what & ~TriesAgainItself).Where(part => _latestTry.GetValueOrDefault(part) == serial)
                .Aggregate(ServerHoldings.None, (parts, part) => parts | part);
            if (unanswered != ServerHoldings.None)
            {
                Log.Info($"A read-back waits for its answer: reading again beside it: {unanswered}");
                ReadBack(unanswered, retriesLeft - 1, ServerHoldings.None, overtakes: true);
            }
        }, ReadBackRetrySeconds);
    }

    /// <summary>A log-out drops the requests on their way, so the read-backs of the member before never land.</summary>
    private void ForgetReadBacksOfAnotherMember()
    {
        if (_readBackMember != LoggedInUserId)
        {
            (_readBackMember, _readBacksUnderWay, ReadBackWasWhole) = (LoggedInUserId, 0, true);
            _afterReadBack.Clear();
            _unsettled.Clear();
            _latestTry.Clear();
            _latestLanded.Clear();
            _triesUnderWay.Clear();
        }
    }

    private void Finish(ReadBackTry ended, string member, int retriesLeft, ServerHoldings unsettled)
    {
        if (IsDestroyed || member != _readBackMember || member != LoggedInUserId)
        {
            return;
        }

        var (what, missed) = (ended.What, ended.Missed);
        _readBacksUnderWay--;
        _triesUnderWay.Remove(ended.Serial);
        foreach (var part in Parts(what & ~missed))
        {
            _latestLanded[part] = Math.Max(_latestLanded.GetValueOrDefault(part), ended.Serial);
        }

        ReadBackWasWhole = missed == ServerHoldings.None;

        // A part that is tried again stays unsettled until it lands: after the quick tries, at a slower pace. A part that
        // a later read-back has begun to read since is left to that one: however many writes fail while the server is out
        // of reach, each part is tried again by one read-back, not by one for every write.
        var newer = ServerHoldings.None;
        foreach (var part in Parts(missed))
        {
            if (_latestTry.GetValueOrDefault(part) > ended.Serial)
            {
                newer |= part;
            }
        }

        var tryAgain = missed & ~newer;
        var again = tryAgain != ServerHoldings.None;
        Settled(again ? unsettled & ~tryAgain : unsettled);
        NotifyScreens();
        if ((what & ~missed) is var landed and not ServerHoldings.None)
        {
            Guard.Invoke(HoldingsReadBack, landed);
        }

        Guard.Invoke(ReadBackTryEnded, ended);

        if (again)
        {
            // The store has no part of its own to miss: it is read again with whatever else was missed.
            var retry = tryAgain | (what & ServerHoldings.Store);
            var stillUnsettled = unsettled & tryAgain;
            PerformActionAfterDelay(() =>
            {
                if (member == LoggedInUserId)
                {
                    ReadBack(retry, Math.Max(0, retriesLeft - 1), stillUnsettled);
                }
            }, retriesLeft > 0 ? ReadBackRetrySeconds : ReadBackSlowRetrySeconds);
        }

        if (_readBacksUnderWay > 0)
        {
            return;
        }

        var waiting = _afterReadBack.ToList();
        _afterReadBack.Clear();
        waiting.ForEach(Guard.Invoke);
    }

    private void Settled(ServerHoldings parts)
    {
        foreach (var part in Parts(parts))
        {
            if (_unsettled.GetValueOrDefault(part) > 0)
            {
                _unsettled[part]--;
            }
        }
    }

    private static IEnumerable<ServerHoldings> Parts(ServerHoldings parts) =>
        Enum.GetValues<ServerHoldings>().Where(part => part != ServerHoldings.None && (parts & part) == part);

    /// <summary>The card tab lists the catalogue's champions: they take the hub's counts.</summary>
    private void HandCardCountsToTheCatalogue()
    {
        if (characterCardCountsAndLevels is { } counts)
        {
            CardData.Instance?.TakeCardCounts(counts);
            CardViewDataManager.SharedInstance?.StoreCardCounts(counts);
        }
    }
}
