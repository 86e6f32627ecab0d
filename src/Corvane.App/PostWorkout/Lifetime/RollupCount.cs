namespace Corvane.MobileApp;

/// <summary>The roll-up's count from the figure before the workout to the one after it, drawn once a frame.</summary>
internal static class RollupCount
{
    /// <param name="draw">Draws a figure; its flag says whether the landing particles may play.</param>
    public static IEnumerator<Wait> Between(int before, int now, float seconds, Ease ease, Action<int, bool> draw)
    {
        var (speed, t) = (1 / seconds, 0f);
        draw(before, false);
        while (t < 1)
        {
            var c = Math.Clamp(ease.At(t), 0, 1);
            t += speed * Time.Delta;
            draw((int)(before + ((now - before) * c)), true);
            yield return Wait.NextFrame;
        }

        draw(now, true);
    }
}
