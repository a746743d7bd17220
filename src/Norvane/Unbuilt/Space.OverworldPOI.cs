/*
 * Describes a point by identifier, display name, distance and an optional sprite path.
 */
namespace Norvane.Space;

public partial class OverworldPOI
{
    public string identifier = "";
    public string displayName = "";
    public string? customSpritePath;
    public int distance;
}
