/*
 * Marks an item as switchable between sprites and installs the delegates that do the switching;
 * the tooltip method reads the same tag to tell the player that it can be done.
 */
namespace Norvane.Behaviours;

/// <summary>Lets the player step an item through a few looks of the same shape.</summary>
public static class ToggleAppearanceHelper
{
    public const string TOGGLE_APPEARANCE_TAG = "TOGGLE_APPEARANCE_TAG";

    public static void MakeSpriteCyclable(GameItem item, string atlasPath, string[] spriteVariants)
    {
        item.EnableTag(TOGGLE_APPEARANCE_TAG);
        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = (_, _, _) => true;
        // IndexOf gives -1 for a sprite that is not in the array, so the next pick is index 0.
        // With three variants, index 2 goes to (2 + 1) % 3 = 0. The array needs at least one
        // entry, as its length is the divisor.
        item.onToggleSlotItemFunc = (self, _, _) =>
            self.SetSprite(
                atlasPath,
                spriteVariants[(Array.IndexOf(spriteVariants, self.spritePath) + 1) % spriteVariants.Length]
            );
    }

    public static void CreateToggleAppearanceTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.IsTag(TOGGLE_APPEARANCE_TAG))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_toggle_appearance_hint"),
                color: ColorPalette.LightGray,
                italic: true
            );
    }
}
