/*
 * Fades a cover image's alpha to 1 or 0 over 0.4 seconds on request, and drives it to 0 almost at
 * once whenever the component is enabled.
 */
namespace Corvane.MobileApp;

/// <summary>A cover that can be faded over the quest list.</summary>
public sealed class QuestListHider : Singleton<QuestListHider>
{
    public required Image thisImage;

    public void Show() => Fade(1, 0.4f);

    public void Hide() => Fade(0, 0.4f);

    protected override void OnEnable() => Tween.To(thisImage, () => thisImage.Alpha, value => thisImage.Alpha = value, 0, 0.001f).InRealTime();

    private void Fade(float alpha, float seconds) =>
        Tween.To(thisImage, () => thisImage.Alpha, value => thisImage.Alpha = value, alpha, seconds);
}
