/*
 * Brings the guide in when an item is shown and sends her off when it starts to leave.
 * CreateAndShowNewTutorialItemFromAsset calls BringInGuide, which tweens the model to the spot the
 * item marks; ItemWillLeave calls SendOffGuide, which turns her, moves her out and ends in
 * HideGuide. Both kill the model's running tweens first, so the latest call owns its position, and
 * an exit has to start before the next item's entrance.
 */
namespace Corvane.MobileApp;

// The guide's model, which flies in beside a message and out again. One model serves all items.
public sealed partial class TutorialOnboardingManager
{
    private const float LargeGuideScale = 150;
    private const float SmallGuideScale = 80;
    private const float SmallCagedGuideScale = 50;
    private const float GuideLeftEntranceX = -3.78264f;
    private const float GuideSideExitDistance = 6;

    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public required Template<VeylaModelController> veylaModelPrefab;

    /// <summary>Where she rests, below the screen.</summary>
    public required SceneObject veylaLowerOffscreenRefTransform;

    public VeylaModelController? veylaModelController { get; private set; }

    /// <summary>A point that covers the same spot of the screen, but is nearer.</summary>
    private static Vector3 TowardsCamera(SceneObject reference, float share) =>
        Vector3.Lerp(reference.Position, UICamera.Position, share);

    /// <summary>
    /// Clamping lets callers delay or shorten a turn with shares outside 0 to 1: 2 * (progress -
    /// 0.5) is -0.5 at progress 0.25, so nothing turns yet, and 2 * progress is complete halfway.
    /// </summary>
    private static Quaternion Blend(Quaternion from, Quaternion to, float share) =>
        Quaternion.Lerp(from, to, Maths.Clamp01(share));

    /// <summary>Turns her to the member by a share of what is left; she may first look back at where she is going.</summary>
    private static void TurnSmallGuide(SceneObject model, TutorialItemVeylaEntranceType entrance, float progress)
    {
        // LookAt overwrites the rotation, so the old one is kept to blend from. Each step starts
        // from the rotation reached so far, and at progress 1 the share is 1, so she ends exactly
        // on the half-turned heading.
        var before = model.Rotation;
        model.LookAt(UICamera.Position);
        model.Rotation = entrance == TutorialItemVeylaEntranceType.MoveToWithBackAndFowardRotation && progress < 0.8f
            ? Blend(before, model.Rotation, 1.2f * progress)
            : Blend(before, model.Rotation * HalfTurn, 2 * (progress - 0.5f));
    }

    private void BringInGuide(TutorialOnboardingItemController item, TutorialOnboardingItemAsset asset)
    {
        if (!asset.UsesGuideModel || asset.veylaAttributes is not { entranceType: var entrance })
        {
            return;
        }

        var guide = veylaModelController ??= veylaModelPrefab.Instantiate(Object, active: false);
        var model = guide.Object;
        model.KillTweens();
        // Only a hidden guide starts from below the screen. One who is still up, or on her way
        // out, carries on from her present place and size without a jump.
        if (!model.IsActive)
        {
            model.Scale = LargeGuideScale;
            model.Position = TowardsCamera(veylaLowerOffscreenRefTransform, 0.05f);
            model.SetActive(true);
        }

        var (startPosition, startScale, startRotation) = (model.Position, model.Scale, model.LocalRotation);
        TweeningUtility.SimpleInterpolation(Step, duration: 1, 0, 1, Ease.OutSine).WithDelay(asset.animateInDelay)
            .WithTarget(model);
        guide.SetEnergyCageEnabled(asset.showVeylaEnergyCage);
        guide.EnableBackgroundGlow();

        void Step(float progress)
        {
            // The tween is tied to the model and can outlast the item, whose reference objects are
            // read below.
            if (!item.IsAlive())
            {
                return;
            }

            var smallScale = asset.showVeylaEnergyCage ? SmallCagedGuideScale : SmallGuideScale;
            var (position, scale) = asset.UsesLargeGuide
                ? (TowardsCamera(item.veylaBelowMessageRefTransform, 0.3f), LargeGuideScale)
                : (TowardsCamera(item.veylaLeftSideRefTransform, 0.1f), smallScale);
            if (asset.UsesLargeGuide)
            {
                model.Rotation = Blend(startRotation, Quaternion.Identity, 2 * progress);
            }
            else
            {
                TurnSmallGuide(model, entrance, progress);
            }

            // Start and end now differ only in X, so she slides in sideways at her final size.
            if (entrance == TutorialItemVeylaEntranceType.AnimateInFromLeft)
            {
                (startPosition, startScale) = (position with { X = GuideLeftEntranceX }, scale);
            }

            model.Position = Vector3.Lerp(startPosition, position, progress);
            model.Scale = float.Lerp(startScale, scale, progress);
        }
    }

    private void SendOffGuide(TutorialOnboardingItemAsset asset)
    {
        // Missing attributes count as None: the guide stays where she is, and the next entrance
        // picks her up from there.
        var exit = asset.veylaAttributes?.exitType ?? TutorialItemVeylaExitType.None;
        if (veylaModelController is not { Object: var model } || exit == TutorialItemVeylaExitType.None)
        {
            return;
        }

        var side = exit switch
        {
            TutorialItemVeylaExitType.AnimateExitLeft => -1,
            TutorialItemVeylaExitType.AnimateExitRight => 1,
            _ => 0,
        };
        // Left turns her by +90 degrees about Y, right by -90, and the way down by 0. Even then
        // the 0.35 turn runs first, so leaving downwards takes 1.35 in all and sideways 0.95.
        var heading = model.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -side * MathF.PI / 2);
        var (destination, duration) = side == 0
            ? (veylaLowerOffscreenRefTransform.Position, 1)
            : (model.Position + new Vector3(side * GuideSideExitDistance, 0, 0), 0.6f);

        model.KillTweens();
        Tween.To(model, () => model.LocalRotation, rotation => model.LocalRotation = rotation, heading, 0.35f, Quaternion.Slerp)
            .OnComplete(() => model.TweenPosition(destination, duration).OnComplete(HideGuide));
    }

    /// <summary>An entrance cuts an exit short, so a guide who is needed again never gets here.</summary>
    private void HideGuide()
    {
        if (veylaModelController is { Object: var model })
        {
            model.KillTweens();
            model.SetActive(false);
            model.Position = veylaLowerOffscreenRefTransform.Position;
        }
    }
}
