namespace Norvane.Trade;

/// <summary>Keeps the bargain panel right beneath the tablet, however the store's papers are shuffled.</summary>
public sealed class BargainPanelDock : Component
{
    public Node? tablet;

    protected override void LateUpdate()
    {
        if (tablet is null || tablet.Parent != Node.Parent)
            return;

        var (panelIndex, tabletIndex) = (Node.SiblingIndex, tablet.SiblingIndex);
        if (panelIndex > tabletIndex)
            Node.SiblingIndex = tabletIndex;
        else if (panelIndex < tabletIndex - 1)
            Node.SiblingIndex = tabletIndex - 1;
    }
}
