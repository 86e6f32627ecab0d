/*
 * Keeps a scrolling column of labels in which a content position of 40 times the index puts that
 * option on the band. PopulateWithTextOptions builds the labels and jumps to the default; after
 * that each update first checks whether a released scroll has slowed enough to snap, then fades
 * the labels and records the one at the band. Taps, wheel notches and keys all move the list
 * through SnapTo, which replaces any running snap. The picker's controller reads the recorded text
 * and index.
 */
namespace Corvane.MobileApp.UI;

/// <summary>One wheel of the picker: a list that fades away from its middle band and comes to rest on an option.</summary>
public sealed class UIPickerScrollSectionController : BaseMonoBehavior, IWheelHandler
{
    public const int kLabelItemHeight = 40;
    public const int kUIPickerHeight = 280;

    private const float FadeDistance = 150;
    private const float SnapSeconds = 0.2f;
    /// <summary>
    /// In canvas units a second; at 60 frames a second this is 2 units a frame.
    /// </summary>
    private const float SlowSpeed = 120;
    private const int SlowFramesToSnap = 2;

    /// <summary>A list this short is snapped on release, without waiting for it to slow down.</summary>
    private const int ShortList = 3;

    public required ScrollView scrollView;

    /// <summary>Placed on the band.</summary>
    public required Template<Label> templateLabel;
    public Action<string>? didSelectItemCallback;

    private readonly List<Label> createdTextLabels = [];
    private float priorScrollYPos;
    private bool touchIsDownOnScrollView;
    private bool needToStopScrollWhenSlowEnough;
    private int needToStopCheckCount;
    private Tween? activeTweener;
    /// <summary>
    /// Only meaningful while a snap runs.
    /// </summary>
    private int _snapTarget;
    /// <summary>
    /// The part of a notch not yet turned into a step, kept for the next wheel event.
    /// </summary>
    private float _wheelNotches;

    public bool isDarkMode { get; set; }

    /// <summary>The text at the band; empty without options.</summary>
    public string currentlySelectedString { get; private set; } = "";

    /// <summary>
    /// -1 until a label first reaches the band.
    /// </summary>
    public int lastClosestIndex { get; private set; } = -1;

    public int OptionCount => createdTextLabels.Count;

    private SceneObject Content => scrollView.Content;

    private bool IsSnapping => activeTweener is { IsActive: true };

    public void PopulateWithTextOptions(string[] textOptions, string? defaultOption)
    {
        currentlySelectedString = "";
        StopScrolling();
        // A snap left running would drag the new list away from its default.
        activeTweener?.Kill();
        (needToStopCheckCount, touchIsDownOnScrollView, needToStopScrollWhenSlowEnough) = (0, false, false);
        // Equal texts keep their labels. Two empty lists would compare equal too, so an empty one
        // is sent on explicitly to have the content height set.
        if (textOptions.Length == 0 || !createdTextLabels.Select(label => label.Text).SequenceEqual(textOptions))
        {
            CreateLabels(textOptions);
        }

        var index = defaultOption is null ? 0 : UIPickerController.IndexOfStringInArray(defaultOption, textOptions);
        // Setting both keeps the jump from counting as scroll speed in the next update.
        Content.Y = priorScrollYPos = kLabelItemHeight * index;
        // Done at once so that the selection is valid on return; the birthdate code reads it
        // straight after refitting the days.
        FadeLabels();
    }

    public void StopScrolling() => scrollView.StopMovement();

    public void AnimateScrollToLastClosestIndex(bool allowIndexZero)
    {
        if (lastClosestIndex > 0 || allowIndexZero)
        {
            SnapTo(lastClosestIndex);
        }
    }

    public void TapBegan()
    {
        touchIsDownOnScrollView = true;
        activeTweener?.Complete();
    }

    public void TapEnded()
    {
        (needToStopCheckCount, touchIsDownOnScrollView, needToStopScrollWhenSlowEnough) = (0, false, true);
        // The short wait lets a tap on a label start its own snap first, which this one then
        // leaves alone.
        PerformActionAfterDelay(() =>
        {
            if (!IsSnapping && !touchIsDownOnScrollView && OptionCount <= ShortList)
            {
                AnimateScrollToLastClosestIndex(allowIndexZero: true);
            }
        }, 0.05f);
    }

    public void DidTapOnLabelButton(Button button) => SnapTo(createdTextLabels.IndexOf(button.Object.Require<Label>()));

    /// <summary>One option a notch.</summary>
    public bool OnWheel(Vector2 notches)
    {
        _wheelNotches -= notches.Y;
        // The cast drops the fraction: three events of 0.4 add up to -1.2, which turns one option
        // up and keeps -0.2.
        var steps = (int)_wheelNotches;
        _wheelNotches -= steps;
        Turn(steps);
        return true;
    }

    /// <summary>Moves so many options down the list, unless a finger holds it.</summary>
    public void Turn(int steps)
    {
        if (steps != 0 && !touchIsDownOnScrollView)
        {
            // Counting from the running snap's target lets quick steps add up: three from option 5
            // end at 8, wherever the list is by then.
            SnapTo((IsSnapping ? _snapTarget : lastClosestIndex) + steps);
        }
    }

    protected override void OnUpdate()
    {
        SnapOnceSlow();
        FadeLabels();
    }

    private void CreateLabels(string[] options)
    {
        createdTextLabels.ForEach(label => label.Object.Destroy());
        createdTextLabels.Clear();
        foreach (var option in options)
        {
            var label = templateLabel.Instantiate(active: false);
            label.Text = option;
            // OptionCount does not yet include this label, so the first stays on the template's
            // place and each next one lies 40 lower.
            label.Object.Y -= kLabelItemHeight * OptionCount;
            createdTextLabels.Add(label);
        }

        // Leaves just enough travel to bring the last option to the band: 12 options give 720,
        // which is 440 more than the view.
        Content.Height = kUIPickerHeight + ((options.Length - 1) * kLabelItemHeight);
    }

    private void SnapTo(int index)
    {
        StopScrolling();
        activeTweener?.Kill();
        needToStopScrollWhenSlowEnough = false;
        // With no options the upper bound is -1 and the outer Max still yields 0, where Math.Clamp
        // would throw.
        _snapTarget = Math.Max(0, Math.Min(index, OptionCount - 1));
        activeTweener = Content.TweenY(kLabelItemHeight * _snapTarget, SnapSeconds);
    }

    private void SnapOnceSlow()
    {
        var y = Content.Y;
        needToStopScrollWhenSlowEnough &= y > 0;
        var isSlow = MathF.Abs(priorScrollYPos - y) < SlowSpeed * Time.Delta;
        // The count rises only on slow frames after a release and is not reset by a faster one in
        // between.
        if (needToStopScrollWhenSlowEnough && !touchIsDownOnScrollView && isSlow && ++needToStopCheckCount >= SlowFramesToSnap)
        {
            StopScrolling();
            needToStopScrollWhenSlowEnough = false;
            AnimateScrollToLastClosestIndex(allowIndexZero: false);
        }

        priorScrollYPos = y;
    }

    private void FadeLabels()
    {
        for (var i = 0; i < createdTextLabels.Count; i++)
        {
            var label = createdTextLabels[i];
            // Label i lies at -140 - 40i, so with the content at 40k the distance is 40 times the
            // gap between i and k.
            var distance = MathF.Abs(label.Object.Y + (kUIPickerHeight / 2f) + Content.Y);
            label.Object.SetActive(distance < FadeDistance);
            label.Color = (isDarkMode ? Theme.Colors.Text : Theme.Colors.Ink).WithAlpha(Maths.Clamp01(1 - (distance / FadeDistance)));
            // Labels are 40 apart, so at most one qualifies; exactly halfway none does and the
            // last selection stands. The callback runs in every frame with a label here, not just
            // on a change.
            if (distance < kLabelItemHeight / 2f)
            {
                (currentlySelectedString, lastClosestIndex) = (label.Text, i);
                didSelectItemCallback?.Invoke(label.Text);
            }
        }
    }
}
