namespace Corvane.App.Tests.Net;

/// <summary>One call of a callback, whatever its result type.</summary>
internal sealed record Outcome(int Frame, bool HasError, ModelError Error, object? Data);

/// <summary>A callback for any operation that remembers how it was called.</summary>
internal sealed class Probe
{
    public List<Outcome> Calls { get; } = [];

    public Outcome Only => Assert.Single(Calls);

    public void Got<T>(ModelDataResponse<T> result) =>
        Calls.Add(new Outcome(Time.Frame, result.hasError, result.Error, result.Data));
}
