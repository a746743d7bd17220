namespace Norvane.Ui;

/// <summary>Makes an object bob gently about where it stands, as a client does while waiting at the counter.</summary>
public sealed class IdleAnimator : Component
{
    const float ShortestAxis = 0.00001f;

    public float amplitude = 0.25f;

    /// <summary>Cycles a second.</summary>
    public float frequency = 1;
    public Vector2 axis = Vector2.UnitY;
    public bool useUnscaledTime;
    public bool playOnEnable = true;

    Vector2? originalPosition;
    float timer;
    bool playing;

    public static bool GloballyEnabled { get; private set; } = true;

    public static void SetGloballyEnabled(bool enabled)
    {
        GloballyEnabled = enabled;
        foreach (var animator in Stage.FindAll<IdleAnimator>())
        {
            if (enabled)
                animator.Play();
            else
                animator.Freeze();
        }
    }

    public void Play()
    {
        Freeze();
        (timer, playing) = (0, GloballyEnabled);
    }

    /// <summary>Stops and goes back to the rest position.</summary>
    public void Stop()
    {
        playing = false;
        Node.LocalPosition = originalPosition ?? Node.LocalPosition;
    }

    /// <summary>Stops where it is, which becomes the rest position.</summary>
    public void Freeze() => (originalPosition, playing) = (Node.LocalPosition, false);

    protected override void OnEnable()
    {
        if (playOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!playing || originalPosition is not { } rest)
            return;

        timer += useUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        var direction = axis.Length() > ShortestAxis ? Vector2.Normalize(axis) : Vector2.Zero;
        Node.LocalPosition = rest + direction * amplitude * MathF.Sin(timer * frequency * MathF.Tau);
    }
}
