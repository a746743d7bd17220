using static Norvane.Ui.FontLoader;

namespace Norvane.Ui;

/// <summary>
/// The pieces that screens are built from. Each <c>Add</c> makes a child of the node it is called on. Inside a row or a
/// column a piece finds its own size; elsewhere, place its node.
/// </summary>
public static partial class Widgets
{
    /// <summary>A canvas that is always <see cref="Theme.ScreenWidth"/> units wide.</summary>
    public static Node CreateCanvas(string name, int sortingOrder, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.Add(new Canvas { SortingOrder = sortingOrder, ReferenceWidth = Theme.ScreenWidth });
        return node;
    }

    /// <summary>Darkens everything behind it, and keeps the pointer from it.</summary>
    public static Node AddBackdrop(this Node parent, string name = "backdrop")
    {
        var node = new Node(name, parent).Stretch();
        node.Add(new Image { Color = Theme.Shade });
        return node;
    }

    /// <summary>A nine-sliced plate of pixel art, which stops the pointer.</summary>
    public static Image AddPlate(this Node parent, string name, Sprite? sprite) =>
        new Node(name, parent).Add(
            new Image
            {
                Sprite = sprite,
                Mode = ImageMode.Sliced,
                SliceScale = Theme.ArtScale,
            }
        );

    /// <summary>A plate that stacks its children inside a margin.</summary>
    public static Node AddPanel(this Node parent, Skin skin, string name = "panel", float padding = Theme.WideGap) =>
        parent.AddPlate(name, skin.Panel).Node.AsColumn().Padded(padding);

    /// <summary>A sprite at the size of the game's art, never distorted.</summary>
    public static Image AddPicture(this Node parent, string name, Sprite? sprite)
    {
        var node = new Node(name, parent) { Size = (sprite?.Size ?? Vector2.Zero) * Theme.ArtScale };
        if (sprite is not null)
            node.Sized(node.Width, node.Height);
        return node.Add(
            new Image
            {
                Sprite = sprite,
                PreserveAspect = true,
                RaycastTarget = false,
            }
        );
    }

    public static Image AddFill(this Node parent, string name, Color color) =>
        new Node(name, parent).Add(new Image { Color = color, RaycastTarget = false });

    /// <summary>A thin line across a column.</summary>
    public static Node AddRule(this Node parent, Skin skin) =>
        parent.AddFill("rule", skin.Rule).Node.Sized(height: Theme.RuleThickness).Flexible(width: 1);

    /// <summary>Running text: it wraps, and its font follows the language.</summary>
    public static Label AddLabel(
        this Node parent,
        string text = "",
        float size = Theme.BodyText,
        Color? color = null,
        Alignment alignment = Alignment.MiddleLeft,
        FontRole role = FontRole.Noto_Sans,
        string name = "label"
    ) =>
        new Node(name, parent)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Color = color ?? Theme.Ink,
                    Alignment = alignment,
                    Wrap = true,
                    RaycastTarget = false,
                }
            )
            .InRole(role);

    public static Label AddHeading(this Node parent, Skin skin, string text = "", float size = Theme.LargeText) =>
        parent.AddLabel(text, size, skin.Accent, role: FontRole.Tektur_Bold, name: "heading");

    /// <summary>Keeps the text on one line: it shrinks to fit, and is cut short when even that is not enough.</summary>
    public static Label OneLine(this Label label, float smallest = 12)
    {
        (label.Wrap, label.AutoSize, label.MinFontSize, label.Overflow) = (
            false,
            true,
            smallest,
            TextOverflow.Ellipsis
        );
        return label;
    }

    /// <summary>Has the label's font follow the language.</summary>
    public static Label InRole(this Label label, FontRole role)
    {
        label.Node.Get<TextLocalizer>()?.Destroy();
        label.Font = FontFor(role) ?? label.Font;
        label.Node.Add(new TextLocalizer { ChangeFontOnly = true, fontRole = role });
        return label;
    }

    /// <summary>Has the label show an entry of the string tables, in whatever language is selected.</summary>
    /// <param name="asShipped">The entry as the game ships it, whatever has been set in the tables since.</param>
    public static Label Localized(this Label label, string table, string key, bool asShipped = false)
    {
        var binding = label.Node.Add(new LocalizedText(table, key) { AsShipped = asShipped });
        binding.Produced += text => label.Text = text;
        binding.Refresh();
        return label;
    }

    /// <summary>Shows the kit's tooltip while the pointer rests on the node.</summary>
    public static Node WithTooltip(this Node node, string text)
    {
        node.GetOrAdd<CustomUITooltipTrigger>().tooltipText = text;
        return node.CatchPointer();
    }

    /// <summary>Makes the node's rectangle a pointer target, whether or not it draws anything.</summary>
    public static Node CatchPointer(this Node node)
    {
        (node.Get<Graphic>() ?? node.Add(new Image { Color = Color.Clear })).RaycastTarget = true;
        return node;
    }
}
