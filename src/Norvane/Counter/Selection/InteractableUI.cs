/*
 * Puts an entry on a panel into the same RTSController selection that the room's tools use, on the
 * click and not on the press. While one is hovered and nothing in the room is, a left press does
 * not clear the selection.
 */
namespace Norvane.Counter;

/// <summary>A tool that lies on a panel and not in the room, such as an entry of the notebook.</summary>
public sealed class InteractableUI : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    public bool isCurrentlySelected;

    public static InteractableUI? currentHoveringInteractable { get; internal set; }
    public static bool isHoveringInteractable => currentHoveringInteractable is not null;

    /// <summary>
    /// Clears the room's tools as well, since both kinds share one list.
    /// </summary>
    public static void DeselectCurrents() => Interactable.DeselectCurrents();

    public void OnPointerEnter(PointerEvent pointer) => currentHoveringInteractable = this;

    public void OnPointerExit(PointerEvent pointer) => currentHoveringInteractable = null;

    public void OnPointerClick(PointerEvent pointer) => OnSelected();

    public void OnSelected()
    {
        Debug.Log("Selected InteractableUI");
        RTSController.selectedObjects.Add(Node);
        isCurrentlySelected = true;
    }

    public void OnDeselected()
    {
        isCurrentlySelected = false;
        // Removed first, because NorvaneRTSController looks at what is still selected.
        RTSController.RemoveObjectFromSelections(Node);
        NorvaneRTSController.OnDeselected();
    }
}
