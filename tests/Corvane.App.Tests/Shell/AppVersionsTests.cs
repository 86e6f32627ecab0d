/*
 * Pins how AppVersions.IsOlder orders two version texts, part by part as numbers.
 */
namespace Corvane.App.Tests;

public sealed class AppVersionsTests
{
    /// <summary>
    /// As text 1.10.0 would sort before 1.9.0; as numbers 10 beats 9. A missing part counts as
    /// zero, so 1.9 equals 1.9.0, and an empty minimum makes nothing older.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.0", false)]
    [InlineData("1.9.0", "1.10.0", true)]
    [InlineData("1.9.0", " 1.9.0\n", false)]
    [InlineData("1.9", "1.9.0", false)]
    [InlineData("1.9", "1.9.1", true)]
    [InlineData("2.0.0", "1.99.99", false)]
    [InlineData("1.0.0", "1.1-beta", true)]
    [InlineData("1.0.0", "", false)]
    public void VersionsAreComparedNumberByNumber(string version, string minimum, bool older) =>
        Assert.Equal(older, AppVersions.IsOlder(version, minimum));
}
