/*
 * Rates any item at 0 without looking at it.
 */
namespace Norvane.Behaviours;

public partial class AmenitiesManager
{
    public static int GetAmenitiesItemValue(GameItem item) => 0;
}
