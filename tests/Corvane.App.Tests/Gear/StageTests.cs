/*
 * Exercises the 3D stage: the lights, the guide's model, the avatar with its gestures and
 * cosmetics, and the offscreen portrait. Tests start a change on the lighting or avatar
 * controller, let simulated time pass and read the resulting scene objects. Cosmetics take a
 * longer path: BackEnd answers an inventory read, AvatarCustomizationDataController processes it,
 * and the registered avatar shows the outcome.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Gear;

public sealed class StageTests : ManagerTest
{
    private static App3DRenderingLightingController Lighting => App3DRenderingLightingController.Required;

    /// <summary>
    /// Looks the avatar up through the Switchboard on each use, so a test sees whichever controller
    /// is registered at that moment.
    /// </summary>
    private static Avatar3DModelsController Avatar =>
        Switchboard.Required.GetAvatar3DModelsController?.Invoke()
        ?? throw new InvalidOperationException("No avatar is registered.");

    [Fact]
    public void ASetUpThatInterruptsAnotherLeavesOnlyItsOwnKeyLight()
    {
        Lighting.SetLightingSetup(AppLightingSetupType.General, 0.3f, 0);
        World.Run(0.1f);
        // Only 0.1 seconds have passed, so this call cuts into the first change. The general light
        // must still end up switched off, although its own set-up never finished.
        Lighting.SetLightingSetup(AppLightingSetupType.Achievements, 0.5f, 0.22f);
        World.Run(1);

        Assert.Equal(1.44f, Lighting.achievementsLight.Intensity, 0.001f);
        Assert.Equal((true, false), (Lighting.achievementsLight.Object.IsActive, Lighting.appGeneralLight.Object.IsActive));
    }

    [Fact]
    public void TheGuideStandsBeforeHerCameraAndHerMovesLeaveHerThere()
    {
        var guide = Lighting.veylaModelController;
        var eye = new SceneObject("UI Camera") { Position = new Vector3(2, 4, -10) };
        guide.uiCamera = eye.Add(new Camera());
        guide.Initialize();
        var placed = guide.Object.Position;

        // The place is noted before the four moves, and the guide must be back at exactly that
        // point after them.
        guide.MoveAwayLeft();
        guide.MoveAwayRight();
        guide.MoveUp(new Vector3(0, 3, 0));
        guide.MoveAwayDown();
        World.Run(1);

        // The expected place is a twentieth of the camera's position: 2, 4 and -10 become 0.1, 0.2
        // and -0.5.
        Assert.Equal(new Vector3(0.1f, 0.2f, -0.5f), placed);
        Assert.Equal((placed, 150f, true), (guide.Object.Position, guide.Object.Scale, guide.Object.IsActive));
    }

    [Fact]
    public void TheShownBodyGesturesEveryTenSecondsWhileTheMemberIsThereAndStandsStillOnceLeftAlone()
    {
        Avatar.SetupForAvatarShortCode("AV02", dabAvatar: false);
        var animator = Avatar.mainFemaleAvatarAnimator!;
        var played = new List<string?>();
        // Samples fall at 5, 10, 15 seconds and so on. Gestures start every ten seconds, so every
        // second sample finds an emote and the others find the idle take.
        for (var i = 0; i < 6; i++)
        {
            Busy(seconds: 5);
            played.Add(animator.Current.Name);
        }

        Assert.Equal(["Take 001 0", "AV02_Emote8", "Take 001 0", "AV02_Emote12", "Take 001 0", "AV02_Emote7"], played);

        // Without any input for 30 seconds the animator stops in the idle take; the single pointer
        // move below is enough to start a gesture again.
        World.Run(30);
        Assert.Equal(("Take 001 0", false), (animator.Current.Name, animator.IsMoving));

        Input.SendPointerMove(Vector2.Zero);
        World.Run(0.5f);
        Assert.Equal(("AV02_Emote8", true), (animator.Current.Name, animator.IsMoving));
    }

    /// <summary>Runs with the pointer moving each second, as a member who uses the app.</summary>
    private void Busy(float seconds)
    {
        // The pointer moves before each second is run, so no gap in the input exceeds one second.
        // A fractional length is rounded up: 2.5 would run three seconds.
        for (var second = 0; second < seconds; second++)
        {
            Input.SendPointerMove(Vector2.Zero);
            World.Run(1);
        }
    }

    [Fact]
    public void APortraitIsAnsweredAndLeavesTheMainAvatarRegistered()
    {
        // Kept for comparison, since drawing the portrait must not replace the registered avatar.
        var main = Avatar;
        Picture? portrait = null;
        Lighting.avatar3DModelsOffscreenRenderer.RenderAvatarModelToTexture(male: false, dab: true, picture => portrait = picture);
        World.Run(1.2f);

        Assert.NotNull(portrait);
        // The model made for the portrait must be gone once the picture has been delivered.
        Assert.Empty(Lighting.avatar3DModelsOffscreenRenderer.Object.Children);
        Assert.Same(main, Avatar);
    }

    [Fact]
    public void TheAvatarCarriesTheSelectedFlagAndNotTheLastOneOwned()
    {
        // The selected flag, FL002, is deliberately not the last in the inventory, so taking the
        // last owned flag would give FL004 and fail.
        BackEnd.Answer("getAllUserItems", _ => JObject.Parse("""
            { "items": { "flags": {
                "selection": { "wholeflags": [{ "shortCode": "FL002" }] },
                "inventory": { "wholeflags": [{ "shortCode": "FL002" }, { "shortCode": "FL004" }] } } } }
            """));
        World.Enter();
        AvatarCustomizationDataController.Required.GetInventory(Ava, "");
        Settle();

        Assert.Equal((true, "FL002"), (Avatar.flagSkin.Object.IsActive, Avatar.flagSkin.Texture?.Name));
    }

    [Fact]
    public void TheAvatarWearsTheMembersCosmeticsAndTheNextMemberInheritsNone()
    {
        // No flag is selected here, so the avatar carries the last one owned, FL004. The answer
        // ignores who asks, so a read made for the next member would bring Ava's items back.
        BackEnd.Answer("getAllUserItems", _ => JObject.Parse("""
            { "items": {
                "avatarCosmetics": { "selection": { "suits": [{ "shortCode": "AC003" }], "helmets": [{ "shortCode": "AH005" }] } },
                "flags": { "inventory": { "wholeflags": [{ "shortCode": "FL001" }, { "shortCode": "FL004" }] } } } }
            """));
        World.Enter();
        AvatarCustomizationDataController.Required.GetInventory(Ava, "AV02");
        Settle();
        Assert.Same(Suits.All[2].materialAlt, Avatar.femaleSkin.Skin);
        // A worn helmet also shrinks the head to 0.6, which has to be undone when the helmet goes.
        Assert.Equal(("AH005", 0.6f), (Assert.Single(Avatar.femaleHelmetSocket.Children).Name, Avatar.femaleHead.Scale));
        Assert.Equal((true, "FL004"), (Avatar.flagSkin.Object.IsActive, Avatar.flagSkin.Texture?.Name));

        Hub.LoggedInUserId = "ben";
        Hub.onboardingStateInfo =
            new OnboardingStateInfo { onboardingState = (int)OnboardingVRAppStateType.Rev2CompletedVRSession6 };
        Switchboard.Required.LoadAvatarCustomizationData?.Invoke();
        // No time passes between the signal and these checks, so the reset to first suit, bare
        // head, full scale and hidden flag must happen within the call itself.
        Assert.Same(Suits.All[0].materialAlt, Avatar.femaleSkin.Skin);
        Assert.Equal((0, 1f, false),
            (Avatar.femaleHelmetSocket.Children.Count, Avatar.femaleHead.Scale, Avatar.flagSkin.Object.IsActive));
    }
}
