/*
 * Slides a coin balance into view and counts it to its new value while small coins stream to it
 * from one item. CollectBonusCoins runs across frames and calls ThrowCoin once a frame for
 * CountSeconds. Each coin then moves and destroys itself through its own tween, so the last ones
 * are still flying when CollectBonusCoins ends.
 */
namespace Corvane.MobileApp;

// The bonus of a single achievement flies into a balance at the top of the screen.
public sealed partial class ChestOpenSequenceController
{
    public const float UpperCoinsHiddenY = 80;

    private static float UpperCoinsY(bool shortScreen) => shortScreen ? -10 : -32;

    private const float CountSeconds = 0.35f;
    private const float CoinFlightSeconds = 0.225f;

    public required SceneObject upperCoinHolder;
    public required Label upperCoinLabel;
    public required Image upperCoinImage;

    private IEnumerator<Wait> CollectBonusCoins(ChestOpenSequenceCardItemController item)
    {
        yield return Wait.NextFrame;
        int before = _userCoinsPriorToChestOpen;
        upperCoinLabel.Text = ChestOpenSequenceCardItemController.Figure(before);
        upperCoinHolder.SetActive(true);
        upperCoinHolder.TweenY(UpperCoinsY(IsShortScreen), 0.2f);
        item.AnimateAchievementCoinDecrease(CountSeconds, delay: 0);
        // Math.Max keeps the shown total from going below zero.
        upperCoinLabel.Count(
            before, Math.Max(0, before + item.AchievementCoinDecreaseAmount()), CountSeconds,
            ChestOpenSequenceCardItemController.Figure)
            .WithDelay(0.15f);

        for (float end = Time.Now + CountSeconds; Time.Now < end;)
        {
            ThrowCoin(item.coinProgressIcon.Position);
            yield return Wait.NextFrame;
        }
    }

    private void ThrowCoin(Vector3 from)
    {
        SceneObject coin = Image(upperCoinImage.Picture).Size(upperCoinImage.Object.Width);
        coin.SetParent(Object);
        coin.Position = from;
        float deviation = float.Lerp(-0.3f, 0.45f, Random.Shared.NextSingle());
        Tween.Value(0, 1, CoinFlightSeconds, Fly).WithEase(Ease.OutSine).WithTarget(coin).OnComplete(() => coin.Destroy());

        // The sideways offset is zero at both ends and full midway: at share 0.25 it is half of
        // deviation. The target is read again at each step, because the holder may still be
        // sliding.
        void Fly(float share) => coin.Position = Vector3.Lerp(from, upperCoinImage.Object.Position, share)
            + new Vector3(deviation * (1 - MathF.Abs((2 * share) - 1)), 0, 0);
    }
}
