/*
 * Tests when AvatarCustomizationDataController reads a member's cosmetics and when it keeps
 * customization locked. The Switchboard signal asks for a load, but the read waits until the hub
 * holds that member's own onboarding state, and happens only if the state allows it. BackEnd
 * scripts the replies and records the requests, so the tests can count reads and see for whom they
 * were made.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Gear;

public sealed class CosmeticsInventoryTests : ManagerTest
{
    private const string Read = "getAllUserItems";

    private static readonly JObject Items = JObject.Parse("""
        { "items": { "avatarCosmetics": { "inventory": { "suits": [{ "shortCode": "AC002", "title": "Inferno" }] } } } }
        """);

    private static AvatarCustomizationDataController Cosmetics => AvatarCustomizationDataController.Required;

    [Fact]
    public void TheNextMemberInheritsNeitherTheItemsNorTheLock()
    {
        // Only Ava gets items, so anything the next member shows would be left over from her.
        BackEnd.Answer(Read, request => (string?)request["userId"] == Ava ? Items : null);
        LogIn(Ava, OnboardingVRAppStateType.AllModulesCompleted);
        Assert.Equal("Inferno Suit", Cosmetics.GetCosmeticItemName("AC002"));

        LogIn("ben", OnboardingVRAppStateType.Rev2CompletedVRSession6);
        // This onboarding state keeps the lock closed, so no read is made for ben, as the list of
        // requests below confirms.
        Assert.Equal((true, "No Name"), (Cosmetics.customizationLocked, Cosmetics.GetCosmeticItemName("AC002")));

        LogIn("cy", OnboardingVRAppStateType.AllModulesCompleted);
        Assert.Equal([Ava, "cy"], BackEnd.Received(Read).Select(request => (string?)request["userId"]));
    }

    /// <summary>The profile comes first, while the hub still holds no state, or the last member's, which reads "completed".</summary>
    [Theory]
    [InlineData(OnboardingVRAppStateType.NotStartedRev2, false)]
    [InlineData(OnboardingVRAppStateType.AllModulesCompleted, true)]
    public void TheLockWaitsForTheMembersOwnOnboardingState(OnboardingVRAppStateType state, bool opens)
    {
        World.Enter();
        Hub.LoggedInUserId = "noor";
        Switchboard.Required.LoadAvatarCustomizationData?.Invoke();
        Settle();
        // The signal alone must neither unlock nor read, since the member's state has not been
        // answered yet.
        Assert.Equal((true, 0), (Cosmetics.customizationLocked, BackEnd.Received(Read).Count));

        AnswerOnboardingState(state);
        Hub.GetOnboardingStateInfo();
        Settle();
        Assert.Equal((!opens, opens ? 1 : 0), (Cosmetics.customizationLocked, BackEnd.Received(Read).Count));
    }

    [Fact]
    public void EachPurchaseReadsAtMostSixTimes()
    {
        World.Enter();
        Cosmetics.GetInventoryAfterPurchaseWithRetries(Ava, "AC002", null);
        Settle();
        // No answer with the item arrives, so the retries run out after six reads.
        Assert.Equal(6, BackEnd.Received(Read).Count);

        // The item appears only on the twelfth read overall, the last one allowed to the second
        // purchase. It is reached only if each purchase counts its own six.
        BackEnd.Answer(Read, _ => BackEnd.Received(Read).Count == 12 ? Items : null);
        Cosmetics.GetInventoryAfterPurchaseWithRetries(Ava, "AC002", null);
        Settle();
        Assert.NotNull(Cosmetics.model);
    }

    /// <summary>
    /// Requests the onboarding state before sending the load signal, the reverse of the order in
    /// the lock test above.
    /// </summary>
    private void LogIn(string userId, OnboardingVRAppStateType onboarding)
    {
        World.Enter();
        Hub.LoggedInUserId = userId;
        AnswerOnboardingState(onboarding);
        Hub.GetOnboardingStateInfo();
        Switchboard.Required.LoadAvatarCustomizationData?.Invoke();
        Settle();
    }

    private void AnswerOnboardingState(OnboardingVRAppStateType state) =>
        BackEnd.Answer("GetOrSetInitialOnboardingState", _ => new { onboardingState = (int)state });
}
