/*
 * Implements Schematic with a prepare step that returns a new instance on each call and a Generate
 * that yields null.
 */
namespace Norvane.Space;

public partial class SchematicStandard : Schematic
{
    public static SchematicStandard SchematicStandardPrepare(
        Schematic.StationSize size,
        string name,
        OverworldStation.StationType type,
        bool isHostile
    ) => new();

    public Station? Generate() => null;
}
