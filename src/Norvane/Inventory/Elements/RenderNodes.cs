namespace Norvane.Inventory;

/// <summary>Shorthand for the many small nodes that items and inventories are drawn with.</summary>
static class RenderNodes
{
    /// <summary>A new last child that shows nothing yet and lets the pointer through.</summary>
    public static TreeNodeRender NewChild(this TreeNodeRender parent, string name)
    {
        var node = parent.AddChild();
        node.rectangle.Name = name;
        return node;
    }

    /// <summary>Gives the node a sprite and that sprite's own size, without showing or hiding it.</summary>
    public static void SetPicture(this TreeNodeRender node, Sprite? sprite)
    {
        node.image.Sprite = sprite;
        node.image.Mode = ImageMode.Simple;
        node.image.SetNativeSize();
    }

    /// <summary>The pool's node of that number, made now if the pool has not grown so far yet.</summary>
    public static T Pooled<T>(this List<T> pool, int index, Func<T> make)
    {
        while (pool.Count <= index)
            pool.Add(make());
        return pool[index];
    }

    /// <summary>Hides the nodes' images and forgets the nodes.</summary>
    public static void PutOut(this List<TreeNodeRender> lit)
    {
        foreach (var node in lit)
            node.image.Enabled = false;
        lit.Clear();
    }
}
