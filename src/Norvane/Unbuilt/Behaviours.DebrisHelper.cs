/*
 * Makes three debris piles from plain recipes that share a name and the ship sheet and differ only
 * in sprite. Both queries answer false, and the remaining methods return without doing anything.
 */
namespace Norvane.Behaviours;

public static partial class DebrisHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsDebris(GameItem item) => false;

    public static void OnNight() { }

    public static bool HasServicePile() => false;

    public static void InitClearingTool(GameItem item) { }

    public static GameItem CreateRestPile() => Recipe.Plain("Debris", Sheet.Ship, "debris_pile1");

    public static GameItem CreateToolPile() => Recipe.Plain("Debris", Sheet.Ship, "debris_pile2");

    public static GameItem CreateServicePile() => Recipe.Plain("Debris", Sheet.Ship, "debris_pile3");

    public static void PlaceHoarderPiles() { }
}
