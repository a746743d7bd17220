/*
 * Gives the barrel, magazine, underbarrel, rail and stock an X and a Y each, to be changed
 * together if the picture changes; special slots have no point.
 */
namespace Norvane.Equipment;

/// <summary>The mounting points on the SMG's picture, in pixels.</summary>
public static class GunmodPosition
{
    public const int SMG_BARREL_X = 109;
    public const int SMG_BARREL_Y = -6;
    public const int SMG_MAGAZINE_X = 41;
    public const int SMG_MAGAZINE_Y = -27;
    public const int SMG_UNDERBARREL_X = 68;
    public const int SMG_UNDERBARREL_Y = -18;
    public const int SMG_RAIL_X = 32;
    public const int SMG_RAIL_Y = -7;
    public const int SMG_STOCK_X = 3;
    public const int SMG_STOCK_Y = -8;
}
