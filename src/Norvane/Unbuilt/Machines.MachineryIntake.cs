/*
 * Wraps an optional element as content that is fixed at construction.
 */
namespace Norvane.Machines;

public partial class MachineryIntake(PixelElement? content = null) : EmptyPixelElement
{
    public PixelElement? content { get; } = content;
}
