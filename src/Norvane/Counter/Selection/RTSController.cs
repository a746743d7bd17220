namespace Norvane.Counter;

/// <summary>Keeps the selection, and clears it when the player presses on something else.</summary>
public sealed class RTSController : Component
{
    public static readonly List<Node> selectedObjects = [];

    /// <summary>The selection as it stood before it was last cleared.</summary>
    public static readonly List<Node> previousSelectedObjects = [];
    public static readonly List<Node> teamPawnBuffer = [];
    public static int orderGiven;

    /// <summary>Another tool replaces the selection. A fixture, or a tool on a panel, leaves it be.</summary>
    public static bool IsDeselectOnClick() =>
        Interactable.currentHoveringInteractable?.isControlable ?? !InteractableUI.isHoveringInteractable;

    public static void RemoveObjectFromSelections(Node sceneObject) => selectedObjects.Remove(sceneObject);

    /// <summary>The point of the room under the pointer, or zero where there is nothing to hit.</summary>
    public static Vector2 GetMousePositionCollider() =>
        Pointer.HitAll(GameInput.mousePosition).Exists(hit => hit.Collider is not null)
            ? PointerInWorld()
            : Vector2.Zero;

    public static Vector2 GetMousePositionGroundLevel() => PointerInWorld() with { Y = 0 };

    // A shopkeeper has no party to command.
    public void SelectCurrentParty() { }

    public void CancelSelectedPawnOrder() { }

    public void IssueSearchOrderToSelected() { }

    // What the last run left selected or paused is gone with its scene.
    protected override void Awake()
    {
        selectedObjects.Clear();
        previousSelectedObjects.Clear();
        Interactable.isPaused = false;
        Interactable.currentHoveringInteractable = null;
        InteractableUI.currentHoveringInteractable = null;
    }

    protected override void OnEnable() => Pointer.Pressing += BeforePress;

    protected override void OnDisable() => Pointer.Pressing -= BeforePress;

    static Vector2 PointerInWorld() => Camera.Main?.ScreenToWorld(GameInput.mousePosition) ?? Vector2.Zero;

    static void BeforePress(PointerEvent press)
    {
        if (press.Button == MouseButton.Left && IsDeselectOnClick())
            Interactable.DeselectCurrents();
        else if (press.Button == MouseButton.Right && selectedObjects.Count > 0)
            GiveOrder();
    }

    static void GiveOrder()
    {
        var pawns = selectedObjects.Select(selected => selected.Get<IControlable>()).OfType<IControlable>().ToList();
        orderGiven = pawns.Count;
        foreach (var pawn in pawns)
            pawn.OnRightClick(GetMousePositionCollider());
    }
}
