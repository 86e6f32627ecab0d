/*
 * Drives the minion's stat boxes and its row of stages through one holder. Boxes and indicators
 * register themselves with the holder in OnCreate, so an update sent before then does not reach
 * them. Stat updates find their box by type; SetMinionHolders resets the whole row and then marks
 * it against a streak.
 */
using System.Globalization;

namespace Corvane.MobileApp;

public enum Minion_Stat_Type { Health, Range, Targets, DPS }

/// <summary>The minion's stat boxes and its row of stages.</summary>
public sealed class MinionStatHolder : Component
{
    public List<MinionStatBox> ourBoxes = [];
    public List<RewardMinionIndicator> ourIndicators = [];

    public void Register(MinionStatBox box)
    {
        if (!ourBoxes.Contains(box))
        {
            ourBoxes.Add(box);
        }
    }

    public void Register(RewardMinionIndicator indicator)
    {
        if (!ourIndicators.Contains(indicator))
        {
            ourIndicators.Add(indicator);
        }
    }

    public void UpdateMinionDescription(Minion_Stat_Type type, string text) => Box(type)?.SetDescription(text);

    public void UpdateMinionTitle(Minion_Stat_Type type, string text) => Box(type)?.SetTitle(text);

    public void UpdateMinionDefaultValue(Minion_Stat_Type type, int value) => Box(type)?.SetBaseValue(value);

    public void UpdateMinionBonusValue(Minion_Stat_Type type, int value, bool count) => Box(type)?.SetAdditionalValue(value, count);

    /// <summary>
    /// The bonus comes first and the base second, and this call counts the bonus up every time.
    /// </summary>
    public void UpdateMinionBonusAndDefaultValue(Minion_Stat_Type type, int value, int baseValue) =>
        Box(type)?.SetAdditionalAndBaseValue(value, baseValue, true);

    /// <summary>Reached stages faded and open, the last one reached lit, the others locked.</summary>
    public void SetMinionHolders(int streakCount)
    {
        RewardMinionIndicator? last = null;
        foreach (var indicator in ourIndicators)
        {
            // Resetting first lets a lower streak lock stages again, since CompareToStreak only
            // opens them. With stages at 1, 3 and 8 and a streak of 5, the first two open and
            // fade, and the third stays locked.
            indicator.Lock();
            indicator.Unselect();
            indicator.Unfade();
            if (indicator.CompareToStreak(streakCount))
            {
                // This is the last match in registration order, not the highest threshold, so the
                // lit stage is right only if stages register in rising order.
                last = indicator;
            }
        }

        // Select also undoes the fade that CompareToStreak gave this stage. With none reached,
        // nothing is lit.
        last?.Select();
    }

    /// <summary>
    /// The first box registered for a type wins; with none, the result is null and the update does
    /// nothing.
    /// </summary>
    private MinionStatBox? Box(Minion_Stat_Type type) => ourBoxes.Find(box => box.statType == type);
}

/// <summary>One stat of the minion, with its base value and its bonus counted up.</summary>
public sealed class MinionStatBox : Component
{
    /// <summary>
    /// Seconds between steps, so a bonus of 40 takes about one second to count up.
    /// </summary>
    private const float CountStep = 0.025f;

    public required Minion_Stat_Type statType;
    public required MinionStatHolder minionStatHolder;
    public Label? title;
    public required Label description;
    public Label? baseValue;
    public Label? additionalValue;

    public void SetTitle(string text) => title?.Text = text;

    public void SetDescription(string text)
    {
        // Nine characters still get size 13; ten or more get 8.
        description.FontSize = text.Length < 10 ? 13 : 8;
        description.Text = text;
    }

    public void SetBaseValue(int value) => baseValue?.Text = value.ToString(CultureInfo.InvariantCulture);

    public void SetAdditionalValue(int value, bool count) => Count(value, count, step => $"+{step}%");

    /// <summary>
    /// Only the bonus counts; the base stays fixed in the text, so base 12 with bonus 30 runs from
    /// "12 +0%" to "12 +30%".
    /// </summary>
    public void SetAdditionalAndBaseValue(int value, int baseValueIn, bool count) =>
        Count(value, count, step => $"<color=#000000>{baseValueIn}</color> +{step}%");

    protected override void OnCreate() => minionStatHolder.Register(this);

    private void Count(int target, bool count, Func<int, string> text)
    {
        if (additionalValue is null)
        {
            return;
        }

        // A count still running would keep overwriting the label with its own steps, so it is
        // stopped even when the new value is set at once.
        StopAllRoutines();
        if (count)
        {
            StartRoutine(Counting(additionalValue, target, text));
        }
        else
        {
            additionalValue.Text = text(target);
        }
    }

    /// <summary>
    /// A target of 3 shows 0, 1 and 2 with a pause after each, then 3. Zero or a negative target
    /// skips the loop and shows at once.
    /// </summary>
    private static IEnumerator<Wait> Counting(Label label, int target, Func<int, string> text)
    {
        for (var step = 0; step < target; step++)
        {
            label.Text = text(step);
            yield return Wait.Seconds(CountStep);
        }

        label.Text = text(target);
    }
}

/// <summary>One stage in the minion row: locked above the streak, faded once passed, lit when it is the last reached.</summary>
public sealed class RewardMinionIndicator : Component
{
    public required SceneObject lockObject;
    public required List<Graphic> Shadow;
    public required Image mainImage;
    public required Image glowImage;
    public required string minionID;
    public required MinionStatHolder minionStatHolder;
    public required StreakModelController streakModelController;

    /// <summary>The stage it stands for; looked up by <see cref="minionID"/> when the layout leaves it out.</summary>
    public StreakMinionObject? ourModel;

    public Color fadeColor = new(1, 1, 1, 0.45f);
    public Color shadowFadeColor = new(0, 0, 0, 0.2f);
    public Color shadowDefaultColor = new(0, 0, 0, 0.45f);

    public void Lock() => lockObject.SetActive(true);

    public void Unlock() => lockObject.SetActive(false);

    public void Unselect()
    {
        glowImage.Object.SetActive(false);
        Shadow.ForEach(shadow => shadow.Object.SetActive(true));
    }

    public void Select()
    {
        Unfade();
        glowImage.Object.SetActive(true);
        Shadow.ForEach(shadow => shadow.Object.SetActive(false));
    }

    public void Fade()
    {
        mainImage.Color = fadeColor;
        Shadow.ForEach(shadow => shadow.Color = shadowFadeColor);
    }

    public void Unfade()
    {
        mainImage.Color = Color.White;
        Shadow.ForEach(shadow => shadow.Color = shadowDefaultColor);
    }

    /// <summary>
    /// More than a test: a reached stage is also faded and unlocked, while an unreached one is left
    /// untouched. A streak equal to the threshold counts as reached; a stage without a model never
    /// does.
    /// </summary>
    public bool CompareToStreak(int streakCount)
    {
        if (ourModel is null || streakCount < ourModel.unlockedAtStreakNumber)
        {
            return false;
        }

        Fade();
        Unlock();
        return true;
    }

    protected override void OnCreate()
    {
        minionStatHolder.Register(this);
        // A model set by the layout wins over the lookup. If neither gives one, the pictures stay
        // as built and the stage remains locked.
        ourModel ??= streakModelController.GetMinionByID(minionID);
        if (ourModel is not null)
        {
            mainImage.Picture = ourModel.minionTexture;
            glowImage.Picture = ourModel.minionGlowTexture;
        }

        Lock();
        Unselect();
    }
}
