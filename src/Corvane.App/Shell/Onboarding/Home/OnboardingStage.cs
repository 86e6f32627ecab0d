namespace Corvane.MobileApp;

/// <summary>Plays the loop of the villain and the guide on a new member's home screen whenever no lesson runs.</summary>
public sealed class OnboardingStage : Component
{
    public required OnboardingCharacterTransitionEffectController effect;

    private bool _playing;

    protected override void OnUpdate()
    {
        var tutorial = TutorialOnboardingManager.Required;
        SetPlaying(!tutorial.AnyTutorialSetIsInProgress() && tutorial.ShouldDisplayRev2OnboardingHomeScreen());
    }

    protected override void OnDisable() => SetPlaying(false);

    private void SetPlaying(bool playing)
    {
        if (playing == _playing)
        {
            return;
        }

        // Also before a start: the home screen may have marked the effect as running, which would keep it from beginning.
        _playing = playing;
        effect.DisableMainCharacterTransitioningEffect();
        if (playing)
        {
            effect.mainAvatarsController = Switchboard.Required.GetAvatar3DModelsController?.Invoke();
            effect.BeginMainCharacterTransitioningEffect();
        }
    }
}
