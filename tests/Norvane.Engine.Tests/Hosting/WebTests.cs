/*
 * Sends a real request through HttpWebClient to a small server on the loopback address and checks
 * that the process's tracing hooks neither change nor see it. Recording stands in as the
 * propagator and Hearing subscribes to the diagnostic listeners, both before the request goes out.
 * Answer returns the request as it arrived, so the check is made on the bytes sent.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Norvane.Engine.Tests.Hosting;

public sealed class WebTests
{
    // The process's trace propagator and its listeners are anybody's to set: the game's own requests (its trust list,
    // its pictures) go out as the game wrote them, with nothing of theirs added, and never hand them the request.
    [Fact]
    public async Task The_games_requests_run_no_trace_propagator_or_listener_of_the_process()
    {
        // Port 0 lets the system pick a free port, which the address below reads back from the
        // listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // Started but not awaited yet, because it finishes only after the client has sent its
        // request.
        var answered = Answer(server);
        var propagator = new Recording();
        // The propagator is static and serves the whole process, so it is kept here and put back
        // in the finally block even if the request fails.
        var before = DistributedContextPropagator.Current;
        var heard = new List<string>();
        using var listening = DiagnosticListener.AllListeners.Subscribe(new Hearing(heard));
        DistributedContextPropagator.Current = propagator;
        try
        {
            var text = await new HttpWebClient().GetText(
                $"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/list.json",
                TimeSpan.FromSeconds(10)
            );

            Assert.Equal("{}", text);
        }
        finally
        {
            DistributedContextPropagator.Current = before;
        }
        var request = await answered;
        Assert.DoesNotContain("x-added", request, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(0, propagator.Injected);
        // Events can arrive on other threads, so the list is read under the same lock that Hearing
        // takes to write. Other parts of the process may be heard as well; only names from
        // System.Net.Http count.
        lock (heard)
            Assert.DoesNotContain(heard, each => each.StartsWith("System.Net.Http", StringComparison.Ordinal));
    }

    static async Task<string> Answer(TcpListener server)
    {
        using var client = await server.AcceptTcpClientAsync();
        var stream = client.GetStream();
        var buffer = new byte[8192];
        var read = 0;
        // One read may bring only part of the request, so reading goes on until the blank line
        // that ends the headers. A GET has no body to wait for.
        while (!Encoding.ASCII.GetString(buffer, 0, read).Contains("\r\n\r\n", StringComparison.Ordinal))
            read += await stream.ReadAsync(buffer.AsMemory(read));
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}")
        );
        return Encoding.ASCII.GetString(buffer, 0, read);
    }

    sealed class Recording : DistributedContextPropagator
    {
        public int Injected;

        public override IReadOnlyCollection<string> Fields => ["x-added"];

        public override void Inject(Activity? activity, object? carrier, PropagatorSetterCallback? setter)
        {
            Injected++;
            // Leaves a visible mark, so a propagator that did run shows in the request text as
            // well as in the count.
            setter?.Invoke(carrier, "x-added", "yes");
        }

        public override void ExtractTraceIdAndState(
            object? carrier,
            PropagatorGetterCallback? getter,
            out string? traceId,
            out string? traceState
        ) => (traceId, traceState) = (null, null);

        public override IEnumerable<KeyValuePair<string, string?>>? ExtractBaggage(
            object? carrier,
            PropagatorGetterCallback? getter
        ) => null;
    }

    // Hears every event of every listener of the process, the request's own among them.
    sealed class Hearing(List<string> heard) : IObserver<DiagnosticListener>, IObserver<KeyValuePair<string, object?>>
    {
        /// <summary>
        /// Called for listeners that already exist and for those created later; subscribing the
        /// same object brings their events to the other OnNext.
        /// </summary>
        public void OnNext(DiagnosticListener value) => value.Subscribe(this);

        public void OnNext(KeyValuePair<string, object?> value)
        {
            lock (heard)
                heard.Add(value.Key);
        }

        public void OnCompleted() { }

        public void OnError(Exception error) { }
    }
}
