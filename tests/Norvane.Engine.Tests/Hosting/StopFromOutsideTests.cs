namespace Norvane.Engine.Tests.Hosting;

public sealed class StopFromOutsideTests
{
    // A stop signal reaches the desktop game twice, as the signal itself and as the window library's quit that it also
    // raises: the game is told of it once.
    [Fact]
    public void Being_stopped_from_outside_twice_is_told_once()
    {
        using var host = new HeadlessHost(seed: 1, typeof(StopFromOutsideTests).Assembly);
        var told = 0;
        App.StoppedFromOutside += () => told++;

        App.StopFromOutside();
        App.StopFromOutside();

        Assert.Equal(1, told);
    }
}
