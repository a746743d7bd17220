namespace Norvane.Engine.Interaction;

/// <summary>A finger on the screen. It is reported once more in the frame in which it lifts.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, TouchPhase Phase)
{
    public bool HasEnded => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

public enum TouchPhase
{
    Began,
    Moved,
    Still,
    Ended,
    Cancelled,
}
