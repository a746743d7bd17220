/*
 * Gives white as the colour for any perk type.
 */
namespace Norvane.Menu;

public static partial class NewGameStyle
{
    public static Color PerkColor(StartingPerk.StartingPerkType type) => Color.White;
}
