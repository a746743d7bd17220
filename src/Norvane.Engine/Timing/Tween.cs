namespace Norvane.Engine.Timing;

/// <summary>Carries a value from 0 to 1, or back, over some time. It stands still until it is told to play.</summary>
public class Tween : Component
{
    /// <summary>Raised on reaching the end.</summary>
    public event Action? Completed;

    /// <summary>Raised on coming back to the start.</summary>
    public event Action? Rewound;

    public float Seconds { get; set; } = 1;

    /// <summary>Given the value whenever it changes.</summary>
    public Action<float>? Apply { get; set; }

    /// <summary>How much of the time has passed.</summary>
    public float Fraction { get; private set; }

    public bool IsPlaying { get; private set; }
    public bool IsBackwards { get; private set; }

    /// <summary>Goes on towards the end from wherever it is.</summary>
    public void Play() => (IsBackwards, IsPlaying) = (false, Fraction < 1);

    public void PlayBackwards() => (IsBackwards, IsPlaying) = (true, Fraction > 0);

    public void Restart()
    {
        JumpTo(0);
        Play();
    }

    /// <summary>Goes to the start at once, and says so unless it was there already.</summary>
    public void Rewind() => Arrive(0, Rewound);

    /// <summary>Goes to the end at once, and says so unless it was there already.</summary>
    public void Complete() => Arrive(1, Completed);

    /// <summary>Goes to a point and stops there, raising nothing.</summary>
    public void JumpTo(float fraction)
    {
        IsPlaying = false;
        MoveTo(Numbers.Clamp01(fraction));
    }

    protected virtual void Show(float value) => RunningCode.Raise(Apply, value);

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        var step = Seconds > 0 ? Time.Delta / Seconds : 1;
        var next = Fraction + (IsBackwards ? -step : step);
        if (IsBackwards && next <= 0)
            Rewind();
        else if (!IsBackwards && next >= 1)
            Complete();
        else
            MoveTo(next);
    }

    private void Arrive(float end, Action? announce)
    {
        var wasThere = Fraction == end;
        JumpTo(end);
        if (!wasThere)
            Log.GuardEach(announce);
    }

    private void MoveTo(float fraction)
    {
        Fraction = fraction;
        Show(fraction);
    }
}
