/*
 * Puts an item's wear into words: a string of current and maximum durability, a dialogue that
 * corrects the seller's claim, and a tooltip for tested goods. The texts are built from the
 * durability tags at the time of the call, so they follow whatever SetDurability stored last.
 * SetDurability in turn uses GetDisplayString for the feature's public and actual display.
 */
namespace Norvane.Items;

public static partial class DurabilityHelper
{
    const int BarLength = 10;

    public static string GetDisplayString(int cur, int max, int def) =>
        LocHelper.GetLocalizedMechanic("mech_durability_display", cur, max);

    public static string GetRealDisplayString(GameItem gameItem) =>
        GetDisplayString(GetRealDurability(gameItem), GetMaxDurability(gameItem), GetDefDurability(gameItem));

    public static string GetFakeDisplayString(GameItem gameItem) =>
        GetDisplayString(GetFakeDurability(gameItem), GetMaxDurability(gameItem), GetDefDurability(gameItem));

    /// <summary>The player tells the client what the test showed, even when that costs the player money.</summary>
    public static Dialogue? GetExposeDialog(ItemFeature itemFeature)
    {
        // The durabilities are tags of the item, so a feature without a parent item has nothing to
        // compare and gets no dialogue.
        if (itemFeature.GetParentItem() is not { } item)
            return null;

        // A claim of 40 against a real 70 is underrated: the player says "higher" and the client
        // gives thanks.
        bool isUnderrated = GetFakeDurability(item) < GetRealDurability(item);
        var dialogue = new Dialogue();
        dialogue
            .SetStartAction(() => itemFeature.ExposeFeature(lowkey: false, playBad: false))
            .SetText("PLAYER", $"The thing's durability is actually {(isUnderrated ? "higher" : "lower")}")
            .NextDialogue()
            .SetText("CLIENT", isUnderrated ? "Really? Thank you for being honest." : "Okay, I'll drop the price.");
        return dialogue;
    }

    /// <summary>The real durability, once a test has shown it.</summary>
    public static void CreateIngotTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(DURABILITY_TAG) || FeatureOf(item) is not { isFeatureDiscovered: true })
            return;

        // The cast comes before the division: 30 of 120 gives 0.25, where integer division would
        // give 0 for anything below the maximum.
        float left = (float)GetRealDurability(item) / GetMaxDurability(item);
        builder
            .AddLine(LocHelper.GetLocalizedMechanic("mech_tooltip_tested"), color: ColorPalette.LightCyan)
            .AddLine(GetRealDisplayString(item), color: ColorPalette.LightCyan)
            .AddProgressBar(left, BarLength, ColorPalette.LightCyan, ColorPalette.VeryDarkCyan, end: " ")
            .AddLine("");
    }
}
