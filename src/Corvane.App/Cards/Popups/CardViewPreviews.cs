namespace Corvane.MobileApp;

/// <summary>
/// Lets a designer look at a card view filled with made-up values: it shows the card while <see cref="testTime"/> is
/// set, and closes it again when it is cleared.
/// </summary>
public abstract class CardViewPreview<TView> : Component where TView : CardPageView
{
    public required TView card;
    public bool testTime;
    public bool testLock;

    protected abstract void Fill();

    protected override void OnCreate() => card.Close(automaticClose: true);

    protected override void OnUpdate()
    {
        if (testTime && !testLock)
        {
            Fill();
            card.Show();
            testLock = true;
        }
        else if (!testTime && testLock)
        {
            card.Close(automaticClose: true);
            testLock = false;
        }
    }
}

/// <summary>Made-up values for a tower's or an exercise's card.</summary>
public abstract class ExerciseCardPreview<TView> : CardViewPreview<TView> where TView : ExerciseCardView
{
    public string title = "";
    public string subTitle = "";
    public string description1 = "";
    public string description2 = "";
    public string element = "";
    public string crit = "";
    public string type = "";
    public string movement = "";
    public string bodyParts = "";
    public Color elementColor = Color.Black;
    public Color critColor = Color.Black;
    public Color typeColor = Color.Black;
    public Picture? icon;
    public Picture? example1;
    public Picture? example2;
    public int level = 1;

    protected override void Fill()
    {
        card.Fill(title, subTitle, description1, description2, (element, elementColor), (crit, critColor), type, icon, movement,
            bodyParts, level);
        card.SetDamageType(type, typeColor);
        card.SetExample1(new WorkoutImageHolder("", example1, example2));
        card.SetExample2(new WorkoutImageHolder("", example1, example2));
    }
}

public sealed class BuildingExerciseController : ExerciseCardPreview<BuildingExercisesCardView>;

public sealed class DirectAttackController : ExerciseCardPreview<DirectAttackCardView>;

/// <summary>Made-up values for a power-up's or the sidekick's card.</summary>
public abstract class SimpleCardPreview<TView> : CardViewPreview<TView> where TView : SimpleCardView
{
    public string title = "";
    public string description = "";
    public Picture? icon;

    protected override void Fill()
    {
        card.SetTitle(title);
        card.SetDescription(description);
        card.SetIcon(icon);
    }
}

public sealed class PowerUpController : SimpleCardPreview<PowerupCardView>;

public sealed class SideKickController : SimpleCardPreview<SidekickCardView>;
