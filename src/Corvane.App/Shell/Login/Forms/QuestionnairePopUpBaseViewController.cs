namespace Corvane.MobileApp;

/// <summary>The base of the forms: a column of titled fields that report their focus and their edits, and share one picker.</summary>
public abstract partial class QuestionnairePopUpBaseViewController(
    Template<QuestionnaireInputField> templateInputField, SceneObject textEntryParent) : NavigationViewController
{
    public const float RowHeight = 65;

    /// <summary>In units: how much of the form must lie below its foot for the foot to fade.</summary>
    private const float MoreBelow = 8;

    /// <summary>The rectangle that moves when the form scrolls.</summary>
    public required SceneObject contentView;
    public ScrollView? scrollView;
    public Graphic? scrollBarHandle;

    /// <summary>Darkens the form's foot while more of it lies below: the bar shows only while the form moves.</summary>
    public SceneObject? footFade;

    protected readonly List<QuestionnaireInputField> addedInputFields = [];

    private readonly ScrollBarFader _fader = new();
    private QuestionnaireInputField? focusedInputField;

    public virtual void ClearEntries() => addedInputFields.ForEach(field => field.Entry = "");

    public virtual void UserPressedBackgroundButton() => HidePicker();

    public void UserPressedCloseButton()
    {
        HidePicker();
        Dismiss();
    }

    /// <summary>Appends a row. <paramref name="name"/> names its object.</summary>
    protected QuestionnaireInputField AddTextEntryField(
        string name, string title, InputContentType contentType, bool setupForUIPicker = false)
    {
        var field = templateInputField.Instantiate(textEntryParent);
        field.Object.Name = name;
        field.titleLabel.Text = title;
        field.SetupForContentType(contentType);
        if (setupForUIPicker)
        {
            field.SetupForUIPicker();
        }

        field.userEditedInputFieldCallback = UserDidEditInputField;
        field.userFinishedEditingInputFieldCallback = UserDidFinishEditingInputField;
        field.submitted = () => MoveOnFrom(field);
        addedInputFields.Add(field);
        MoveToRow(field, addedInputFields.Count - 1);
        return field;
    }

    /// <summary>Puts a field at a row; those from that row on move down.</summary>
    protected void MoveToRow(QuestionnaireInputField field, int row)
    {
        addedInputFields.Remove(field);
        addedInputFields.Insert(row, field);
        foreach (var (index, moved) in addedInputFields.Index().Skip(row))
        {
            moved.Object.AnchoredPosition = new Vector2(0, -RowHeight * index);

            // The Tab key follows the drawing order.
            moved.Object.BringToFront();
        }

        textEntryParent.Height = RowHeight * addedInputFields.Count;
    }

    protected void Dismiss() => PopUpViewControllerManager.Required.DismissViewController(this, animated: true);

    protected virtual void FocusDidBeginOnInputField(QuestionnaireInputField field, bool closeUIPickerIfOpen)
    {
        if (closeUIPickerIfOpen)
        {
            HidePicker();
        }
    }

    protected virtual void UserDidEditInputField(QuestionnaireInputField field) { }

    protected virtual void UserDidFinishEditingInputField(QuestionnaireInputField field) { }

    /// <summary>Enter was pressed in a field. False passes the focus on to the next one.</summary>
    protected abstract bool TrySubmitFrom(QuestionnaireInputField field);

    protected override void OnUpdate()
    {
        UpdateScrollBarFading();
        UpdateInputFieldFocusDetection();
    }

    private void MoveOnFrom(QuestionnaireInputField field)
    {
        if (!TrySubmitFrom(field))
        {
            addedInputFields.SkipWhile(other => other != field).Skip(1).FirstOrDefault(next => next.IsRunning)?.TakeFocus();
        }
    }

    private void UpdateScrollBarFading()
    {
        if (scrollView is not null && scrollBarHandle is not null)
        {
            _fader.Update(scrollView, scrollBarHandle, Color.White);
        }

        if (scrollView is not null && footFade is not null)
        {
            var below = Maths.Clamp01(scrollView.NormalizedPosition.Y) * (scrollView.Content.Height - scrollView.Object.Height);
            footFade.SetActive(below > MoreBelow);
        }
    }

    private void UpdateInputFieldFocusDetection()
    {
        if (focusedInputField is { textEntryField.HasFocus: false })
        {
            focusedInputField = null;
        }

        foreach (var field in addedInputFields)
        {
            if (field != focusedInputField && field.textEntryField.HasFocus)
            {
                focusedInputField = field;
                FocusDidBeginOnInputField(field, closeUIPickerIfOpen: true);
            }
        }
    }
}
