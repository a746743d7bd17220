namespace Norvane.Ui;

/// <summary>A recipe for a piece of screen: every use builds a fresh one under the given parent.</summary>
public sealed class Template(string name, Func<Node, Node> build)
{
    public string Name => name;

    public Node Instantiate(Node parent, string? nodeName = null)
    {
        var node = build(parent);
        node.Name = nodeName ?? name;
        return node;
    }

    /// <summary>Reads something off a copy that never wakes and is thrown away afterwards.</summary>
    public T Inspect<T>(Func<Node, T> read)
    {
        var bench = new Node($"{name} (inspected)", active: false);
        try
        {
            return read(Instantiate(bench));
        }
        finally
        {
            bench.Destroy();
        }
    }
}
