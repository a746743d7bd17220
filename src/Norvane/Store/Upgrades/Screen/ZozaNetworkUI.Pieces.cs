/*
 * Wraps the making and placing of nodes, images and labels, so that screens can be written as
 * plain lists of measures. Rects and images are made by TabletUI, while labels are added to their
 * parent here and then placed through SetRect.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Store;

// Pieces placed by hand from their parent's top left, y downward. Other fully measured screens use them too.
public static partial class ZozaNetworkUI
{
    public static Node SetRect(Node rect, float x, float y, float width, float height) =>
        rect.Place(x, y, width, height);

    public static Node NewRect(Node parent, string name, float x, float y, float width, float height) =>
        TabletUI.NewRect(parent, name, x, y, width, height);

    public static void ApplySprite(Image image, Sprite? sprite, Color color)
    {
        (image.Sprite, image.Color, image.SliceScale) = (sprite, color, 1);
        // Slicing needs a border to cut along, so a sprite without one, or no sprite at all, is
        // drawn simply.
        image.Mode = sprite is { HasBorder: true } ? ImageMode.Sliced : ImageMode.Simple;
    }

    public static Image NewImage(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        Sprite? sprite,
        Color color
    ) => TabletUI.NewImage(parent, name, x, y, width, height, sprite, color);

    /// <summary>
    /// The label starts out empty and its caller fills in the words, as AddCaption does at once and
    /// the foot of the list does later.
    /// </summary>
    public static Label NewText(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        FontRole role,
        float size,
        Color color,
        Alignment alignment = Alignment.MiddleLeft,
        bool wrap = false
    )
    {
        var text = parent.AddLabel("", size, color, alignment, role, name);
        SetRect(text.Node, x, y, width, height);
        text.Wrap = wrap;
        return text;
    }

    /// <summary>
    /// A null label is passed over, so callers need not check for one.
    /// </summary>
    public static void AutoSize(Label? text, float minSize)
    {
        if (text is not null)
            (text.MinFontSize, text.AutoSize) = (minSize, true);
    }

    public static void StretchToParent(Node rect) => rect.Stretch();

    public static void ClearChildren(Node? container) => container?.DestroyChildren();
}
