/*
 * Extends a point of interest with a station, which is null until assigned.
 */
namespace Norvane.Space;

public partial class OverworldStation : OverworldPOI
{
    public Station? station;

    public void PrepareEncounter(bool isPreview) { }
}

public partial class OverworldStation
{
    /// <summary>
    /// With explicit numbers, reordering the names does not change their values.
    /// </summary>
    public enum StationType
    {
        None = 0,
        Waystation = 1,
        Military = 2,
        Hydroponics = 3,
        Hospital = 4,
        Research = 5,
    }
}
