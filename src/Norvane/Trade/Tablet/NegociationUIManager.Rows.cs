using static Norvane.Settings.LocHelper;

namespace Norvane.Trade;

// The goods' rows, which outlive a rebuild unless their words change, and the one of them that is open.
public sealed partial class NegociationUIManager
{
    public readonly List<GameItem> listedItems = [];

    /// <summary>The item whose row shows what makes up its price.</summary>
    public GameItem? selectedItem;

    private readonly Dictionary<GameItem, CachedRow> cachedRows = [];
    private GameItem? autoSelectedItem;

    /// <summary>Opened by the tablet and closed by the player, so not to be opened again.</summary>
    private GameItem? autoDeclinedItem;

    // A second of a kind already bought read "Not interested" while the buyer said they had bought one of those: the
    // rule it met is named, as on a twin not yet sold.
    public static string GetRefusalLabel(StoreClient client, GameItem item) =>
        client.isRequireVariety && client.IsItemInVarietyList(item) ? GetLocalizedUI("ui_nego_row_variety")
        : client.IsClientBuyingThisItem(item) ? ""
        : GetLocalizedUI("ui_nego_row_not_interested");

    public static void RemoveRow(Node row)
    {
        row.SetActive(false);
        row.Destroy();
    }

    public string GetNotBuyingReason(GameItem item)
    {
        if (Client is not { } client || Entry.backInvinvElement.childItems.Count == 0)
            return "";
        if (client.isRequireVariety && client.IsItemInVarietyList(item))
            return VarietyTerms(client);
        if (!client.IsClientBuyingThisItem(item))
            return GetLocalizedUI("ui_nego_not_interested");
        if (!client.HasBudgetLeftToBuy(item))
            return GetLocalizedUI("ui_nego_no_budget");
        var twice = client.isRequireVariety && !GetSellableBackInvItems(client).Contains(item);
        return twice ? VarietyTerms(client) : "";
    }

    public void OnRowClick(GameItem item)
    {
        var isClosing = item == selectedItem;
        autoDeclinedItem = isClosing && item == autoSelectedItem ? item : null;
        autoSelectedItem = null;
        selectedItem = isClosing ? null : item;
        if (!isClosing)
            currentNegociatedItem = item;
        Sounds?.Play();
        RefreshUI();
    }

    public void AutoSelectLoneItem()
    {
        if (mode is not (Mode.Buying or Mode.Selling))
            return;

        if ((mode == Mode.Buying ? GetOwnedBackInvItems() : GetNonOwnedBackInvItems()) is [var lone])
        {
            if (lone != selectedItem && lone != autoDeclinedItem)
                selectedItem = autoSelectedItem = lone;
            return;
        }

        if (selectedItem == autoSelectedItem)
            selectedItem = null;
        autoSelectedItem = autoDeclinedItem = null;
    }

    public void BuildItemRow(GameItem item, string refusal, string right)
    {
        listedItems.Add(item);
        var refused = refusal != "";
        var banned = mode == Mode.Selling ? BannedPart(item) : null;
        Func<string>? tooltip =
            mode == Mode.Buying && GetNotBuyingReason(item) != "" ? () => GetNotBuyingReason(item)
            : banned is not null ? () => ContrabandWarning(banned)
            : null;
        var name = RowName(item, banned);
        if (item == selectedItem)
        {
            BuildExpandedRow(item, name, right, refused, tooltip);
            return;
        }

        var key = $"{name}\n{right}\n{refused}{tooltip is null}";
        if (cachedRows.TryGetValue(item, out var cached) && !cached.row.IsDestroyed)
        {
            if (cached.key == key)
            {
                cached.used = true;
                cached.row.Node.SetAsLastSibling();
                return;
            }
            RemoveRow(cached.row.Node);
        }

        var row = TabletUI.ListRow(Frame, Frame.content, name, right, refused, tooltip, () => OnRowClick(item));
        cachedRows[item] = new CachedRow(row, key);
    }

    public void ClearContentKeepingRows()
    {
        foreach (var cached in cachedRows.Values)
            cached.used = false;
        foreach (
            var other in Frame.content.Children.Except(cachedRows.Values.Select(cached => cached.row.Node)).ToList()
        )
            RemoveRow(other);
    }

    public void DropUnusedRows()
    {
        foreach (
            var (item, cached) in cachedRows.Where(entry => !entry.Value.used || entry.Value.row.IsDestroyed).ToList()
        )
        {
            RemoveRow(cached.row.Node);
            cachedRows.Remove(item);
        }
    }

    // A chemist's lot once showed Dream Dust as plain goods, and the next client, an officer, seized it: what an
    // inspector would take is said in its row before the keeper pays for it, as pointing at it would say.
    // Only what an inspector would reach is told: a sealed crate's contents stay the seller's secret, as they do from the
    // inspection itself.
    private static GameItem? BannedPart(GameItem item) => ContrabandHelper.FirstContrabandInReach(item);

    private static string RowName(GameItem item, GameItem? banned) =>
        banned is null ? item.GetDisplayName()
        : banned == item ? GetLocalizedUI("ui_nego_row_contraband", item.GetDisplayName())
        : GetLocalizedUI("ui_nego_row_contraband_inside", item.GetDisplayName());

    private static string ContrabandWarning(GameItem banned) =>
        $"{banned.GetDisplayName()}: {ContrabandHelper.ContrabandWarning(banned)}";

    private sealed record CachedRow(TabletListRow row, string key)
    {
        public bool used = true;
    }
}
