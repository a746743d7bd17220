using System.Net;
using System.Text;

namespace Norvane.Tests.Mods;

/// <summary>A trust list served on this machine, and the patience the network needs.</summary>
public static class Loopback
{
    /// <summary>Steps the game until the condition holds; the network keeps the clock on the wall, not the game's.</summary>
    public static void StepUntil(TestGame game, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), "The network did not answer in time.");
            game.Step();
            Thread.Sleep(5);
        }
    }

    public static int FreePort()
    {
        using var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Hands out one trust list, as often as it is asked, on a port of the loopback address.</summary>
    public sealed class TrustListServer : IDisposable
    {
        readonly HttpListener listener = new();

        public string Address { get; }

        public TrustListServer(string body)
        {
            var port = FreePort();
            Address = $"http://127.0.0.1:{port}/mod-trust-list.json";
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            var bytes = Encoding.UTF8.GetBytes(body);
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    var context = await listener.GetContextAsync();
                    context.Response.OutputStream.Write(bytes);
                    context.Response.Close();
                }
            });
        }

        // The loop ends on the failure that closing the listener gives the request it waits for.
        public void Dispose() => listener.Close();
    }
}
