/*
 * Photographs avatars off screen. Each request creates its own model pair and camera target, waits
 * for the camera to draw, reads the picture back, hands it to the callback and then discards the
 * pair.
 */
namespace Corvane.MobileApp;

/// <summary>Takes still pictures of an avatar, each with a pair of models of its own.</summary>
public sealed class Avatar3DModelsOffscreenRenderer : BaseMonoBehavior
{
    private const int Slots = 50;
    private const float SlotHeight = 10;
    private const float SecondsUntilDestroyed = 1;

    public required Template<Avatar3DModelsController> avatarModelsControllerTemplate;

    private int createdTextureCount;

    /// <summary>Answers three frames later with an opaque picture that the caller keeps.</summary>
    public void RenderAvatarModelToTexture(bool male, bool dab, Action<Picture>? didRenderCallback)
    {
        var pair = avatarModelsControllerTemplate.Instantiate(Object, active: false);
        if (pair.offscreenRenderTexCamera is not { Target: { } pattern } camera)
        {
            throw new InvalidOperationException("The avatar template has no camera with a target.");
        }

        // The dab model is used for both kinds of picture; the dab argument only decides whether
        // it is posed.
        pair.SetupForMaleAvatar(male, true);
        var target = camera.Target = new CameraPicture(pattern.Width, pattern.Height);
        // Keeps requests that overlap out of each other's view. The third pair stands at height
        // 20, and the fifty-first starts again at 0.
        pair.Object.LocalPosition = new Vector3(0, createdTextureCount++ % Slots * SlotHeight, 0);
        pair.Object.SetActive(true);
        if (dab)
        {
            pair.ForceToDabbedStillPose();
        }

        StartRoutine(ReadAndDiscard());

        IEnumerator<Wait> ReadAndDiscard()
        {
            // Gives the camera time to draw into the new target before it is read.
            yield return Steps.Frames(2);
            var picture = target.ReadBack();
            yield return Wait.NextFrame;
            Guard.Invoke(didRenderCallback, picture);
            yield return Wait.NextFrame;
            pair.Object.SetActive(false);
            camera.Target = null;
            pair.Object.Destroy(SecondsUntilDestroyed);
        }
    }
}
