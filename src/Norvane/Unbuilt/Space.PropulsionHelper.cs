/*
 * Reports no active propulsion system and refuses fuel removal, so callers must handle null and
 * false.
 */
namespace Norvane.Space;

public static partial class PropulsionHelper
{
    public static GameItem? GetActivePropulsionSystem() => null;

    public static bool RemoveFuel(int units) => false;

    public static void CreatePropulsionSystemTooltip(RichTextBuilder builder, GameItem item) { }
}
