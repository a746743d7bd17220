namespace Norvane.Ui;

/// <summary>A picture at its own size. After a change of sprite, the size follows at the next validation.</summary>
public class SpritePixelElement : PixelElement
{
    public readonly TreeNodeRender background;

    public SpritePixelElement(string atlasPath, string spriteName)
        : this(RenderHandler.LoadFromAtlas(atlasPath, spriteName)) { }

    public SpritePixelElement(string spritePath)
        : this(RenderHandler.LoadFromFile(spritePath)) { }

    /// <summary>A picture that may not have been drawn yet: without it the element is empty, and nothing is logged.</summary>
    public static SpritePixelElement Optional(string spritePath) => new(SpriteSheets.Find(spritePath));

    public SpritePixelElement(Sprite? sprite)
    {
        handler = TreeNodeRender.Instantiate(this);
        background = handler.AddChild();
        SetSprite(sprite).Validate();
    }

    public TreeNodeRender handler { get; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    /// <summary>Whole pixels of the screen to each of the picture's, so that pixel art stays crisp when it is blown up.</summary>
    public int zoom
    {
        get;
        set
        {
            field = value;
            Validate();
        }
    } = 1;

    public SpritePixelElement SetSprite(string atlasPath, string spriteName) =>
        SetSprite(RenderHandler.LoadFromAtlas(atlasPath, spriteName));

    public SpritePixelElement SetSprite(string spritePath) => SetSprite(RenderHandler.LoadFromFile(spritePath));

    public SpritePixelElement SetSprite(Sprite? sprite)
    {
        if (sprite is not null)
            background.ShowSprite(sprite);
        return this;
    }

    public void Hide() => handler.rectangle.SetActive(false);

    public void Show() => handler.rectangle.SetActive(true);

    public void ResizePixels(int width, int height) => Validate();

    public void Validate()
    {
        var sprite = background.image.Sprite;
        (widthPixels, heightPixels) = ((sprite?.Width ?? 0) * zoom, (sprite?.Height ?? 0) * zoom);
        background.Resize(widthPixels, heightPixels);
    }
}
