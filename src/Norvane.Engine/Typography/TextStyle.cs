/*
 * Styles are separate bits, so they combine; TextBlock tests Bold with HasFlag.
 */
namespace Norvane.Engine.Typography;

[Flags]
public enum TextStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
    Strikethrough = 8,
    Capitals = 16,
}
