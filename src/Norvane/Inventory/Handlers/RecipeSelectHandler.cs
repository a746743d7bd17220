namespace Norvane.Inventory;

/// <summary>The click that picks an item while the overlay's item-choice window is open.</summary>
public class RecipeSelectHandler : ItemHandler
{
    public static RecipeSelectHandler? current => ItemHandlers.InstanceOrNull?.Recipe;

    /// <summary>Set by that window for as long as it shows.</summary>
    public Action<GameItem>? callback { get; set; }

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (callback is not null && PlayerHand.Item is { } item)
            callback(item);
    }
}
