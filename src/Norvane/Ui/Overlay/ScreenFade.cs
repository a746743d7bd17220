namespace Norvane.Ui;

/// <summary>One fade to black and back. An action that fails is logged, and never leaves the screen dark.</summary>
sealed class ScreenFade(TreeNodeRender layer, float fadeSeconds, float holdSeconds, float darkness)
{
    const float StepSeconds = 1 / 30f;

    /// <summary>The player has the pointer back once the screen has cleared to this share of its darkness.</summary>
    const float BlockingDarkness = 0.8f;

    public Action? OnBegin { get; init; }
    public Action? OnMiddle { get; init; }
    public Action? OnMiddleEnd { get; init; }
    public Action? OnEnd { get; init; }

    public IEnumerator<Wait> Play()
    {
        var (begin, middle) = (Time.Now, Time.Now + fadeSeconds);
        layer.image.Enabled = layer.image.RaycastTarget = true;
        layer.rectangle.SetAsLastSibling();
        Darken(0);
        Run(OnBegin, "begin");

        while (Time.Now < middle)
        {
            Darken((Time.Now - begin) / fadeSeconds);
            yield return Wait.Seconds(StepSeconds);
        }

        // The black frame is on the screen before the work starts, however long that takes.
        Darken(1);
        yield return Wait.NextFrame;
        Run(OnMiddle, "middle");
        yield return Wait.Seconds(Math.Max(0, middle + holdSeconds - Time.Now));
        Run(OnMiddleEnd, "middle end");

        for (var end = Time.Now + fadeSeconds; Time.Now < end; )
        {
            layer.image.RaycastTarget = Darken((end - Time.Now) / fadeSeconds) >= BlockingDarkness;
            yield return Wait.Seconds(StepSeconds);
        }

        Darken(0);
        layer.image.Enabled = false;
        Run(OnEnd, "end");
    }

    static void Run(Action? action, string stage)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception failure)
        {
            Debug.LogError($"[OverlayHandler] fade {stage} action threw: {failure}");
        }
    }

    float Darken(float progress)
    {
        var eased = MathF.Pow(Numbers.Clamp01(progress), 2);
        layer.image.Alpha = darkness * eased;
        return eased;
    }
}
