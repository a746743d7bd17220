/*
 * Writes the text that shows what a recipe needs and how much of it is at hand, green where a need
 * is met and red where it is not. Both public methods start with BeginDetails, which puts the
 * description and any limit first, and then match the given items through the same filters that
 * CanCraft uses. Nothing is changed, so the text can be rebuilt as often as the items change.
 */
namespace Norvane.Loot;

public sealed partial class CraftingRecipe
{
    /// <summary>A line with nothing in it would be dropped.</summary>
    private const string BlankLine = " ";

    public RichTextBuilder GetCraftingDetails(List<GameItem> allItems)
    {
        var text = BeginDetails("Remaining Attempts:");
        if (requiredTools.Count > 0)
            ListTools(text, "Required Tools:", allItems);

        AddHeading(text, "Required Materials:");
        foreach (var material in FilterMaterials(allItems))
        {
            // The count is capped at the need because the last stack may overshoot: a stack of 8
            // for a need of 5 reads 5/5. A material that only has to be present reads 0/1 or 1/1.
            var need = material.Filter.Threshold;
            AddRequirement(
                text,
                material.Filter.displayName,
                $"{Math.Min(material.Units, need)}/{need}",
                material.HasUnits
            );
        }
        return text;
    }

    /// <summary>
    /// Only tools are listed here; materials a recipe may have are not mentioned.
    /// </summary>
    public RichTextBuilder GetVendingDetails(List<GameItem> allItems)
    {
        var text = BeginDetails("Remaining Stock:");
        ListTools(text, "Required Power:", allItems);
        return text;
    }

    private static ColorPalette ColourOf(bool isMet) => isMet ? ColorPalette.LightGreen : ColorPalette.LightRed;

    private static void AddHeading(RichTextBuilder text, string heading) =>
        text.AddLine(heading, bold: true, underline: true);

    private static void AddRequirement(RichTextBuilder text, string name, string status, bool isMet) =>
        text.Add("·", ColourOf(isMet)).Add(name).AddLine($" ({status})", color: ColourOf(isMet));

    /// <summary>Names the first source with energy to spare, or failing that the fullest.</summary>
    private static void AddPowerLine(RichTextBuilder text, Match tool)
    {
        var need = tool.Filter.amount;
        var sources = tool.Items.FindAll(PowerHelper.IsAvailableEnergyFromItem);
        // For a need of 50, sources of 50 and 80 name the second, as only it has energy to spare;
        // sources of 30 and 50 name the fullest, which still meets the need. With no sources MaxBy
        // gives null, and the filter's own name is shown.
        var best = sources.Find(source => EnergyOf(source) > need) ?? sources.MaxBy(EnergyOf);
        var energy = best == null ? 0 : Math.Max(0, EnergyOf(best));
        var name = best?.GetDisplayName() ?? tool.Filter.displayName;

        // Without any source at all the need is unmet, even a need of nothing.
        AddRequirement(text, name, $"{energy}/{need}kW", isMet: best != null && energy >= need);
    }

    private RichTextBuilder BeginDetails(string remainingHeading)
    {
        var text = new RichTextBuilder(TextWidth).Add(description).AddLine(BlankLine).AddLine(BlankLine);
        // Unlimited is negative, so such a recipe gets no heading and no number.
        if (remainingCraftAmount < 0)
            return text;
        AddHeading(text, remainingHeading);
        return text.AddLine($"{remainingCraftAmount}", color: ColourOf(remainingCraftAmount > 0)).AddLine(BlankLine);
    }

    private void ListTools(RichTextBuilder text, string heading, List<GameItem> allItems)
    {
        AddHeading(text, heading);
        foreach (var tool in FilterTools(allItems))
        {
            var isFound = tool.Items.Count > 0;
            // An amount of 0 or more asks for energy and gets a power line; Present only asks
            // whether a matching item is there.
            if (tool.Filter.IsConsumed)
                AddPowerLine(text, tool);
            else
                AddRequirement(text, tool.Filter.displayName, isFound ? "Found" : "Not Found", isFound);
        }
        text.AddLine(BlankLine);
    }
}
