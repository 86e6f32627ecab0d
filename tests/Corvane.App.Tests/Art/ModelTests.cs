/*
 * Holds the app's 3D models to the content they have to cover: an icon for every achievement code
 * in the server's own JSON, and a model for the suits and helmets that have a picture. A theory
 * fixes how a goal is shortened for the icon's label.
 */
using Corvane.Server;
using Newtonsoft.Json.Linq;

namespace Corvane.App.Tests.Art;

public sealed class ModelTests : ManagerTest
{
    [Fact]
    public void EveryAchievementOfTheServerHasAnIconThatShowsItsGoal()
    {
        var codes = ServerShortCodes("achievements.json");
        Assert.NotEmpty(codes);
        Assert.All(codes, code =>
        {
            var icon = AchievementsDataManager.Required.ModelIconControllerForShortCode(code);
            Assert.NotNull(icon);
            icon.SetMainLabelTriggerValue(250);
            Assert.Equal("250", icon.mainValueLabel?.Text);
            Assert.NotNull(icon.iconModel?.Mesh?.Value);
        });
    }

    [Fact]
    public void EverySuitAndHelmetThatHasAPictureHasAModelForBothAvatars()
    {
        // Names with an underscore are left out. The comparison that follows is ordered, so the
        // suit table must also keep the order in which the pictures are listed.
        var suits = Pictures.In("suits").Select(picture => picture.Name).Where(name => !name.Contains('_'));
        Assert.Equal(suits, Suits.All.Select(suit => suit.itemID));
        Assert.All(Suits.All, suit => Assert.True(suit.material.Meshes.Count > 0 && suit.materialAlt.Meshes.Count > 0));
        Assert.All(Pictures.In("helmets").Where(picture => picture.Name != "AH001"), picture =>
            Assert.NotNull(Helmets.All.GetHelmetPrefabByShortCode(picture.Name, isMale: false)?.InstantiateObject().Get<Solid>()));
    }

    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1999, "1.99K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(999_999, "999K")]
    [InlineData(int.MaxValue, "2.14B")]
    public void AGoalIsCutToThreeDigits(int goal, string expected)
    {
        // Digits past the third are dropped, never rounded up: 1999 gives 1.99K and 999,999 stays
        // 999K. A negative goal leaves the label empty, while zero is shown.
        var icon = AchievementIcons.DailyQuest().Instantiate();
        icon.SetMainLabelTriggerValue(goal);
        Assert.Equal(expected, icon.mainValueLabel?.Text.Replace(',', '.'));
    }

    private static List<string> ServerShortCodes(string file)
    {
        // A resource that is not found reads as empty text, on which JObject.Parse throws, so a
        // renamed file fails the test instead of passing with no codes.
        using var reader = new StreamReader(typeof(LocalServer).Assembly.GetManifestResourceStream(file) ?? Stream.Null);
        return [.. JObject.Parse(reader.ReadToEnd()).SelectTokens("$..shortCode").Select(code => code.ToString())];
    }
}
