namespace Norvane.Loot;

/// <summary>The tools and materials that something takes, and how it is made of them.</summary>
public sealed partial class CraftingRecipe(string? customName = null)
{
    public const int Unlimited = -1;

    /// <summary>In characters.</summary>
    public const int TextWidth = 100;

    public List<CraftingFilter> requiredTools = [];
    public List<CraftingFilter> requiredMaterials = [];

    /// <summary>Given the tools and the materials, while both are still untouched.</summary>
    public Func<List<GameItem>, List<GameItem>, List<GameItem>?>? craftFunc = (_, _) => [];

    public RichTextBuilder description = new(TextWidth);
    public string? customName = customName;
    public int remainingCraftAmount = Unlimited;

    /// <summary>Nothing is reserved: one item may answer several filters.</summary>
    /// <param name="isAmount">Stop collecting for a filter once it has enough units.</param>
    public static List<Match> SortFilters(
        List<GameItem> allItems,
        List<CraftingFilter> requiredFilter,
        bool isAmount
    ) =>
        requiredFilter.ConvertAll(filter =>
        {
            var match = new Match(filter, []);
            foreach (var item in allItems.Where(filter.Filter))
            {
                match.Items.Add(item);
                if (isAmount && match.HasUnits)
                    break;
            }
            return match;
        });

    public static bool VerifyTools(List<Match> tools) =>
        tools.TrueForAll(tool =>
            tool.Filter.IsConsumed ? tool.Filter.amount == 0 || tool.PowerSource != null : tool.Items.Count > 0
        );

    public static bool VerifyMaterials(List<Match> materials) => materials.TrueForAll(material => material.HasUnits);

    public List<Match> FilterTools(List<GameItem> allItems) => SortFilters(allItems, requiredTools, isAmount: false);

    public List<Match> FilterMaterials(List<GameItem> allItems) =>
        SortFilters(allItems, requiredMaterials, isAmount: true);

    public bool CanCraft(List<GameItem> allItems) =>
        remainingCraftAmount != 0 && VerifyTools(FilterTools(allItems)) && VerifyMaterials(FilterMaterials(allItems));

    public bool CanCraft(GraphNodeStorage input) => CanCraft(GraphUtils.FindAllChildrenType<GameItem>(input));

    /// <summary>Makes nothing and takes nothing when anything is lacking.</summary>
    public List<GameItem> Craft(List<GameItem> allItems)
    {
        if (!CanCraft(allItems))
            return [];

        var tools = FilterTools(allItems);
        var materials = FilterMaterials(allItems);
        var outputs = craftFunc?.Invoke(ItemsOf(tools), ItemsOf(materials)) ?? [];
        tools.ForEach(DrawEnergy);
        materials.ForEach(Consume);
        if (remainingCraftAmount > 0)
            remainingCraftAmount--;
        return outputs;
    }

    /// <summary>What the recipe makes, for show.</summary>
    public List<GameItem> CraftWithoutMaterials() => craftFunc?.Invoke([], []) ?? [];

    /// <returns>The outputs that did not fit whole.</returns>
    public List<GameItem> TryCraftInside(GraphNodeStorage input, GraphNodeStorage output) =>
        Craft(GraphUtils.FindAllChildrenType<GameItem>(input))
            .FindAll(item => GraphUtils.TryAcceptAll(output, item) > 0);

    private static List<GameItem> ItemsOf(List<Match> matches) => [.. matches.SelectMany(match => match.Items)];

    private static int EnergyOf(GameItem item) => PowerHelper.GetAvailableEnergyFromItem(item, useBandwidth: false);

    private static void DrawEnergy(Match tool)
    {
        if (tool.Filter.amount > 0 && tool.PowerSource is { } source)
            PowerHelper.TryRemoveEnergy(source, tool.Filter.amount, useBandwidth: false);
    }

    private static void Consume(Match material)
    {
        var need = material.Filter.amount;

        // An earlier filter may have used a stack up.
        foreach (var item in material.Items.Where(item => item.unitCount > 0))
        {
            if (need < 1)
                return;
            var taken = Math.Min(need, item.unitCount);
            need -= taken;
            item.SetAmount(item.unitCount - taken);
            if (item.unitCount < 1)
                item.Destroy();
        }
    }

    /// <summary>A requirement, and the items at hand that answer it.</summary>
    public sealed record Match(CraftingFilter Filter, List<GameItem> Items)
    {
        public int Units => GraphUtils.CountAll(Items);

        public bool HasUnits => Units >= Filter.Threshold;

        public GameItem? PowerSource => Items.Find(item => EnergyOf(item) >= Filter.amount);
    }
}
