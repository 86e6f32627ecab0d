/*
 * Checks how the platform's HTTP client queues and times out requests, using a transport that
 * notes each request's host and then holds it until it is released or cancelled. Outcomes are read
 * after the world has been stepped.
 */
using Corvane.Engine.Testing;

namespace Corvane.Engine.Tests;

public sealed class ConnectionLimitTests
{
    [Fact]
    public void Requests_beyond_a_servers_limit_wait_their_turn()
    {
        var transport = new HeldTransport();
        using var world = new TestWorld(transport);
        Platform.Http.MaxConnectionsPerServer = 2;
        var replies = 0;

        foreach (var server in "aaab")
        {
            Platform.Http.Send(HttpRequest.Get($"https://{server}.test"), _ => replies++);
        }

        // The third request to a waits while the later one to b goes ahead, since the limit is
        // counted for each server.
        Assert.Equal(["a.test", "a.test", "b.test"], transport.Hosts);

        transport.Release.SetResult();
        world.Step(2);
        Assert.Equal(4, replies);
    }

    [Fact]
    public void A_request_runs_out_of_time_on_the_apps_clock_not_the_real_one()
    {
        var transport = new HeldTransport();
        using var world = new TestWorld(transport);
        HttpOutcome? outcome = null;
        Platform.Http.Send(HttpRequest.Get("https://a.test") with { Timeout = TimeSpan.FromMilliseconds(20) }, reply => outcome = reply.Outcome);
        Thread.Sleep(100);
        Assert.True(World.Context.IsBusy);

        // The transport is not released here, so the timeout's cancellation is what ends the
        // request.
        world.Clock.Advance(TimeSpan.FromMilliseconds(20));
        world.Step(2);
        Assert.Equal(HttpOutcome.TimedOut, outcome);
    }

    private sealed class HeldTransport : HttpMessageHandler
    {
        public TaskCompletionSource Release { get; } = new();

        public List<string?> Hosts { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Hosts.Add(request.RequestUri?.Host);
            // Once set, the release lets a request that starts later straight through, as the
            // third to a does.
            await Release.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
            return new HttpResponseMessage();
        }
    }
}
