using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Controls;

/// <summary>A control that holds one value.</summary>
public abstract class ValueControl<T>(T initial) : Control
{
    private T current = initial;

    /// <summary>Raised when the player or <see cref="Value"/> makes the value a different one.</summary>
    public event Action<T>? Changed;

    public T Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (!EqualityComparer<T>.Default.Equals(before, current))
                RunningCode.Raise(Changed, current);
        }
    }

    /// <summary>
    /// Whose code last set the value, of the code the host tells apart at a glance; none for the player's own hand and
    /// the host's own code.
    /// </summary>
    public object? SetBy { get; private set; }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(T value)
    {
        current = Constrain(value);
        SetBy = HandedOver.Running();
        ShowValue();
    }

    protected virtual T Constrain(T value) => value;

    protected abstract void ShowValue();

    /// <summary>Changes a setting that bears on which values are allowed, or on how they are shown.</summary>
    protected void Configure<TSetting>(ref TSetting setting, TSetting value)
    {
        setting = value;
        current = Constrain(current);
        ShowValue();
    }
}
