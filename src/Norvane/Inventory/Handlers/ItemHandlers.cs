namespace Norvane.Inventory;

/// <summary>
/// A scene's item handlers, highest priority first. One that is in the middle of a gesture keeps those below it quiet,
/// so the order is what lets a single button select, drag, transfer and open.
/// </summary>
public class ItemHandlers : SceneService<ItemHandlers>
{
    public RecipeSelectHandler Recipe { get; } = new() { priority = 120 };

    // Above selection, or the right click that puts an equipped item away would also open a menu.
    public ItemContextHandler Context { get; } = new() { priority = 110 };
    public ItemSelectHandler Select { get; } = new() { priority = 100 };

    // Above the drag, so that a press on a selected item can lift the whole group.
    public ItemMultiSelectHandler MultiSelect { get; } = new() { priority = 90 };

    // Above the quick transfers, whose keys also pick how much of a stack is dragged.
    public ItemMouseDragHandler Drag { get; } = new() { priority = 80 };

    // The first of the three resets the other two when the game regains the focus.
    public ItemQuickTransferHandler QuickTransfer { get; } = new() { priority = 70 };
    public ItemQuickTransferAltHandler ShowcaseTransfer { get; } = new() { priority = 60 };
    public ItemQuickTransferAltHandler1 StorageTransfer { get; } = new() { priority = 50 };
    public ItemDefaultActivateHandler DefaultActivate { get; } = new() { priority = 40 };
    public ItemMouseDoubleClickHandler DoubleClick { get; } = new() { priority = 30 };
    public ItemMouseHandler Hover { get; } = new() { priority = 20 };

    // Last, so that any handler with a hint of its own silences it.
    public ItemTooltipHandler Tooltip { get; } = new() { priority = 10, key = Key.Tab };

    /// <summary>Where quick transfers send things. A scene without the store's furniture has none.</summary>
    public Func<TransferPlaces?> Places { get; set; } = TransferPlaces.OfTheStore;

    /// <summary>The handlers that a scene switches off and on together.</summary>
    public ItemHandler[] SwitchedSet =>
        field ??= [
            DefaultActivate,
            DoubleClick,
            Drag,
            Hover,
            QuickTransfer,
            ShowcaseTransfer,
            Select,
            Tooltip,
            Context,
        ];

    /// <summary>Adds the handlers and the item behaviours to the scene being built.</summary>
    public static ItemHandlers Build()
    {
        var node = new Node("Item handlers");
        node.Add(new ItemBehaviourManager());
        var handlers = node.Add(new ItemHandlers());
        foreach (
            var handler in (ItemHandler[])
                [handlers.Recipe, handlers.MultiSelect, handlers.StorageTransfer, .. handlers.SwitchedSet]
        )
            node.Add(handler);
        return handlers;
    }
}
