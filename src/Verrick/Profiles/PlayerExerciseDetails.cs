namespace VerrickIntegration;

/// <summary>A player's state in one exercise.</summary>
public class PlayerExerciseDetails
{
    public ExerciseDefinitionRSS exercise;

    /// <summary>The one-repetition maximum.</summary>
    public float orm;
    public float storedAvergageWork;
    public List<float>? ormsOnRecord;
    public bool recordHasClampedVal;
    public float effectiveDamageLevel;

    /// <summary>Each effect's chance, in percent, is at the same index of <see cref="percentChanceOfEffect"/>.</summary>
    public List<StatusEffectNonMonoBehavior>? possibleEffects;
    public List<int>? percentChanceOfEffect;
    public float aoeFactor;
    public float thisExerciseExpectedExtensionCenter;
    public float thisExerciseExpectedExtension;
    public List<float>? centersOnRecord;
    public List<float>? extensionsOnRecord;

    public PlayerExerciseDetails()
    {
    }

    protected PlayerExerciseDetails(ExerciseDefinitionRSS ex, float orm)
    {
        exercise = ex;
        this.orm = orm;
        effectiveDamageLevel = 1;
        possibleEffects = [];
        percentChanceOfEffect = [];
        aoeFactor = 1;
    }
}

/// <summary>A player's state in a direct-damage exercise.</summary>
public sealed class DirectDamageDetails : PlayerExerciseDetails
{
    public DirectDamageDetails()
    {
    }

    public DirectDamageDetails(ExerciseDefinitionRSS ex, float orm) : base(ex, orm)
    {
    }

    /// <summary>Adds an effect unless that very object is already there.</summary>
    public void AddStatusEffect(StatusEffectNonMonoBehavior effect, int percentChance)
    {
        var effects = Require.Present(possibleEffects);
        if (effects.Contains(effect, ReferenceEqualityComparer.Instance))
        {
            return;
        }

        Require.Present(percentChanceOfEffect).Add(percentChance);
        effects.Add(effect);
    }

    public void AddToAOE(float extraFactor) => aoeFactor += extraFactor;
}

/// <summary>A player's state in a burner exercise.</summary>
public sealed class BurnerExerciseDetails : PlayerExerciseDetails
{
    public BurnerExerciseDetails()
    {
    }

    public BurnerExerciseDetails(ExerciseDefinitionRSS ex, float orm) : base(ex, orm)
    {
    }
}

/// <summary>A player's pad height for one exercise.</summary>
public sealed class CustomExerciseDetails
{
    public ExerciseDefinitionRSS exercise;
    public float padHeight;
}

/// <summary>How a player advanced in one exercise during a session.</summary>
public sealed class DDAdvRecord(ExerciseDefinitionRSS exDef, float halfWeightFac)
{
    public string? exerciseID = "NYA";
    public ExerciseDefinitionRSS exDef = exDef;
    public float finalExerciseLevel;
    public float finalORM;
    public bool exClamped;
    public List<float>? ormSet = [];
    public float halfWeightFac = halfWeightFac;
}
