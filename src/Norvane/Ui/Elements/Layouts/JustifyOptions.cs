namespace Norvane.Ui;

/// <summary>Where a row of children stands in the room it doesn't fill.</summary>
public enum JustifyOptions
{
    Left,
    Right,
    Center,
    EvenlyDistributed,
}
