/*
 * Answers which tool is selected, or was before the last clearing, from the first node in each of
 * RTSController's two lists, and shows or hides negociationTarget to match. Callers have to change
 * the list before they call OnSelected or OnDeselected, since both read it afresh.
 */
namespace Norvane.Counter;

/// <summary>Knows which tool of the trade is in hand, or was until the click that is being answered.</summary>
public sealed class NorvaneRTSController : SceneService<NorvaneRTSController>
{
    /// <summary>Shown while a tool is selected.</summary>
    public Node? negociationTarget;

    /// <summary>
    /// Only the first node counts: if something that is no tool was selected ahead of a tool,
    /// IsNegociationToolSelected is false.
    /// </summary>
    static Node? Current => RTSController.selectedObjects.FirstOrDefault();
    static Node? Previous => RTSController.previousSelectedObjects.FirstOrDefault();

    public static bool IsNegociationToolSelected() => IsTool(Current);

    public static bool IsNegociationToolPreviouslySelected() => IsTool(Previous);

    public static NegociationElement? GetNegociationElement() => Current?.Get<NegociationElement>();

    public static NegociationElement? GetNegociationElementPrevious() => Previous?.Get<NegociationElement>();

    public static NotebookElement? GetNotebookElementPrevious() => Previous?.Get<NotebookElement>();

    public static void OnSelected()
    {
        if (IsNegociationToolSelected())
            OnInvestigationToolSelected();
    }

    public static void OnDeselected()
    {
        // The target stays up if the first node still selected is a tool.
        if (!IsNegociationToolSelected())
            OnInvestigationToolUnselected();
    }

    public static void OnInvestigationToolSelected() => InstanceOrNull?.negociationTarget?.SetActive(true);

    public static void OnInvestigationToolUnselected() => InstanceOrNull?.negociationTarget?.SetActive(false);

    /// <summary>
    /// The lists are static and can still hold a node after it is destroyed, so that is ruled out
    /// before its components are asked for.
    /// </summary>
    static bool IsTool(Node? node) =>
        node is { IsDestroyed: false }
        && (node.Get<NegociationElement>() is not null || node.Get<NotebookElement>() is not null);
}
