namespace Norvane.Engine.Typography;

/// <summary>What becomes of text that does not fit its label.</summary>
public enum TextOverflow
{
    Visible,
    Ellipsis,
    Truncate,
}
