/*
 * Provides inventory input handlers and a scrollable grid. EmptyActionHandler overrides the input
 * events with neutral results, so a subclass replaces just the ones it needs. The item and recipe
 * handlers expose a static current that is null, so callers must allow for no active handler.
 */
namespace Norvane.Inventory;

public abstract class EmptyActionHandler : InputActionHandler
{
    public override IReadOnlyList<Key> keyListeners => [];

    /// <summary>
    /// Returns true while OnEventUpdate returns false; a subclass that overrides neither keeps both
    /// answers.
    /// </summary>
    public override bool OnEventInit() => true;

    public override void OnEventPress(HashSet<Key> keysPressed) { }

    public override void OnEventRelease(HashSet<Key> keysReleased) { }

    public override void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta) { }

    public override void OnEventMouseScroll(Vector2 scrollDelta) { }

    public override bool OnEventUpdate() => false;

    public override void OnEventReset() { }
}

public class ItemSelectHandler
{
    public static ItemSelectHandler? current => null;
}

public class ItemMouseDragHandler
{
    public static ItemMouseDragHandler? current => null;
}

public class RecipeSelectHandler
{
    public Action<GameItem>? callback;

    public static RecipeSelectHandler? current => null;
}

public class ItemMouseDoubleClickHandler
{
    public static ItemMouseDoubleClickHandler? current => null;

    public void OpenContentAction(GameItem item, Vector2 position) { }
}

public class GameGridScrollableInventory : GameInventory, PixelElement
{
    /// <summary>
    /// Passes this to Instantiate while construction is still running, so a subclass constructor
    /// body has not run yet at that point.
    /// </summary>
    public GameGridScrollableInventory(int width, int displayHeight, int height, float scrollOverflow) =>
        handler = TreeNodeRender.Instantiate(this);

    public TreeNodeRender handler { get; }
    public int widthPixels => 0;
    public int heightPixels => 0;

    public void ResizePixels(int width, int height) { }

    public void SetScroll(float fraction) { }

    public void AddFastUnchecked(List<GameItem> items) { }
}
