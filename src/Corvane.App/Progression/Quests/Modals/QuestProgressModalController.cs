namespace Corvane.MobileApp;

/// <summary>
/// Drops a card from the top of the screen for a quest that a workout or an action moved forward. It drops 50 units,
/// or lower, to the highest place that covers no control of the page under it: it would otherwise hide the balances
/// that a purchase has just changed, the tabs and back buttons under the top bar, or the element a lesson points at.
/// While a backdrop takes every press (a chest being opened, a pop-up, a lesson) or the page's controls fill the screen
/// (the store) there is no such place, and the card waits for one: it is seen on the next page that has room. Where
/// it can, it takes a place that covers no text of the page either: a card that stays ten seconds over a page just
/// opened would hide its heading and figures, as Performance's levels under the quest that opening it moved on. A page
/// that can make room (the stats') opens a band at its top for it, and closes it after.
/// Elsewhere, where it must cover them, it leaves as soon as the member scrolls the page under it. Where the page under
/// it glides or slides and a control comes under it, it steps aside until the page has come to rest, rather than chase
/// places on a page still on its way.
/// </summary>
public sealed class QuestProgressModalController : Singleton<QuestProgressModalController>
{
    public const float DownY = -50;
    public const float UpY = 200;

    /// <summary>The narrowest card whose title, bar and reward still read side by side: between home's arena boxes.</summary>
    private const float MinWidth = 180;

    /// <summary>Beside what a page shows the card may narrow a little more: a title of two lines still reads there.</summary>
    private const float MinWidthBeside = 168;

    private const float SlideSeconds = 0.3f;
    private const float SettleSeconds = 0.31f;
    private const float AchievedSeconds = 10;
    private const float ProgressSeconds = 3;

    /// <summary>How early a look counts as due, as the clock's seconds are rounded.</summary>
    private const float StepTolerance = 1e-4f;

    public required QuestCellViewModal questCellViewModal;

    private Routine? _displayCR;
    private bool _isVisible;
    private NoticeSpot? _spot;
    private bool _spotClearOfTexts;

    /// <summary>The page that opened a band for the card that shows.</summary>
    private NoticeRoom? _room;

    /// <summary>The page that a card over what it shows lies on, and where its content stood when the card came.</summary>
    private (ScrollView View, Vector2 At)? _over;

    public bool IsVisible => _isVisible;

    public void DisplayQuestProgressModals(List<QuestItemDataModel>? quests) => DisplayQuestProgressModals(quests, 1);

    public void DisplayQuestProgressModals(List<QuestItemDataModel>? quests, int numberToShow)
    {
        if (quests is null)
        {
            return;
        }

        StopAndHideQuestDropdowns(() => _displayCR = StartRoutine(Display(quests, numberToShow)));
    }

    public void Show(QuestItemDataModel quest)
    {
        questCellViewModal.SetData(quest);

        // Asked for where nothing is clear, it takes the drop's own place.
        DropTo(ClearPlace() ?? new Place(new NoticeSpot(-DownY, Theme.Space.Medium, NoticePlace.FullWidth), false));
        _isVisible = true;
    }

    public void Hide(Action? callback = null)
    {
        if (!_isVisible)
        {
            callback?.Invoke();
            return;
        }

        _isVisible = false;
        CloseRoom();
        questCellViewModal.Object.TweenY(UpY, SlideSeconds).OnComplete(() =>
        {
            questCellViewModal.StopParticles();
            callback?.Invoke();
        });
    }

    public void StopAndHideQuestDropdowns(Action? callback = null)
    {
        StopRoutine(_displayCR);
        _displayCR = null;
        Hide(callback);
    }

    public void OnSwipeUp() => StopAndHideQuestDropdowns();

    private SceneObject Card => questCellViewModal.Object;

    private Place? ClearPlace()
    {
        // A page that can make room gives the card its band even where a place lies clear of its texts now: a page
        // still filling in (the battle log as its rows come) would otherwise move the card from place to place, and
        // over what came. The page is looked for under the clear place and in the screen's middle: a clear place may
        // lie over a bar beside a back button, and a page whose controls leave none at all (Measurements at the
        // smaller heights) can still open its band.
        var readable = Readable();
        var spot = readable ?? NoticePlace.Find(Card, Card.Height, MinWidth, -DownY);
        var middle = new NoticeSpot((Screen.CanvasSize.Y - Card.Height) / 2, Theme.Space.Medium, NoticePlace.FullWidth);
        if (((spot is { } found ? RoomUnder(found) : null) ?? RoomUnder(middle)) is { } room)
        {
            return new Place(new NoticeSpot(room.Top + Theme.Space.Small, Theme.Space.Medium, NoticePlace.FullWidth), true, room);
        }

        return readable is { } beside ? new Place(beside, true)
            : spot is { } clear ? new Place(clear, false)
            : null;
    }

    /// <summary>
    /// The page under <paramref name="spot"/> that can open a band at its top, or the one whose band the card shows in
    /// now; none while the guide's lessons run, as for <see cref="Readable"/>.
    /// </summary>
    private NoticeRoom? RoomUnder(NoticeSpot spot)
    {
        if (TutorialOnboardingManager.SharedInstance?.AnyTutorialSetIsInProgress() == true)
        {
            return null;
        }

        return HitTest.Beneath(Middle(spot), Card)?.GetInParents<NoticeRoom>()
            ?? (_room is { Object.IsActiveInHierarchy: true, Wanted: > 0 } open ? open : null);
    }

    private Vector2 Middle(NoticeSpot spot) =>
        new((spot.Left + (spot.Width / 2)) * Screen.Density, Screen.Height - ((spot.Top + (Card.Height / 2)) * Screen.Density));

    private void CloseRoom()
    {
        _room?.Close();
        _room = null;
    }

    /// <summary>
    /// None while the guide's lessons run: they lead the member tap by tap across pages that change under the card, and
    /// the card keeps its usual drop there.
    /// </summary>
    private NoticeSpot? Readable() =>
        TutorialOnboardingManager.SharedInstance?.AnyTutorialSetIsInProgress() == true
            ? null
            : NoticePlace.Find(Card, Card.Height, MinWidthBeside, -DownY, clearOfTexts: true);

    /// <param name="atOnce">Moves the card that shows without sliding it over what lies between its two places.</param>
    private void DropTo(Place place, bool atOnce = false)
    {
        var spot = place.Spot;
        Card.KillTweens();
        (_spot, _spotClearOfTexts) = (spot, place.ClearOfTexts);
        if (place.Room != _room)
        {
            CloseRoom();
        }

        // The band opens as the card drops into it, so the page slides down from under it rather than jumping.
        (_room = place.Room)?.Open(Card.Height + Theme.Space.Small);
        _over = place.ClearOfTexts || HitTest.Beneath(Middle(spot), Card)?.GetInParents<ScrollView>() is not { } page
            ? null
            : (page, page.Content.AnchoredPosition);
        NoticePlace.Fit(Card, spot);
        questCellViewModal.FitTo(spot.Width);
        if (atOnce)
        {
            Card.AnchoredPosition = Card.AnchoredPosition with { Y = -spot.Top };
        }
        else
        {
            Card.TweenY(-spot.Top, SlideSeconds);
        }
    }

    /// <summary>
    /// A quest without a target is left out: there is no bar to show for it. So is a training quest of a member past
    /// training: the quests page keeps those only while one is still under way, and drops them once the last is done.
    /// </summary>
    private static bool IsShown(QuestItemDataModel quest) =>
        quest.triggerValues is [> 0 and var target, ..]
        && quest.currentCount / (float)target <= 1
        && !QuestDurationRewardTypeKeys.IsQuestDurationProgressQuest(quest.shortCode)
        && !(quest.questDurationTypeEnum == QuestDurationType.Onboarding && IsPastTraining());

    private static bool IsPastTraining() =>
        QuestsListController.Instance is not { } list
        || QuestsGateManager.GetUnlockedQuestDurations(list.GetCurrentUserArena(), list.GetCurrentUserSessionCount()).Contains(QuestDurationType.PostOnboarding);

    private IEnumerator<Wait> Display(List<QuestItemDataModel> quests, int numberToShow)
    {
        yield return Wait.NextFrame;
        var shown = 0;
        numberToShow = Math.Min(numberToShow, quests.Count);
        foreach (var quest in quests)
        {
            if (IsShown(quest))
            {
                shown++;
                while (ClearPlace() is not { } first || OnItsWay(first))
                {
                    yield return NoticePlace.AnyPageMoving() ? Wait.NextFrame : Wait.Seconds(NoticePlace.RecheckSeconds);
                }

                Show(quest);
                yield return Wait.Seconds(SettleSeconds);

                // The page under it may change while it shows: it moves, or steps aside until a place is clear again,
                // and its time runs only while it shows.
                var seconds = quest.progressStatusType == QuestStatus.Achieved ? AchievedSeconds : ProgressSeconds;
                for (var held = 0f; held < seconds;)
                {
                    // While a list glides or a page slides under it, a control may come under the card in any frame:
                    // it looks each frame then, and at once when one starts to move, not only four times a second.
                    var (step, since, stirred) = (Math.Min(NoticePlace.RecheckSeconds, seconds - held), Time.Now, NoticePlace.AnyPageMoving());
                    yield return stirred ? Wait.NextFrame
                        : Wait.Until(() => Time.Now >= since + step - StepTolerance || (stirred = NoticePlace.AnyPageMoving()));
                    held += !_isVisible ? 0 : stirred ? Math.Min(step, Time.Now - since) : step;
                    // A member who scrolls the page under a card that covers what it shows is reading it: the card leaves.
                    if (_isVisible && _over is var (page, at) && page.Content.AnchoredPosition != at)
                    {
                        break;
                    }

                    if (_isVisible && _spot is { } spot && NoticePlace.IsClear(Card, spot, Card.Height, _spotClearOfTexts))
                    {
                        // A card over what a page shows moves beside it once the page leaves room there.
                        if (!_spotClearOfTexts && !NoticePlace.AnyPageMoving() && Readable() is { } beside)
                        {
                            DropTo(new Place(beside, true), atOnce: true);
                        }

                        continue;
                    }

                    // A place on a page still on its way is no place: what comes under it next is not known, and a
                    // card that chased a gliding list would stand over each control it brought. It steps aside until
                    // the page has come to rest.
                    if (ClearPlace() is { } elsewhere && !OnItsWay(elsewhere))
                    {
                        DropTo(elsewhere);
                        _isVisible = true;
                    }
                    else
                    {
                        Hide();
                    }
                }

                Hide();
                yield return Wait.Seconds(SettleSeconds);
            }

            if (shown >= numberToShow)
            {
                break;
            }
        }

        _displayCR = null;
    }

    /// <summary>
    /// Whether the place lies over a page or list still on its way, so that what will lie under it is not yet known. A
    /// band that a page opens is the card's own ground, which the page's moving does not change.
    /// </summary>
    private static bool OnItsWay(Place place) => place.Room is null && NoticePlace.AnyPageMoving();

    /// <param name="ClearOfTexts">Covers no text of the page either.</param>
    /// <param name="Room">The page that opens a band for it.</param>
    private readonly record struct Place(NoticeSpot Spot, bool ClearOfTexts, NoticeRoom? Room = null);
}
