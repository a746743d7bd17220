namespace Norvane.Counter;

// What a component beside an Interactable can answer.

public interface IClickable
{
    void OnClick();
}

/// <summary>For a click that would be regretted if it were an accident.</summary>
public interface IHoldClickable
{
    /// <summary>In real seconds.</summary>
    float HoldDuration { get; }

    bool ShouldRequireHold();

    /// <summary>The press was let go before the hold was done, with the pointer still on it.</summary>
    void OnLetGoTooSoon() { }
}

public interface IDoubleClickable
{
    void OnDoubleClick();
}

/// <summary>Takes orders from the right button while it is selected.</summary>
public interface IControlable
{
    void OnRightClick(Vector2 worldPosition);
}
