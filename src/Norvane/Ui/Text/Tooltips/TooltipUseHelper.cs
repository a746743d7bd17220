/*
 * Adds one coloured hint line to the caller's text builder when a screwdriver or gun part meets an
 * item tagged ADV_GUN_TAG; other pairs leave the builder untouched.
 */
namespace Norvane.Ui;

/// <summary>Drag hints for the tools that do more to a gun than "use" would suggest.</summary>
public static class TooltipUseHelper
{
    /// <summary>
    /// The "or" belongs to the pattern after "is", so the gun tag is required for both tools, not
    /// just the screwdriver.
    /// </summary>
    public static bool HasUseTooltip(GameItem sourceItem, GameItem targetItem) =>
        targetItem.IsTag("ADV_GUN_TAG") && sourceItem.identifier is "screwdriver" or "gun_part";

    public static void HandleUseTooltip(GameItem sourceItem, GameItem targetItem, RichTextBuilder customBuilder)
    {
        if (!HasUseTooltip(sourceItem, targetItem))
            return;

        var gun = RichTextGenerator.Underline(RichTextGenerator.NameOf(targetItem));
        if (sourceItem.IsID("screwdriver"))
        {
            customBuilder.Add(LocHelper.GetLocalizedMechanic("mech_drag_disassemble", gun), ColorPalette.LightRed);
            return;
        }

        var chance = GunHelper.GetRefurbishChance(targetItem);
        customBuilder.Add(LocHelper.GetLocalizedMechanic("mech_drag_refurbish", gun, chance), ColorPalette.LightOrange);
    }
}
