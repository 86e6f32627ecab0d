namespace Corvane.Journeys;

/// <summary>Whatever became of the data folder, the damage is logged and the member gets home.</summary>
public sealed class DamagedDataJourneys
{
    [Fact]
    public void EntriesThatAreCutShortAreLoggedAndTheLogInIsAskedForAgain() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Refocus();
            foreach (var key in Platform.Preferences.Keys.ToList())
            {
                var value = Platform.Preferences.GetString(key);
                Platform.Preferences.SetString(key, value[..(value.Length / 2)]);
            }

            // Quitting would save the member's data afresh.
            LocalSaveManager.Required.Object.Destroy();
            app.Step();
        },
        app =>
        {
            app.LogIn("ava");
            app.AssertHomeWithAllDataOf("ava");
            Assert.Single(app.Logged, entry => entry.Message.StartsWith("The stored log-in", StringComparison.Ordinal));
            Assert.Contains(app.Logged, entry => entry.Message.StartsWith("Error loading local data", StringComparison.Ordinal));
        });
}
