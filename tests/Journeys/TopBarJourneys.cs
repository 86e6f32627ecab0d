/*
 * Checks one badge in the top bar over home, over the store and over home again, on the shortest
 * and the tallest canvas. Each check finds its row by name and opacity, so the screen must have
 * settled first.
 */
namespace Corvane.Journeys;

/// <summary>The top bar's two looks: all the balances over home, coins and gems over the store.</summary>
public sealed class TopBarJourneys
{
    [Theory]
    [InlineData(Screen.ShortestCanvas)]
    [InlineData(Screen.TallestCanvas)]
    public void TheGemRewardsBadgeShowsWholeInBothLooks(float height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        AssertBadgeWhole("Balances", "6");

        app.Tap("#StoreTab");
        app.WaitFor("Daily Deals");
        app.Settle();
        AssertBadgeWhole("StoreBalances", "6");

        app.Tap("#HomeTab");
        app.Settle();
        AssertBadgeWhole("Balances", "6");
    });

    /// <summary>The badge inside the row shows its count, and nothing covers any corner of it.</summary>
    private static void AssertBadgeWhole(string row, string count)
    {
        Assert.Equal(count, Assert.Single(Sight.TextsIn(row), text => text == count));
        var badge = DrawOrder.Objects().Single(target => target.Name == "Badge" && target.IsWithin(Named(row)) && target.IsActiveInHierarchy);
        var rect = UICamera.ScreenRect(badge);
        // Equality means that no mask clips any part of the badge.
        Assert.Equal(rect, DrawOrder.UnmaskedRect(badge));
        // Probes sit a fifth in from each edge: a badge 40 wide is tested 8 from its sides.
        var inset = rect.Size * 0.2f;
        Vector2[] corners = [rect.Min + inset, rect.Max - inset, new(rect.Left + inset.X, rect.Top - inset.Y), new(rect.Right - inset.X, rect.Bottom + inset.Y)];
        // Only the badge's own parts and enabled, opaque images above 0.9 alpha count as hits, so
        // fainter overlays pass.
        Assert.All(corners, corner => Assert.True(
            HitTest.Topmost(corner, other => other.IsWithin(badge) || (other.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(other) > 0.9f))?.IsWithin(badge) == true,
            $"something covers the {row} badge at {corner}"));
    }

    /// <summary>
    /// Single throws unless exactly one object of that name is more than half opaque.
    /// </summary>
    private static SceneObject Named(string name) =>
        DrawOrder.Objects().Single(target => target.Name == name && DrawOrder.AlphaOf(target) > 0.5f);
}
