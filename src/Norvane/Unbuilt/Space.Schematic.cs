/*
 * Defines station generation as a call that may yield null, which callers must check.
 */
namespace Norvane.Space;

public partial interface Schematic
{
    /// <summary>
    /// Numbering starts at 1, so an unset value, 0, matches no named size.
    /// </summary>
    public enum StationSize
    {
        small = 1,
        medium = 2,
        large = 3,
    }

    Station? Generate();
}
