namespace Norvane.Run;

public static partial class NorvaneAnalytics
{
    public static Task InitAnalytics() => Task.CompletedTask;

    public static void StopAnalytics() { }
}
