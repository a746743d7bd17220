/*
 * Takes a tooltip builder for hovering one item over another and leaves its text unchanged.
 */
namespace Norvane.Equipment;

public static partial class AbilityItemHelper
{
    public static void CreateHoverTargetTooltip(RichTextBuilder builder, GameItem source, GameItem target) { }
}
