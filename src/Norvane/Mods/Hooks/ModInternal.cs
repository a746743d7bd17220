/*
 * Hands the caller's builder and item straight to the matching ModHook raiser and returns nothing,
 * so added lines must go into that same builder.
 */
namespace Norvane.Mods;

/// <summary>The places in an item's tooltip where mods may add lines.</summary>
internal static class ModInternal
{
    internal static void CreateTooltipEarly(RichTextBuilder builder, GameItem item) =>
        ModHook.FireOnCreateTooltipEarly(builder, item);

    internal static void CreateDevTooltipEarly(RichTextBuilder builder, GameItem item) =>
        ModHook.FireOnCreateDevTooltipEarly(builder, item);

    /// <summary>
    /// Nothing here enforces early before late: the order rests on when the caller makes each call.
    /// </summary>
    internal static void CreateTooltipLate(RichTextBuilder builder, GameItem item) =>
        ModHook.FireOnCreateTooltipLate(builder, item);

    internal static void CreateDevTooltipLate(RichTextBuilder builder, GameItem item) =>
        ModHook.FireOnCreateDevTooltipLate(builder, item);
}
