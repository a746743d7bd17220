namespace Norvane.Machines;

/// <summary>Like nodes of which each layout needs a different number: vent bars, separators.</summary>
internal sealed class NodePool(TreeNodeRender host, Action<TreeNodeRender> dress)
{
    private readonly List<TreeNodeRender> nodes = [];
    private int used;

    public void HideAll()
    {
        nodes.ForEach(node => node.image.Enabled = false);
        used = 0;
    }

    public void Show(int x, int y, int width, int height)
    {
        if (used == nodes.Count)
        {
            nodes.Add(host.AddChild());
            dress(nodes[used]);
        }
        nodes[used].image.Enabled = true;
        MachineryStyle.Place(nodes[used++], x, y, width, height);
    }
}
