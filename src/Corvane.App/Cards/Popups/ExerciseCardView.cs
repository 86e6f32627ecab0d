/*
 * Writes an exercise's texts, colours and pictures into widgets that a layout has built
 * beforehand. The layout passes them in one record, the base constructor spreads them over the
 * fields, and Fill then sets the texts and the icon through the single setters. Example pictures
 * come separately: ShowExamples looks up a holder by attack id in workoutImages, so that list has
 * to be filled first. The two sealed cards share all of this, and the attack card adds a slot
 * container that can be shown or hidden.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>What a layout hands an exercise's card.</summary>
public sealed record ExerciseCardParts(
    Label Title, Label SubTitle, Label Top, Label Bottom, Label Level, Label Element, Label Crit, Label Type, Label Movement,
    Label Body, Image Icon, Image First, Image Second, SceneObject Muscles);

/// <summary>The card of an exercise: what it trains, how it is done, its two example pictures and its muscles.</summary>
public abstract class ExerciseCardView : CardPageView
{
    public required Label title;
    public required Label subTitle;
    public required Label description1;
    public required Label description2;
    public required Label levelValue;
    public required Label elementValue;
    public required Label critValue;
    public required Label typeValue;
    public required Label movementValue;
    public required Label bodyPartsWorkedValue;
    public required Image icon;
    public required Image example1;
    public required Image example2;
    public required SceneObject muscleGroupImage;
    public List<WorkoutImageHolder> workoutImages = [];

    /// <summary>
    /// The attribute tells the compiler that the required fields are set here, so callers need no
    /// object initializer. The compiler no longer checks them, so a new required field must also be
    /// assigned in this constructor.
    /// </summary>
    [SetsRequiredMembers]
    protected ExerciseCardView(View view, ExerciseCardParts parts)
    {
        uiv = view;
        (title, subTitle, description1, description2) = (parts.Title, parts.SubTitle, parts.Top, parts.Bottom);
        (levelValue, elementValue, critValue, typeValue) = (parts.Level, parts.Element, parts.Crit, parts.Type);
        (movementValue, bodyPartsWorkedValue, icon) = (parts.Movement, parts.Body, parts.Icon);
        (example1, example2, muscleGroupImage) = (parts.First, parts.Second, parts.Muscles);
    }

    /// <summary>
    /// Gives the first holder with this id, or null when none matches, as with the initially empty
    /// list.
    /// </summary>
    public WorkoutImageHolder? GetWorkoutImage(string attackId) => workoutImages.Find(holder => holder.attackId == attackId);

    /// <summary>
    /// Leaves the example pictures and the muscle image as they were; a card reused for another
    /// exercise needs ShowExamples and SetMuscleGroup as well. The damage type is written in black,
    /// while element and crit bring their own colours.
    /// </summary>
    public void Fill(string name, string subtitle, string top, string bottom, (string Text, Color Color) element,
        (string Text, Color Color) crit, string type, Picture? picture, string movement, string bodyParts, int level)
    {
        SetTitle(name);
        SetSubTitle(subtitle);
        SetDescription1(top);
        SetDescription2(bottom);
        SetElement(element.Text, element.Color);
        SetCrit(crit.Text, crit.Color);
        SetDamageType(type, Color.Black);
        SetIcon(picture);
        SetMovementType(movement);
        SetBodyParts(bodyParts);
        SetLevel(level);
    }

    /// <summary>
    /// An unknown id gives a null holder, which sets both pictures to null, so the previous
    /// exercise's examples don't stay on the card.
    /// </summary>
    public void ShowExamples(string attackId)
    {
        var holder = GetWorkoutImage(attackId);
        SetExample1(holder);
        SetExample2(holder);
    }

    public void SetTitle(string text) => title.Text = text;

    public void SetSubTitle(string text) => subTitle.Text = text;

    public void SetDescription1(string text) => description1.Text = text;

    public void SetDescription2(string text) => description2.Text = text;

    public void SetElement(string text, Color color) => (elementValue.Text, elementValue.Color) = (text, color);

    public void SetCrit(string text, Color color) => (critValue.Text, critValue.Color) = (text, color);

    public void SetDamageType(string text, Color color) => (typeValue.Text, typeValue.Color) = (text, color);

    public void SetIcon(Picture? picture) => icon.Picture = picture;

    public void SetExample1(WorkoutImageHolder? holder) => example1.Picture = holder?.leftPic;

    public void SetExample2(WorkoutImageHolder? holder) => example2.Picture = holder?.rightPic;

    public void SetMovementType(string text) => movementValue.Text = text;

    public void SetBodyParts(string text) => bodyPartsWorkedValue.Text = text;

    public void SetMuscleGroup(bool shown) => muscleGroupImage.SetActive(shown);

    public void SetLevel(int level) => levelValue.Text = $"LEVEL {level}";
}

/// <summary>A tower's card.</summary>
[method: SetsRequiredMembers]
public sealed class BuildingExercisesCardView(View view, ExerciseCardParts parts) : ExerciseCardView(view, parts);

/// <summary>An exercise attack's card, with its gear slots.</summary>
public sealed class DirectAttackCardView : ExerciseCardView
{
    public required SceneObject containerSlots;

    /// <summary>
    /// The base constructor carries SetsRequiredMembers, so this one must too, and it has to set
    /// containerSlots itself.
    /// </summary>
    [SetsRequiredMembers]
    public DirectAttackCardView(View view, ExerciseCardParts parts, SceneObject slots) : base(view, parts) => containerSlots = slots;

    public void ShowSlots(bool bEnable) => containerSlots.SetActive(bEnable);
}
