namespace Norvane.Tests.Mods;

/// <summary>
/// A clock for the mod watch that stands still until a test moves it on: a mod's code in a test "takes" the time it is
/// told to, however fast or busy the machine is.
/// </summary>
sealed class DrivenClock
{
    long now = Environment.TickCount64;

    public long Read() => Interlocked.Read(ref now);

    public void Advance(int ms) => Interlocked.Add(ref now, ms);

    /// <summary>Has the watch read this clock, until the game's process state is reset.</summary>
    public DrivenClock Drive()
    {
        ModRunWatch.DriveClock(Read);
        return this;
    }
}
