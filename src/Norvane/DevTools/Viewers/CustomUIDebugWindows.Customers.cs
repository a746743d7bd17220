/*
 * Builds the customer viewer: a grid of the registry's clients with portraits, details on hover,
 * and a button that puts a client next in the store's queue. OpenCustomerDictViewer builds the
 * window from the static filter, faction and scale, so a new filter or faction is stored first and
 * the window is then opened again. The entries are read once and kept, while the queue is looked
 * up at each use because the scene may have none. Queueing a client or changing the scale updates
 * the window in place.
 */
namespace Norvane.DevTools;

// Every client of the registry, any of whom can be made the next at the counter.
public static partial class CustomUIDebugWindows
{
    public const string CUSTOMER_VIEWER_ID = "debug_customer_dict";
    /// <summary>
    /// Also the sprite viewer's choice for no narrowing by stem.
    /// </summary>
    public const string ALL_GROUPS = "All";
    public const int CUSTOMER_GRID_COLUMNS = 3;
    public const float PORTRAIT_WIDTH = 192;
    public const float PORTRAIT_HEIGHT = 141;
    /// <summary>
    /// The sprite viewer sizes its captions and cells by this as well.
    /// </summary>
    public const float LABEL_HEIGHT = 18;

    private const string ScaleButtonId = "customer_scale_button";
    private const string StackLabelId = "customer_stack_label";
    /// <summary>
    /// A portrait of 141, two labels of 18, a button of 26 and three gaps of 2 make 209. A change
    /// to one of these, or to the column's spacing, needs a change here.
    /// </summary>
    private const float CustomerCellHeight = 209;
    private const float QueueButtonHeight = 26;

    private static string customerFilter = "";
    private static string customerFaction = ALL_GROUPS;
    private static float customerUiScale = 1;
    private static List<CustomerEntry>? customerEntries;

    private static CustomUIWindow? CustomerViewer => ToolWindow.Find(CUSTOMER_VIEWER_ID);

    /// <summary>
    /// Null is a normal answer in a scene without a store: the stack label says so, and queueing
    /// only logs a warning.
    /// </summary>
    private static StoreClientManager? Queue =>
        PlayerStore.HasInstance ? PlayerStore.Instance.storeClientManager : null;

    public static void OpenCustomerDictViewer()
    {
        if (
            ToolWindow.Rebuild(
                CUSTOMER_VIEWER_ID,
                "Customer Dict Viewer",
                "customer dict viewer",
                width: 680,
                height: 640
            )
            is not { } builder
        )
            return;

        var all = GetCustomerEntries();
        var shown = all.FindAll(MatchesCustomer);
        // The factions come from all entries and not from the shown ones, so the others stay on
        // offer after one is chosen.
        AddCustomerToolbar(builder, BuildFactionGroups(all));
        builder.AddNote($"{shown.Count} of {all.Count} customers, hover for details, click portrait to copy id");
        builder.AddNote(BuildStackText(), StackLabelId);

        builder
            .BeginScroll(height: 490)
            .BeginGrid(CUSTOMER_GRID_COLUMNS, PORTRAIT_WIDTH, CustomerCellHeight, spacing: 6);
        foreach (var entry in shown)
            AddCustomerCell(builder, entry);
        // The first End closes the grid and the second the scroll.
        builder.End().End().Show();
        // The scale is remembered in a field, so it has to be put on the window again after each
        // build.
        ApplyCustomerScale();
    }

    /// <summary>
    /// The registry is read and sorted on the first call only; the rebuild that follows each change
    /// of filter uses the same list.
    /// </summary>
    public static List<CustomerEntry> GetCustomerEntries() =>
        customerEntries ??= [
            .. StoreClientListDict
                .storeClientDict.Select(pair => CustomerEntry.Read(pair.Key, pair.Value))
                .OrderBy(entry => entry.faction, StringComparer.OrdinalIgnoreCase)
                .ThenBy(entry => entry.id, StringComparer.OrdinalIgnoreCase),
        ];

    public static List<string> BuildFactionGroups(List<CustomerEntry> all) =>
        [ALL_GROUPS, .. all.Select(entry => entry.faction).Alphabetical()];

    /// <summary>
    /// The faction must be equal to the letter, while the text may stand anywhere in the id or the
    /// name, in upper or lower case. An entry found by its name alone is shown too.
    /// </summary>
    public static bool MatchesCustomer(CustomerEntry entry) =>
        (customerFaction == ALL_GROUPS || entry.faction == customerFaction)
        && (
            entry.id.Contains(customerFilter, StringComparison.OrdinalIgnoreCase)
            || entry.displayName.Contains(customerFilter, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>
    /// Null when no dictionary is loaded or it lacks the name; ShowPicture then leaves the portrait
    /// clear, and it can still be clicked to copy the id.
    /// </summary>
    public static Sprite? ResolveCustomerSprite(CustomerEntry entry) =>
        SpriteDict.InstanceOrNull?.spriteDictionary.GetValueOrDefault(entry.spriteName);

    public static void MakeCustomerCellInteractive(CustomUIElement? element, CustomerEntry entry)
    {
        if (element?.image is not { } portrait)
            return;

        element.SetTooltip(
            $"id: {entry.id}\nname: {entry.displayName}\nfaction: {entry.faction}\ncooldown: {entry.cooldown}\n"
                + $"sprite: {(entry.spriteName == "" ? "(none)" : entry.spriteName)}"
        );
        CopyOnClick(portrait, "Customer id", entry.id);
    }

    public static void CenterCustomerLabel(CustomUIElement? element) =>
        ToolWindow.FitCaption(element, PORTRAIT_WIDTH, LABEL_HEIGHT);

    /// <summary>
    /// The null case covers a missing store, manager or stack alike, since each passes null along.
    /// Two clients "a" and "b" give "Today's stack (2): a, b".
    /// </summary>
    public static string BuildStackText() =>
        Queue?.clientStack switch
        {
            null => "Today's stack: no StoreClientManager in this scene",
            [] => "Today's stack: empty",
            var stack =>
                $"Today's stack ({stack.Count}): {string.Join(", ", stack.Select(client => client.identifier))}",
        };

    public static void RefreshStackLabel() => CustomerViewer?.Get(StackLabelId)?.SetText(BuildStackText());

    /// <summary>
    /// The queue is asked for first, so no client is made without a place to put it. Either failure
    /// is logged and leaves the queue as it was; the label is refreshed only after a client was
    /// added, so that it includes the new one.
    /// </summary>
    public static void QueueCustomer(string identifier)
    {
        if (Queue is not { } queue)
            Debug.LogWarning("[CustomUI] No StoreClientManager, customer not queued");
        else if (StoreClientListDict.CreateStoreClient(identifier) is not { } client)
            Debug.LogWarning($"[CustomUI] Could not create customer '{Norvane.Mods.ModLoader.OneLine(identifier)}'");
        else
        {
            queue.AddNextClient(client);
            Debug.Log($"[CustomUI] Queued customer '{Norvane.Mods.ModLoader.OneLine(identifier)}' as next");
            RefreshStackLabel();
        }
    }

    public static string CustomerScaleLabel() => $"Scale: {customerUiScale}x";

    public static void ToggleCustomerScale()
    {
        // Goes back and forth between 1 and 2. Only the window's scale and the button's text
        // change, so the grid is not built again.
        customerUiScale = customerUiScale >= 2 ? 1 : 2;
        ApplyCustomerScale();
    }

    private static void ApplyCustomerScale()
    {
        CustomerViewer?.Rect?.Scale = new Vector2(customerUiScale);
        CustomerViewer?.Get(ScaleButtonId)?.SetText(CustomerScaleLabel());
    }

    private static void AddCustomerToolbar(CustomUIBuilder builder, List<string> factions)
    {
        builder.BeginRow();
        // Each control hands over its own new value together with the other's current one. The
        // fields are read when the callback runs, not when the toolbar is built.
        builder
            .AddInput("filter by id or name...", customerFilter, text => Narrow(text, customerFaction), "filter")
            .Small(width: 270);
        builder
            .AddDropdown(factions, factions.IndexOf(customerFaction), index => Narrow(customerFilter, factions[index]))
            .Small(width: 260);
        builder.AddButton(CustomerScaleLabel(), ToggleCustomerScale, ScaleButtonId).Small(width: 110);
        builder.End();

        // Leaving the box for a button ends the edit too, and a rebuild then would swallow the click.
        static void Narrow(string filter, string faction)
        {
            // Typing "bob" changes the pair and rebuilds; leaving the box afterwards brings the
            // same pair and ends here.
            if ((filter, faction) == (customerFilter, customerFaction))
                return;

            (customerFilter, customerFaction) = (filter, faction);
            // The fields must be set before this call, since the rebuild reads the filter and
            // faction from them.
            OpenCustomerDictViewer();
        }
    }

    private static void AddCustomerCell(CustomUIBuilder builder, CustomerEntry entry)
    {
        // The column opened here is closed by the End of the last chain; without that, the next
        // cell would be nested in this one.
        builder.BeginColumn(spacing: 2).CurrentParent.Name = entry.id;
        var portrait = builder.AddImage(sprite: null, PORTRAIT_WIDTH, PORTRAIT_HEIGHT).Last!;
        portrait.image?.PreserveAspect = true;
        ToolWindow.ShowPicture(portrait, ResolveCustomerSprite(entry));
        MakeCustomerCellInteractive(portrait, entry);
        CenterCustomerLabel(builder.AddLabel(entry.id).Last);
        // An entry whose factory failed says so in place of its name, but keeps its id, its
        // portrait and its button.
        CenterCustomerLabel(builder.AddLabel(entry.factoryFailed ? "(factory failed)" : entry.displayName).Last);
        builder.AddButton("Queue next", () => QueueCustomer(entry.id)).Small(PORTRAIT_WIDTH, QueueButtonHeight).End();
    }
}
