/*
 * Runs each count as its own routine over a model, which stays listed until Run ends and its last
 * callback removes it.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Counts from 0 into a callback. A new count for an object replaces its earlier one.</summary>
public class CountCallback : Component
{
    private readonly List<CountingObjectModel> currentCounting = [];

    public void CountText(SceneObject whatObject, int toWhatInt, float atWhatSpeed, Action<int> callback)
    {
        // StopCounting only clears a flag, so a replaced count stays listed until its current wait
        // is over.
        currentCounting.FindAll(model => model.whatObject == whatObject).ForEach(model => model.StopCounting());
        var count = new CountingObjectModel(whatObject, toWhatInt, atWhatSpeed);
        currentCounting.Add(count);
        StartRoutine(count.Run(0, callback, () => currentCounting.Remove(count)));
    }

    public bool haveModel(SceneObject whichText) => getModel(whichText) is not null;

    public CountingObjectModel? getModel(SceneObject whatObject) => currentCounting.Find(model => model.whatObject == whatObject);
}
