/*
 * Writes what a dispenser holds into tooltips. CreateSlottedTooltip gives the total alone, while
 * CreateTooltip goes on to the filled buckets, the feeding target and the auto-blend state. Both
 * only read the item's tags and add nothing for an item that is not a dispenser.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

public static partial class MachineFeedDispenser
{
    private const string Indent = "  ";

    /// <summary>The one line a cage or a tank shows for the dispenser in its slot.</summary>
    public static void CreateSlottedTooltip(RichTextBuilder builder, GameItem? dispenser)
    {
        // Null fails this test too, which is why the null-forgiving mark below holds.
        if (!IsDispenser(dispenser))
            return;
        builder.AddLine(
            GetLocalizedMechanic("mech_feed_dispenser_stored", GetStored(dispenser!), MAX_KCAL),
            color: ColorPalette.LightCyan
        );
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsDispenser(item))
            return;
        builder.AddLine(" ");
        builder.AddLine(
            GetLocalizedMechanic("mech_feed_dispenser_stored", GetStored(item), MAX_KCAL),
            color: ColorPalette.LightCyan
        );
        // Only species with at least 1 kcal get a line, so an empty dispenser shows just the
        // total, the target and the auto-blend state.
        foreach (var species in AnimalSpecies.All.Values)
            if (item.GetTagInt(GetStoredTag(species.speciesID)) is >= 1 and var kcal)
                Bucket(
                    builder,
                    GetLocalizedMechanic("mech_feed_dispenser_species_meat", species.GetDisplayName(), kcal)
                );
        (string bucket, string key)[] kinds =
        [
            (STORED_MEAT_KEY, "mech_feed_dispenser_mystery_meat"),
            (STORED_OTHER_KEY, "mech_feed_dispenser_other_food"),
            (STORED_PELLET_KEY, "mech_feed_dispenser_pellet"),
            (STORED_INDUSTRIAL_FEED_KEY, "mech_feed_dispenser_industrial"),
        ];
        // A new bucket outside the species needs its own pair here, or its calories count in the
        // total without a line to explain them.
        foreach (var (bucket, key) in kinds)
            if (item.GetTagInt(bucket) is > 0 and var kcal)
                Bucket(builder, GetLocalizedMechanic(key, kcal));
        builder.AddLine(TargetCaption(GetTargetPercent(item)), color: ColorPalette.LightCyan);
        AutoBlendLine(builder, IsAutoBlendOn(item));
    }

    private static void Bucket(RichTextBuilder builder, string text) =>
        builder.AddLine(Indent + text, color: ColorPalette.LightCyan);

    // The label before the colon is grey, and the state after it stands out.
    private static void AutoBlendLine(RichTextBuilder builder, bool on)
    {
        var text = GetLocalizedMechanic(
            on ? "mech_feed_dispenser_auto_blend_on" : "mech_feed_dispenser_auto_blend_off"
        );
        // The last colon is taken, ASCII or full-width, so an earlier one stays in the label. From
        // "Blend: on" the grey part is "Blend:" and the coloured part " on"; without a colon the
        // whole text takes the state's colour.
        var colon = text.LastIndexOfAny([':', '\uFF1A']);
        if (colon >= 0)
        {
            builder.Add(text[..(colon + 1)], ColorPalette.LightGray);
            text = text[(colon + 1)..];
        }
        builder.AddLine(text, color: on ? ColorPalette.LightGreen : ColorPalette.LightRed, bold: true);
    }
}
