/*
 * Turns pointer events on things in the room into outlines and a shared selection. Entering marks
 * the item as hovered; a press then goes to HandleClick, which selects a tool through OnSelected,
 * or clicks or holds a fixture. The selection lives in RTSController's static list and
 * isCurrentlySelected mirrors it, so JoinSelection and OnDeselected change both.
 * NorvaneRTSController is told only after the list has changed, because it reads the list to
 * decide what to show.
 */
namespace Norvane.Counter;

/// <summary>Makes something in the room answer the pointer: it is outlined, and then selected, held or clicked.</summary>
public sealed partial class Interactable
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerClickHandler,
        IPointerDownHandler,
        IPointerUpHandler
{
    public static readonly Color HOVER_COLOR = Color.Bytes(225, 209, 156);
    public static readonly Color SELECT_COLOR = Color.Green;
    public static readonly Color UNAVAILABLE_COLOR = Color.Red;
    public static readonly Color OUT_OF_RANGE_COLOR = Color.Grey;

    /// <summary>The whole room ignores the pointer, as while a response window waits for its answer.</summary>
    public static bool isPaused;

    /// <summary>A tool, which a press selects. Anything else is clicked.</summary>
    public bool isControlable = true;
    public bool isAvailable = true;
    public bool doNotOutline;
    public bool isCurrentlySelected;

    bool isPointerOver;

    public static Interactable? currentHoveringInteractable { get; internal set; }
    public static bool isHoveringInteractable => currentHoveringInteractable is not null;

    /// <summary>Empties the selection into the previous one, where whatever was clicked can still find its tool.</summary>
    public static void DeselectCurrents()
    {
        // Emptied even when nothing is selected, so the previous tool can be found only until the
        // next clearing.
        RTSController.previousSelectedObjects.Clear();
        // Walks a copy, because OnDeselected removes from the list. A node with neither component
        // stays selected.
        foreach (var selected in RTSController.selectedObjects.ToList())
        {
            var (inRoom, onCanvas) = (selected.Get<Interactable>(), selected.Get<InteractableUI>());
            if (inRoom is null && onCanvas is null)
                continue;

            RTSController.previousSelectedObjects.Add(selected);
            if (inRoom is not null)
                inRoom.OnDeselected();
            else
                onCanvas?.OnDeselected();
        }
    }

    /// <summary>
    /// Selects from code: it keeps what is already selected, outlines even in cinematic mode or
    /// with doNotOutline set, and does not report to NorvaneRTSController.
    /// </summary>
    public static void OnSelected(Node sceneObject)
    {
        if (sceneObject.Get<Interactable>() is not { } interactable)
            return;
        interactable.JoinSelection();
        interactable.DrawOutline(SELECT_COLOR);
    }

    public static void TryDeselectObject(Node sceneObject) => sceneObject.Get<Interactable>()?.OnDeselected();

    public void OnSelected(bool emptyBefore)
    {
        // HandleClick passes false, since RTSController deals with the old selection before the
        // press is handled.
        if (emptyBefore)
            DeselectCurrents();
        JoinSelection();
        SetOutline(SELECT_COLOR);
        NorvaneRTSController.OnSelected();
    }

    public void OnDeselected()
    {
        DrawOutline(null);
        isCurrentlySelected = false;
        RTSController.RemoveObjectFromSelections(Node);
        NorvaneRTSController.OnDeselected();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        // An item entered during a pause stays unhovered afterwards, until the pointer leaves it
        // and comes back.
        if (isPaused)
            return;
        if (!isCurrentlySelected)
            SetOutline(isAvailable ? HOVER_COLOR : UNAVAILABLE_COLOR);
        (currentHoveringInteractable, isPointerOver) = (this, true);
    }

    /// <summary>
    /// Works during a pause too, so an outline drawn before it can still go. The shared hover is
    /// cleared whoever holds it, so this has to come before the next item's enter.
    /// </summary>
    public void OnPointerExit(PointerEvent pointer)
    {
        if (!isCurrentlySelected)
            DrawOutline(null);
        (currentHoveringInteractable, isPointerOver) = (null, false);
    }

    void JoinSelection()
    {
        RTSController.selectedObjects.Add(Node);
        isCurrentlySelected = true;
    }

    void SetOutline(Color color)
    {
        if (!doNotOutline && PlayerStore.IsInstanceExist() && !PlayerStore.Instance.cinematicMode)
            DrawOutline(color);
    }

    /// <summary>
    /// Null takes the outline off. Clearing comes straight here, past the checks in SetOutline, so
    /// it also works in cinematic mode.
    /// </summary>
    void DrawOutline(Color? color) => Node.GetInChildren<WorldSprite>()?.Effects.Outline = color;
}
