/*
 * Keeps the tokens in spawn order and works out from that list where each segment begins and ends.
 * Callers spawn tokens first and then call SetBar, which passes a value to each token, places the
 * tick and remembers the next token to reach. That remembered token is the target for scrolling
 * and the starting point for an animation. Scrolling and animation run as routines, one of each at
 * a time, and the animation works by calling SetBar again each frame.
 */
namespace Corvane.MobileApp;

/// <summary>
/// A vertical track of reward tokens in a scroll view: fills each token's segment for a value, marks the value with a
/// tick, scrolls the next token to reach into view and can animate the fill.
/// </summary>
public sealed class TokenProgressBar : Component
{
    public ScrollView? rewardScrollRect;
    public required SceneObject contentRewardScrollViewContent;
    public bool isAnimating;
    public Template<TeamBoostTokenTrackItem_Tick>? tick;
    public bool hideTickIcon;

    /// <summary>The list runs from the highest trigger down, as the track pages spawn their tokens.</summary>
    public bool setBarSetting_ReverseTrigger;

    public float animationDuration = 3;
    public bool showTickOnlyOnAnimation;
    public Gradient? spriteFillOverride;
    public Picture? spriteTokenIconOverride;
    public bool debug_AppendCountToSpawn = true;

    /// <summary>
    /// Order matters: a token's neighbours in this list supply the bounds of its segment, so it
    /// must rise by target, or fall when setBarSetting_ReverseTrigger is on.
    /// </summary>
    private readonly List<RewardTrackItem> _listTrackItem = [];
    private int _count;
    private TeamBoostTokenTrackItem_Tick? _tickObject;
    /// <summary>
    /// Worked out anew by each SetBar on a list that is not empty, and null when every token is
    /// filled.
    /// </summary>
    private RewardTrackItem? _firstNonFilledBar;
    /// <summary>
    /// A scroll asked for while the bar was inactive, kept for OnEnable to carry out.
    /// </summary>
    private SceneObject? _snapToTarget;
    private Routine? _snapRoutine;
    private Routine? _animationRoutine;

    public RewardTrackItem? SpawnToken(Template? template)
    {
        if (template is null)
        {
            Log.Error("prefab is null");
            return null;
        }

        var spawned = template.InstantiateObject(contentRewardScrollViewContent);
        if (debug_AppendCountToSpawn)
        {
            spawned.Name += $"_{_count++}";
        }

        if (spawned.Get<RewardTrackItem>() is not { } token)
        {
            Log.Error("missing RewardTrackItem. this might leads into issues later.");
            // Removed at once so that an object the bar cannot fill takes up no room among the
            // tokens.
            spawned.DestroyNow();
            return null;
        }

        _listTrackItem.Add(token);
        token.SetFillSpriteOverride(spriteFillOverride);
        token.SetTokenIconSpriteOverride(spriteTokenIconOverride);
        return token;
    }

    /// <param name="currentValueInFloat">A fractional value during an animation, else <see cref="RewardTrackItem.NoFloatValue"/>.</param>
    public void SetBar(int currentValue, bool snapToLocation, float currentValueInFloat, bool waitForEndOfFrame)
    {
        if (_listTrackItem.Count == 0)
        {
            return;
        }

        if (!showTickOnlyOnAnimation)
        {
            EnsureTick();
        }

        _firstNonFilledBar = null;
        var (metFilled, tickPlaced) = (false, false);
        var reverse = setBarSetting_ReverseTrigger;
        // Tokens get both the whole number and this value, which carries the fraction during an
        // animation so that the fill moves smoothly between whole numbers.
        var value = currentValueInFloat == RewardTrackItem.NoFloatValue ? currentValue : currentValueInFloat;
        for (var i = 0; i < _listTrackItem.Count; i++)
        {
            var token = _listTrackItem[i];
            if (!token.IsAlive())
            {
                Log.Error("currentItem is missing");
                continue;
            }

            // Below and above refer to target values, not list positions. In a reversed list with
            // targets 300, 200 and 100, the middle token runs from 100 (the entry after it) to 300
            // (the entry before it). The lowest token has nothing below it and starts from 0.
            var (below, above) = reverse ? (i + 1, i - 1) : (i - 1, i + 1);
            var lastExist = below >= 0 && below < _listTrackItem.Count;
            var nextExist = above >= 0 && above < _listTrackItem.Count;
            var last = lastExist ? _listTrackItem[below].GetTargetXp() : 0;
            var next = nextExist ? _listTrackItem[above].GetTargetXp() : RewardTrackItem.NoNextTrigger;
            token.SetBar(currentValue, last, next, out var filled, value, lastExist, nextExist);
            // Snap may run at the end of the frame and reads this saved fill to find the line it
            // should centre on.
            token.SaveXpSliderPercentageForSnapTo();

            if (reverse)
            {
                // A reversed list is walked from the top, so each unfilled token replaces the last
                // until a filled one is met, which leaves the lowest unfilled one. With targets
                // 300, 200 and 100, where just the 100 is filled, 300 is taken first and then 200
                // remains.
                metFilled |= filled;
                if (!metFilled && !filled)
                {
                    _firstNonFilledBar = token;
                }
            }
            else if (!filled)
            {
                _firstNonFilledBar ??= token;
            }

            if (_tickObject is not null && !tickPlaced)
            {
                var holder = token.thisRectTransform ?? token.Object;
                if (reverse)
                {
                    // In a reversed list the first token that accepts the value holds the tick,
                    // and the tokens below it are not asked.
                    tickPlaced = _tickObject.SetValue(currentValue, holder, token.xpSlider, -1);
                }
                else
                {
                    if (i == 0)
                    {
                        // In a rising list the tick first goes to the start of the first token.
                        // Each token is then offered the value in turn, so the tick has a place
                        // even if none takes it.
                        _tickObject.SetValueAndPosition(0, 0, holder, -1);
                    }

                    _tickObject.SetValue(currentValue, holder, token.xpSlider, -1);
                }
            }
        }

        // A track from the top down that no value fills yet keeps its mark at its start, the foot of its lowest token,
        // with the value, rather than a blank mark wherever it was made.
        if (reverse && !tickPlaced && _tickObject is not null && _listTrackItem[^1] is { } lowest && lowest.IsAlive())
        {
            _tickObject.SetValueAndPosition(currentValue, 0, lowest.thisRectTransform ?? lowest.Object, -1);
        }

        if (snapToLocation && _firstNonFilledBar is not null && rewardScrollRect is not null)
        {
            SnapTo(_firstNonFilledBar.thisRectTransform ?? _firstNonFilledBar.Object, waitForEndOfFrame);
        }
    }

    /// <summary>
    /// Moves the bar from one value to another. A bar that does not show (its page put away while a reply came) takes
    /// its final value at once, and what follows the move runs all the same: no one sees a move that is not drawn.
    /// </summary>
    public void SetBarAnimate(int finalValue, int startValue, Action? onFinishAction)
    {
        // Just one animation may drive the bar. One that is cut short here does not reach its end,
        // so its finish action is not run.
        StopRoutine(_animationRoutine);
        _animationRoutine = null;
        if (!Object.IsActiveInHierarchy)
        {
            // A routine stopped halfway leaves this flag set, so it is cleared by hand on the path
            // that starts no new one.
            isAnimating = false;
            SetBar(finalValue, snapToLocation: true, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);
            onFinishAction?.Invoke();
            return;
        }

        _animationRoutine = StartRoutine(Animate(finalValue, startValue, onFinishAction));
    }

    public void SetBarAnimateToFirstNonFilledBar(int finalValue, Action? onFinishAction)
    {
        var start = finalValue;
        // Starts from the lower bound of the next token's segment, so that the move fills the tier
        // in progress. Before any SetBar, or with every token filled, start equals the final
        // value: the bar stands still, but the finish action runs all the same.
        if (_firstNonFilledBar is { } next)
        {
            next.GetBarMinMax(out start, out _);
        }

        SetBarAnimate(finalValue, start, onFinishAction);
    }

    public void Clear(bool deleteEveryChild)
    {
        _count = 0;
        _listTrackItem.Clear();
        // Loops over a copy because destroying a child can change the list of children. The tick
        // is a child as well, so it goes too when deleteEveryChild is set; EnsureTick then makes
        // another.
        foreach (var child in contentRewardScrollViewContent.Children.ToList())
        {
            if (deleteEveryChild || child.Get<RewardTrackItem>() is not null)
            {
                child.Destroy();
            }
        }
    }

    public void SetEnableUserScrolling(bool enable) => rewardScrollRect?.Enabled = enable;

    /// <summary>
    /// DefaultIfEmpty gives 0 for a bar without tokens, where Max alone would throw, and negative
    /// targets are raised to 0.
    /// </summary>
    public int GetMaxTriggerValue() => Math.Max(0, _listTrackItem.Select(token => token.GetTargetXp()).DefaultIfEmpty(0).Max());

    public TeamBoostTokenTrackItem_Tick? GetTick() => _tickObject;

    public int GetChildCount() => contentRewardScrollViewContent.Children.Count;

    public SceneObject GetContentContainer() => contentRewardScrollViewContent;

    /// <summary>
    /// This is the bar's own list, not a copy: a caller that changes it changes the segments, and
    /// Clear empties it in the caller's hands.
    /// </summary>
    public List<RewardTrackItem> GetAllRewardsTrackItem() => _listTrackItem;

    public void SnapTo(SceneObject? target, bool waitForEndOfFrame)
    {
        if (target is null)
        {
            Log.Error("You have enter a null RectTransform");
            return;
        }

        if (rewardScrollRect is null)
        {
            Log.Error("Missing scrollRect");
            return;
        }

        if (!Object.IsActiveInHierarchy)
        {
            _snapToTarget = target;
            return;
        }

        // A newer target replaces one kept from an inactive spell, so that enabling the bar later
        // does not scroll back to the old place.
        if (target != _snapToTarget)
        {
            _snapToTarget = null;
        }

        // Two scrolls at once would each shift the content by their own distance, so the earlier
        // one is stopped.
        StopRoutine(_snapRoutine);
        _snapRoutine = StartRoutine(Snap(target, waitForEndOfFrame));
    }

    protected override void OnEnable()
    {
        if (_snapToTarget is { } kept)
        {
            SnapTo(kept, waitForEndOfFrame: true);
        }
    }

    private void EnsureTick()
    {
        // Tests for a live object, not just a set field, since Clear can destroy the tick while
        // the field still points to it.
        if (_tickObject.IsAlive() || tick is null)
        {
            return;
        }

        _tickObject = tick.Instantiate(contentRewardScrollViewContent);
        // Keeps the tick out of the layout, so that it can be put at any height without pushing
        // the tokens apart.
        _tickObject.Object.IgnoresLayout = true;
        _tickObject.SetEnableIcon(!hideTickIcon);
    }

    /// <summary>Brings the target token's fill line toward the middle of the view, within the scrollable range.</summary>
    private IEnumerator<Wait> Snap(SceneObject target, bool waitForEndOfFrame)
    {
        if (waitForEndOfFrame)
        {
            yield return Wait.EndOfFrame;
        }

        var view = rewardScrollRect!;
        view.Object.RebuildLayout();
        // The corners are turned into the view's own coordinates so that they can be compared with
        // its middle, after the layout has been rebuilt to bring them up to date.
        var corners = Array.ConvertAll(target.WorldCorners(), corner => view.Object.ToLocal(corner).AsVector2());
        var filled = target.GetInParents<RewardTrackItem>()?.GetSizeFromSavedXpSlider(getPositionFromTopToBottom: false) ?? 0;
        var fillLine = corners[0].Y + filled;
        var middle = view.Object.Rect.Min.Y + (view.Object.Height * 0.5f);
        view.StopMovement();
        // Shifts the content by the gap between the two lines: with the middle at 0 and the fill
        // line at -120, it moves up by 120.
        view.Content.AnchoredPosition += new Vector2(0, middle - fillLine);
        var position = view.NormalizedPosition;
        // Near either end of the track the middle cannot be reached, so the position is held
        // between 0 and 1 and the view stops at the edge.
        view.NormalizedPosition = new Vector2(position.X, Maths.Clamp01(position.Y));
        _snapRoutine = null;
    }

    private IEnumerator<Wait> Animate(int finalValue, int startValue, Action? onFinishAction)
    {
        isAnimating = true;
        if (showTickOnlyOnAnimation)
        {
            EnsureTick();
        }

        // Time runs from 0 to 1, so a duration of 3 seconds advances it by a third each second.
        var speed = 1 / animationDuration;
        var time = 0f;
        // The final value is set first so that the view scrolls to the token where the move will
        // end. The start value then replaces it without a scroll of its own, which leaves that
        // target in place.
        SetBar(finalValue, snapToLocation: true, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);
        SetBar(startValue, snapToLocation: false, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);
        while (time < 1)
        {
            // Read before time advances, so the first frame shows the start value exactly.
            var eased = Maths.Clamp01(Ease.InOutSine.At(time));
            time += speed * Time.Delta;
            var value = startValue + (eased * (finalValue - startValue));
            // From 100 to 300 with a third of the eased way done, the value is about 166.7: tokens
            // get 166 as the whole number and 166.7 for the fill.
            SetBar((int)value, snapToLocation: false, value, waitForEndOfFrame: true);
            yield return Wait.NextFrame;
        }

        // The last eased step usually falls a little short of 1, so the exact final value is set
        // once the loop ends.
        SetBar(finalValue, snapToLocation: false, RewardTrackItem.NoFloatValue, waitForEndOfFrame: true);
        isAnimating = false;
        if (showTickOnlyOnAnimation && _tickObject.IsAlive())
        {
            _tickObject.Object.Destroy();
            // Cleared so that SetBar calls between animations do not write to a destroyed tick;
            // the next animation makes its own.
            _tickObject = null;
        }

        // Runs last, when the flag is down and the tick is gone, so the action may start another
        // animation.
        onFinishAction?.Invoke();
    }
}
