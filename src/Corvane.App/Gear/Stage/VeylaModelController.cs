namespace Corvane.MobileApp;

/// <summary>The guide, who bobs in the air with or without her energy cage.</summary>
public sealed class VeylaModelController : Component
{
    private const float FullScale = 150;
    private const float ShareTowardsCamera = 0.05f;
    private const float BobHeight = 0.03f;
    private const float BobRate = 3;
    private const float CageHeight = -0.43499991f;
    private const float DeploySpeed = 99;

    public required Animator energyCageAnimator;
    public required SceneObject veylaMainModelTransform;
    public required Solid glowQuadRenderer;

    /// <summary>The camera that sees her among the UI; null for the canvas's own, which has no object.</summary>
    public Camera? uiCamera;

    /// <summary>The camera of the 3D set that she stands in; without one she is seen by the UI's.</summary>
    public Camera? faceTowardsCamera;

    private Vector3 UICameraPosition => uiCamera?.Object.Position ?? UICamera.Position;

    /// <summary>Full size, a little in front of the UI, so that she is drawn over it.</summary>
    public void Initialize()
    {
        Object.Scale = FullScale;
        Object.Position = UICameraPosition * ShareTowardsCamera;
        Object.SetActive(true);
    }

    // The tutorial moves her along its own paths, so these leave her where she is.
    public void MoveAwayLeft()
    {
    }

    public void MoveAwayRight()
    {
    }

    public void MoveUp(Vector3 position)
    {
    }

    public void MoveAwayDown()
    {
    }

    public void SetEnergyCageEnabled(bool cageEnabled)
    {
        if (energyCageAnimator.Object.IsActive == cageEnabled)
        {
            return;
        }

        energyCageAnimator.Object.SetActive(cageEnabled);
        if (cageEnabled)
        {
            energyCageAnimator.Speed = DeploySpeed;
            energyCageAnimator.Play("EnergyCageDeploy");
        }
    }

    /// <param name="faceTowardsCameraIn">Null for the UI's camera.</param>
    public void EnableBackgroundGlow(Camera? faceTowardsCameraIn = null)
    {
        faceTowardsCamera = faceTowardsCameraIn;
        glowQuadRenderer.Object.SetActive(true);
    }

    protected override void OnCreate() => SetEnergyCageEnabled(false);

    protected override void OnUpdate()
    {
        var bob = BobHeight * MathF.Sin(BobRate * Time.Now);
        energyCageAnimator.Object.LocalPosition = new Vector3(0, bob + CageHeight, 0);
        veylaMainModelTransform.LocalPosition = new Vector3(0, bob, 0);
        if (glowQuadRenderer.Object.IsActive)
        {
            glowQuadRenderer.Object.LookAt(faceTowardsCamera?.Object.Position ?? UICameraPosition);
        }
    }
}
