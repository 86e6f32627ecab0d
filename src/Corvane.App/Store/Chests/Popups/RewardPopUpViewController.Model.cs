/*
 * Shows the chest's model at the anchor, with coloured rays behind it, and turns it while it waits
 * to be opened. PresentChest picks the look through AttributesOf, creates the model at scale 0 and
 * lets ShowChestModel grow it; for an automatic opening, the end of that growth calls
 * BeginOpeningChest. When a currency tile stands in, no model is created and only the rays play.
 * Once _currentChestOpenSequence is set, OnUpdate leaves the model to the sequence.
 */
namespace Corvane.MobileApp;

// The spinning chest and the rays behind it.
public sealed partial class RewardPopUpViewController
{
    private static readonly Vector3 AutoOpenAngles = new(-35, -62, 45);

    public required SceneObject itemAnchor3D;

    /// <summary>Where the opening will hold the chest.</summary>
    public required SceneObject chestAnimateToTransform;

    public required ParticleEmitter shinyBackgroundParticles;

    /// <summary>In degrees a second.</summary>
    public float rotationSpeed = 80;

    /// <summary>
    /// Stays null when a currency tile takes the model's place, so each use has to allow for that.
    /// </summary>
    private ChestRewardModelController? _currentChest;

    public void ShowChestModel(
        ChestTypeCustomAttributes? chestVisualAttributes, float animationDuration, bool setParticlesPosition,
        Action? onChestAnimateFinishedCallback = null)
    {
        // With no model there is nothing to wait for, so the callback runs at once and an
        // automatic opening still goes ahead.
        if (_currentChest?.Object is not { } model)
        {
            onChestAnimateFinishedCallback?.Invoke();
            return;
        }

        // Ends a shrink that HideChestModel may have begun, which would otherwise pull against the
        // growth.
        model.KillTweens();
        model.SetActive(true);
        // The time is split in half: over one second the model swells to 1.1 in the first 0.5, the
        // rays start at that peak, and it settles to 1 in the rest.
        model.TweenScale(1.1f, animationDuration / 2).OnComplete(() =>
        {
            BeginPlayingBackgroundShinyParticles(chestVisualAttributes?.gradientBottomColor ?? Color.White, setParticlesPosition);
            model.TweenScale(1, animationDuration / 2).OnComplete(onChestAnimateFinishedCallback);
        });
    }

    public void HideChestModel(float animationDuration)
    {
        if (_currentChest?.Object is { } model)
        {
            model.KillTweens();
            model.TweenScale(0, animationDuration).OnComplete(() => model.SetActive(false));
        }

        // The higher speed lets rays already emitted run out sooner;
        // BeginPlayingBackgroundShinyParticles sets it back to 1.
        shinyBackgroundParticles.SimulationSpeed = 5;
        shinyBackgroundParticles.Stop();
    }

    public void BeginPlayingBackgroundShinyParticles(Color particleColor, bool setParticlesPosition)
    {
        shinyBackgroundParticles.SimulationSpeed = 1;
        shinyBackgroundParticles.StartColor = Color.Lerp(particleColor, Color.White, 0.5f);
        if (setParticlesPosition)
        {
            shinyBackgroundParticles.Object.Position = itemAnchor3D.Position;
        }

        shinyBackgroundParticles.Play();
    }

    protected override void OnUpdate()
    {
        if (_currentChestOpenSequence is null && _currentChest?.Object is { } model)
        {
            // Scaled by the frame's time, so the speed doesn't depend on the frame rate: at 80
            // degrees a second a full turn takes 4.5 seconds.
            model.LocalEulerAngles -= new Vector3(0, rotationSpeed * Time.RealDelta, 0);
        }
    }

    private static ChestTypeCustomAttributes AttributesOf(Chest chest)
    {
        // Crystal chests are looked up by kind and the others by rarity, in one list, so
        // ByChestType must keep its entries at those indices.
        int index = chest.chestSubType == Chest.ChestSubType.CrystalChest ? (int)ChestKind.Crystal : (int)chest.rarityLevel;
        if (ChestLooks.ByChestType.ElementAtOrDefault(index) is { } attributes)
        {
            return attributes;
        }

        Log.Error($"Rarity level out of bounds: {index} count: {ChestLooks.ByChestType.Count}");
        // An unknown index falls back to the first look, which requires the list to have at least
        // one entry.
        return ChestLooks.ByChestType[0];
    }

    private void PresentChest(Chest chest, bool autoOpen)
    {
        ChestTypeCustomAttributes attributes = AttributesOf(chest);
        shinyBackgroundParticles.Clear();
        // ShowCurrency sets this tile, so the contents must be shown before the chest is
        // presented.
        if (_currentCardViewItem is null)
        {
            _currentChest = attributes.chestModelTemplate.Instantiate(itemAnchor3D);
            _currentChest.Object.Scale = 0;
        }
        else
        {
            BeginPlayingBackgroundShinyParticles(Color.White, setParticlesPosition: true);
        }

        if (autoOpen && _currentChest?.Object is { } model)
        {
            // The model and the rays start at the opening point. ShowChestModel is then told not
            // to position the rays, or it would move them back to the anchor.
            model.Position = shinyBackgroundParticles.Object.Position = chestAnimateToTransform.Position;
            model.LocalEulerAngles = AutoOpenAngles;
        }

        ShowChestModel(attributes, InSeconds, setParticlesPosition: !autoOpen, autoOpen ? BeginOpeningChest : null);
    }
}
