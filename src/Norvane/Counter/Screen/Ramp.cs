namespace Norvane.Counter;

static class Ramp
{
    /// <summary>A routine that reports its progress once a frame, ending on exactly 1.</summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> show)
    {
        for (var elapsed = Time.Delta; elapsed < seconds; elapsed += Time.Delta)
        {
            show(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        show(1);
        yield return Wait.NextFrame;
    }
}
