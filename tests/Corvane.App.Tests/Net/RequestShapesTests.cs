/*
 * Checks which anonymous types RequestShapes finds in an assembly, and that ReadyAll handles as
 * many as were found. One test looks at this assembly, where live instances give the expected
 * types and an open shape gives the one to be left out. The other looks at the app's own assembly.
 */
using Corvane.MobileApp.ServerData;

namespace Corvane.App.Tests.Net;

public sealed class RequestShapesTests
{
    private enum Kind
    {
        Plain,
    }

    // Each shape below is closed in this assembly's code, as a connector's request is in the app's.
    private static readonly object[] Shapes =
    [
        new { league = 3 },
        new { eventKey = "", count = (int?)null, kind = Kind.Plain, at = DateTime.MinValue },
        new { userName = "", inner = new { ids = new List<string>() } },
    ];

    [Fact]
    public void Every_closed_anonymous_shape_is_found_and_written_ahead_but_not_one_open_over_a_parameter()
    {
        var found = RequestShapes.AnonymousTypesClosedIn(typeof(RequestShapesTests).Assembly);

        // The inner object has an anonymous type of its own, so reflection reads it out and it is
        // expected too.
        Assert.All(Shapes.Append(Shapes[2].GetType().GetProperty("inner")!.GetValue(Shapes[2])!), shape => Assert.Contains(shape.GetType(), found));
        Assert.DoesNotContain(found, type => type.ContainsGenericParameters || !type.Name.Contains("AnonymousType"));
        Assert.DoesNotContain(Open(5).GetType().GetGenericTypeDefinition(), found.Select(type => type.GetGenericTypeDefinition()));
        Assert.Equal(found.Count, RequestShapes.ReadyAll(typeof(RequestShapesTests).Assembly));
    }

    [Fact]
    public void The_apps_own_requests_are_among_the_shapes_and_all_of_them_can_be_written()
    {
        var app = typeof(RequestShapes).Assembly;
        var found = RequestShapes.AnonymousTypesClosedIn(app);

        Assert.Contains(found, type => type.GetProperties() is [{ Name: "league", PropertyType: var league }] && league == typeof(int));
        Assert.Equal(found.Count, RequestShapes.ReadyAll(app));
    }

    /// <summary>
    /// This type stays open over T, so its generic definition is what must be missing from the
    /// found types.
    /// </summary>
    private static object Open<T>(T value) => new { value, other = 1.5 };
}
