namespace Norvane.Counter;

static class Ramp
{
    /// <summary>A routine that reports its progress once a frame, ending on exactly 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show) => Over(seconds, show, () => Time.Delta);

    /// <summary>
    /// The same over real time, which runs on however the game's clock is set: for screens that keep no game time,
    /// such as the title, which must answer even with the clock stopped.
    /// </summary>
    public static IEnumerator<Wait> OverRealTime(float seconds, Action<float> show) =>
        Over(seconds, show, () => Time.UnscaledDelta);

    static IEnumerator<Wait> Over(float seconds, Action<float> show, Func<float> step)
    {
        for (var elapsed = step(); elapsed < seconds; elapsed += step())
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
        yield return Wait.NextFrame;
    }
}
