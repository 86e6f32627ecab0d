namespace Corvane.MobileApp.UI;

/// <summary>
/// The wheel picker: a panel that slides up with one list, or with month, day and year, and reports what they show.
/// </summary>
public sealed partial class UIPickerController : Component
{
    private const int ListColumn = 3;
    private const float ListWidth = 315;
    private const float DimAlpha = 0.73f;

    /// <summary>Month, day, year, and the single list.</summary>
    public required IReadOnlyList<UIPickerScrollSectionController> sectionControllers;
    public required Button darkFadedBackgroundButton;
    public required Button closeButton;
    public required Image scrollAreaBackgroundImage;
    public required Image topLineImage;
    public required Image upperSelectionLineImage;
    public required Image lowerSelectionLineImage;

    /// <summary>Raised after the member has closed the picker.</summary>
    public Action? closeButtonCall;

    private Action<string>? didSelectItemCallback;
    private string? lastSelectedItemString;
    private bool isBirthdayMode;
    private int _keyedDateColumn;

    /// <summary>What the columns showed at the last report, so that a still picker builds no text.</summary>
    private (string Month, string Day, string Year) _reportedDate;

    public bool isBeginAnimatedIn { get; private set; }

    public bool isBeginAnimatedOut { get; private set; }

    public float animateInDuration => 0.3f;

    private Image Dimming => darkFadedBackgroundButton.Object.Require<Image>();

    /// <summary>0, with a warning, for a text that is not there.</summary>
    public static int IndexOfStringInArray(string s, string[] array)
    {
        var index = Array.IndexOf(array, s);
        if (index < 0)
        {
            Log.Warning($"Didn't find string: {s} in array: {array}");
        }

        return Math.Max(0, index);
    }

    public void SetupWithCallbackAndTextOptions(
        Action<string>? selectedItemCallback, string[] textOptions, string? defaultOption,
        bool setupAsDark, bool showDarkFadedCancelBackground)
    {
        Prepare(selectedItemCallback, birthday: false, setupAsDark);
        darkFadedBackgroundButton.Object.SetActive(showDarkFadedCancelBackground);
        ShowCloseButton(true, setupAsDark ? Theme.Colors.Link : Theme.Colors.Action);

        sectionControllers[ListColumn].Object.Width = ListWidth;
        sectionControllers[ListColumn].PopulateWithTextOptions(textOptions, defaultOption);
        ShowColumns(index => index == ListColumn);
    }

    /// <summary>The dark look is the arena's panel, the light one the light pages' card; both keep the band's lines.</summary>
    public void SetupAsDark(bool dark)
    {
        scrollAreaBackgroundImage.Color = Color.White;
        scrollAreaBackgroundImage.Gradient = dark ? Theme.Fills.Panel : Gradient.Vertical(Color.White, Theme.Colors.LightPage);
        topLineImage.Color = dark ? Theme.Colors.Outline : Theme.Colors.LightLine;
        upperSelectionLineImage.Color = lowerSelectionLineImage.Color = dark ? Theme.Colors.Line : Theme.Colors.LightLine;
    }

    public void AnimateIn()
    {
        Object.SetActive(true);
        (isBeginAnimatedIn, isBeginAnimatedOut) = (true, false);
        Object.AnchoredPosition = new Vector2(0, -UIPickerScrollSectionController.kUIPickerHeight);
        Object.TweenY(0, animateInDuration).OnComplete(() => isBeginAnimatedIn = false);
        Dimming.TweenAlpha(DimAlpha, animateInDuration);
    }

    public void AnimateOut()
    {
        (isBeginAnimatedIn, isBeginAnimatedOut) = (false, true);
        Object.TweenY(-UIPickerScrollSectionController.kUIPickerHeight, animateInDuration).OnComplete(() =>
        {
            Object.SetActive(false);
            isBeginAnimatedOut = false;
        });
        Dimming.TweenAlpha(0, animateInDuration);
        foreach (var column in sectionControllers)
        {
            column.StopScrolling();
        }
    }

    public bool IsBeingDisplayed() => Object.IsActive;

    public bool IsBeginAnimated() => isBeginAnimatedIn || isBeginAnimatedOut;

    public void UserPressedBackgroundButton()
    {
        AnimateOut();
        closeButtonCall?.Invoke();
    }

    /// <summary>Up and Down turn a wheel, Left and Right choose which part of a date, Enter closes.</summary>
    protected override void OnUpdate()
    {
        _keyedDateColumn = Math.Clamp(_keyedDateColumn + KeyAxis(Key.Left, Key.Right), 0, DateColumns - 1);
        if (KeyAxis(Key.Up, Key.Down) is not 0 and var steps)
        {
            sectionControllers[isBirthdayMode ? _keyedDateColumn : ListColumn].Turn(steps);
        }

        if (Input.WasPressed(Key.Enter) && !IsBeginAnimated())
        {
            UserPressedBackgroundButton();
        }
    }

    /// <summary>Late, so that the columns have found their selection for this frame.</summary>
    protected override void OnLateUpdate()
    {
        if (didSelectItemCallback is null)
        {
            return;
        }

        var selection = isBirthdayMode ? SelectedBirthdate() : sectionControllers[ListColumn].currentlySelectedString;
        if (selection != lastSelectedItemString)
        {
            lastSelectedItemString = selection;
            didSelectItemCallback(selection);
        }
    }

    private static int KeyAxis(Key back, Key forward) => (Input.WasPressed(forward) ? 1 : 0) - (Input.WasPressed(back) ? 1 : 0);

    private void Prepare(Action<string>? callback, bool birthday, bool dark)
    {
        (didSelectItemCallback, lastSelectedItemString, isBirthdayMode) = (callback, null, birthday);
        SetupAsDark(dark);
        foreach (var column in sectionControllers)
        {
            column.isDarkMode = dark;
        }
    }

    private void ShowCloseButton(bool shown, Color color)
    {
        closeButton.Object.SetActive(shown);
        closeButton.Object.GetInChildren<Graphic>()?.Color = color;
    }

    private void ShowColumns(Func<int, bool> isShown)
    {
        foreach (var (index, column) in sectionControllers.Index())
        {
            column.Object.SetActive(isShown(index));
        }
    }
}
