namespace Corvane.MobileApp.UI;

/// <summary>One count of a whole number towards a target, a unit a period.</summary>
public abstract class CountingModel(int toWhatInt, float atWhatSpeed)
{
    public int toWhatInt = toWhatInt;

    /// <summary>Seconds between steps.</summary>
    public float atWhatSpeed = atWhatSpeed;

    public bool counting { get; private set; } = true;

    public void StopCounting() => counting = false;

    /// <summary>Reports every value, and the target once more a period later.</summary>
    internal IEnumerator<Wait> Run(int value, Action<int> report, Action ended)
    {
        while (counting)
        {
            report(value);
            yield return Wait.Seconds(atWhatSpeed);
            if (value == toWhatInt)
            {
                StopCounting();
                report(value);
            }

            value += toWhatInt.CompareTo(value);
        }

        ended();
    }
}

/// <summary>A count of <see cref="CountCallback"/>. Its object only serves as the key.</summary>
public sealed class CountingObjectModel(SceneObject whatObject, int toWhatInt, float atWhatSpeed)
    : CountingModel(toWhatInt, atWhatSpeed)
{
    public SceneObject whatObject = whatObject;
}

/// <summary>A count of <see cref="Count_To_Num"/>.</summary>
public sealed class CountingTextModel(Label whatText, int toWhatInt, float atWhatSpeed) : CountingModel(toWhatInt, atWhatSpeed)
{
    public Label whichText = whatText;
}
