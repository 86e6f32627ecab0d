/*
 * Pins the pure rules behind the profile settings: how height, weight, e-mail and gender are
 * turned into text or saved values, and how the title lines are filled in. The methods called are
 * static and work from their arguments alone, so no world or back end is set up. The input rows
 * mark the edges, such as halves, missing parts and stray spaces.
 */
namespace Corvane.App.Tests;

public sealed class ProfileRuleTests
{
    /// <summary>
    /// Inches are rounded before being split by twelve: 71.6 becomes 72, hence 6' 0" and not 5'
    /// 12". The half in 70.5 goes down to 70.
    /// </summary>
    [Theory]
    [InlineData(70f, "5' 10\"")]
    [InlineData(70.5f, "5' 10\"")]
    [InlineData(71.6f, "6' 0\"")]
    [InlineData(67f, "5' 7\"")]
    public void AHeightShowsInWholeInches(float inches, string shown) => Assert.Equal(shown, ProfileSettingsView.HeightText(inches));

    /// <summary>
    /// Feet times twelve plus inches: 5 × 12 + 11 = 71. Without an inches part the number counts as
    /// feet, so "5" gives 60.
    /// </summary>
    [Theory]
    [InlineData("5' 11\"", 71)]
    [InlineData("6' 0\"", 72)]
    [InlineData("3' 0\"", 36)]
    [InlineData("5", 60)]
    public void APickedHeightIsSavedInInches(string text, int inches) => Assert.Equal(inches, ManageableItem.ConvertHeightStringToInt(text));

    /// <summary>
    /// Rounds to the nearest pound, with 141.5 going up to 142; text without a number gives 0.
    /// </summary>
    [Theory]
    [InlineData("180 lbs", 180)]
    [InlineData("141.5 lbs", 142)]
    [InlineData("141.4 lbs", 141)]
    [InlineData("nothing", 0)]
    public void APickedWeightIsSavedInPounds(string text, int pounds) => Assert.Equal(pounds, ManageableItem.ConvertWeightStringToInt(text));

    /// <summary>
    /// Blanks around the address are tolerated, blanks inside are not. It needs a single @ and a
    /// dot in the part after it.
    /// </summary>
    [Theory]
    [InlineData("ava@example.com", true)]
    [InlineData("a@b.c", true)]
    [InlineData("ava2@example.com ", true)]
    [InlineData("\tava2@example.com", true)]
    [InlineData("ava@example", false)]
    [InlineData("ava @example.com", false)]
    [InlineData("a@b@c.d", false)]
    [InlineData("   ", false)]
    public void OnlyAnAddressEnablesSave(string text, bool valid) => Assert.Equal(valid, ManageableItem.IsValidEmail(text));

    /// <summary>
    /// Text that isn't recognised as female, such as "x", falls to male.
    /// </summary>
    [Theory]
    [InlineData("Female", "female")]
    [InlineData("f", "female")]
    [InlineData("Male", "male")]
    [InlineData("x", "male")]
    public void AGenderIsMaleOrFemale(string text, string sent) => Assert.Equal(sent, ManageableItem.GenderOf(text));

    [Fact]
    public void TheRankLineNamesTheTitleReachedAndTheNextWithoutMixingTheirTokens()
    {
        const string template = $"{ProfileSettingsView.RANK}|{ProfileSettingsView.TITLE}|{ProfileSettingsView.NEXT_TITLE}|{ProfileSettingsView.LXP_NEEDED}";
        List<PlayerTitleCellData> titles =
        [
            new("T1", "Rank 1 - Rookie", 0, false, false),
            new("T2", "Gate Breaker", 1000, true, false),
            new("T3", "Rank 3 - Legend", 25000, false, true),
        ];

        // 5000 lies between 1000 and 25000, so the second title is reached. The last figure is the
        // next title's full threshold, not the 20,000 still missing, and the "Rank 3 - " prefix is
        // cut from its name.
        Assert.Equal("#2 of 3|Gate Breaker|Legend|25,000", ProfileSettingsView.RankLine(template, titles, 5000));
        // At the top there is no next title, so dashes stand in; below the first title, in the
        // case after, rank and title stay empty.
        Assert.Equal("#3 of 3|Legend|-|-", ProfileSettingsView.RankLine(template, titles, 30000));
        Assert.Equal("||Rookie|5", ProfileSettingsView.RankLine(template, [new("T1", "Rank 1 - Rookie", 5, false, false)], 0));
    }

    [Fact]
    public void AMemberBelowTheFirstTitleIsToldSheHasNoneYetAndWhatTheFirstNeeds()
    {
        const string template = $"Highest XP title earned: {ProfileSettingsView.TITLE} ({ProfileSettingsView.RANK})";
        List<PlayerTitleCellData> titles = [new("T1", "Rookie", 500, false, true), new("T2", "Legend", 9000, false, true)];

        // Below the first threshold the template is dropped for a fixed text. Reaching exactly 500
        // already counts as earned, and with no titles at all the template returns with its tokens
        // blank.
        Assert.Equal("No XP title earned yet\nNext: Rookie at 500 XP", ProfileSettingsView.TitleLine(template, titles, 20));
        Assert.Equal("Highest XP title earned: Rookie (#1 of 2)", ProfileSettingsView.TitleLine(template, titles, 500));
        Assert.Equal("Highest XP title earned:  ()", ProfileSettingsView.TitleLine(template, [], 0));
    }
}
