namespace Norvane.Run;

/// <summary>Where a tutorial bubble sits on the tablet that it travels with.</summary>
public readonly record struct TabletHintPlacement(Vector2 anchor, Vector2 pivot, Vector2 offset)
{
    public static readonly TabletHintPlacement DEFAULT_BARGAIN_HINT = new(new(1, 1), new(1, 0), new(150, -150));
    public static readonly TabletHintPlacement DEFAULT_BARGAIN2_HINT = new(new(0, 1), new(1, 0), new(1150, 0));
    public static readonly TabletHintPlacement DEFAULT_NIGHTLY_HINT = new(new(0.5f, 1), new(0, 0), new(-250, -175));
}
