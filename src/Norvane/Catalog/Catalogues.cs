namespace Norvane.Catalog;

/// <summary>Sets up the item catalogues, which register their factories once and serve every later scene too.</summary>
public static class Catalogues
{
    private const string NodeName = "Catalogues";

    public static void Build()
    {
        if (Stage.Find(NodeName) is not null)
            return;

        var node = new Node(NodeName);
        node.KeepAcrossScenes();
        node.Add<MiscItemDirectory>();
        node.Add<ContainerItemDirectory>();
        node.Add<CassettePlayerDirectory>();
        node.Add<FurnitureItemDirectory>();
    }
}
