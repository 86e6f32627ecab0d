/*
 * Checks two texts that pass through the sign-up screens: the gym name in the submitted details
 * and the inviter's name on the gift page. The form is run through its overlay, while the gift
 * page is only built and filled.
 */
namespace Corvane.App.Tests;

public sealed class SignUpFormTests : ManagerTest
{
    [Fact]
    public void WithoutAGymToChooseTheSignUpNamesNone()
    {
        var form = SignUpScreenLayout.Build();
        var submitted = new List<SignUpInfo>();
        form.UserDidRequestSignUpWithInfo = submitted.Add;
        World.Show(PopUpOverlayLayout.Build(out var popUps), form.Object);
        popUps.ShowViewController(form, reparentToOverlay: true);
        Settle();
        Assert.Null(Scenes.FindByName("Gym"));

        string[] entries = ["nova", "nova@example.com", "pass1234", "Nova", "Reyes"];
        // Entries go to the fields in tree order, so moving a field in the layout changes which
        // text it gets.
        foreach (var (field, entry) in form.Object.GetAllInChildren<TextField>().Zip(entries))
        {
            field.Text = entry;
        }

        Assert.True(form.signUpButton.Interactable);
        form.signUpButton.Click();
        // With no gym field shown, the name is sent as empty text, not null.
        Assert.Equal("", Assert.Single(submitted).gymLocationName);
    }

    [Fact]
    public void TheInvitersNameIsShownAsItIsWritten()
    {
        var page = OnboardingScreenLayout.Build().inviteCodeRedeemedViewController;
        // The name holds a markup tag, which must come out as plain characters and not change the
        // size of the text.
        page.SetGiftFromInviterText("<size=99>ava");
        Assert.Equal("A Gift From <size=99>ava!", page.giftFromInviterText.PlainText);
    }
}
