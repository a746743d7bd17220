namespace Norvane.Behaviours;

/// <summary>
/// The picture of one kind of goods: a stack of layers, of which an item's tags choose the ones that show. It is laid
/// out in pixels of art from its upper left corner, and scaled as a whole.
/// </summary>
/// <param name="kindTag">Items without it leave the picture as it is.</param>
public abstract class GoodsView(string kindTag, string sheet, Vector2 size) : Component
{
    private readonly List<Node> layers = [];
    private readonly List<Label> printing = [];

    private Node Picture { get; } = new("Picture", active: false) { Size = size };

    public static void EnableAt(List<Node>? list, int idx) => list?.ElementAtOrDefault(idx)?.SetActive(true);

    public static void DisableList(List<Node>? list) => list?.ForEach(layer => layer.SetActive(false));

    /// <summary>Puts the picture, hidden, in the middle of the parent.</summary>
    public void Mount(Node parent, float scale)
    {
        Picture.SetParent(parent);
        Picture.Pin(Anchor.Center, size: Picture.Size).Add(this);
        Picture.Scale = new Vector2(scale);
    }

    public void OnInit(GameItem item)
    {
        if (!item.IsTag(kindTag))
            return;
        DisableAll();
        Show(item);
    }

    public void DisableAll()
    {
        DisableList(layers);
        foreach (var label in printing)
            label.Text = "";
    }

    protected abstract void Show(GameItem item);

    protected Node Layer(string name, float left = 0, float top = 0)
    {
        var sprite = SpriteSheets.Get(sheet, name);
        var layer = Picture.AddPicture(name, sprite).Node.Place(left, top, sprite.Size.X, sprite.Size.Y);
        layers.Add(layer);
        return layer;
    }

    /// <summary>The variants of one detail, whose sprites are numbered from 0.</summary>
    protected List<Node> Layers(string stem, int count, float left = 0, float top = 0) =>
        [.. Enumerable.Range(0, count).Select(number => Layer($"{stem}{number}", left, top))];

    protected Label Print(float left, float top, float width, float height, float fontSize, Node? on = null)
    {
        var label = (on ?? Picture).AddLabel(
            "",
            fontSize,
            Theme.Night,
            Alignment.MiddleCenter,
            FontLoader.FontRole.Noto_Sans_Bold
        );
        label.Wrap = false;
        label.Node.Place(left, top, width, height);
        printing.Add(label);
        return label;
    }
}
