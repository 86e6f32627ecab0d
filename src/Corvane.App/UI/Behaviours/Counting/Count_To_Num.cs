using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>Counts a label on from the number that it shows. A new count on a label replaces its earlier one.</summary>
public sealed class Count_To_Num : Singleton<Count_To_Num>
{
    private readonly List<CountingTextModel> currentCounting = [];

    public void CountText(Label whichText, int toWhatInt, float atWhatSpeed)
    {
        currentCounting.FindAll(model => model.whichText == whichText).ForEach(model => model.StopCounting());
        var count = new CountingTextModel(whichText, toWhatInt, atWhatSpeed);
        currentCounting.Add(count);
        var start = int.TryParse(whichText.Text, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        StartRoutine(count.Run(start, value => whichText.Text = $"{value}", () => currentCounting.Remove(count)));
    }

    public bool haveModel(Label whichText) => getModel(whichText) is not null;

    public CountingTextModel? getModel(Label whichText) => currentCounting.Find(model => model.whichText == whichText);
}
