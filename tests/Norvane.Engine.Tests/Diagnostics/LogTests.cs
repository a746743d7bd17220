namespace Norvane.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly List<LogEntry> heard = [];
    private int failures;

    public LogTests()
    {
        Log.Written += Failing;
        Log.Written += heard.Add;
    }

    public void Dispose()
    {
        Log.Written -= Failing;
        Log.Written -= heard.Add;
    }

    private void Failing(LogEntry entry)
    {
        failures++;
        throw new InvalidOperationException("heard " + entry.Message);
    }

    // Whoever listens, the line's writer goes on as if nobody did.
    [Fact]
    public void A_listener_that_throws_at_every_line_stops_neither_the_writer_nor_the_other_listeners()
    {
        Log.Info("the shutter is open");
        Log.Warning("the rent is due");

        Assert.Equal(
            [
                "InvalidOperationException: heard the shutter is open",
                "the shutter is open",
                "InvalidOperationException: heard the rent is due",
                "the rent is due",
            ],
            heard.Select(entry => entry.Message)
        );
        Assert.Equal(4, failures);
    }
}
