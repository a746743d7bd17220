namespace Norvane.Days;

// The few pieces the map is made of. Places count from the parent's top left corner, with y going down.
public static partial class TransitUI
{
    public static Node NewRect(Node parent, string name, float x, float y, float width, float height) =>
        ZozaNetworkUI.NewRect(parent, name, x, y, width, height);

    /// <summary>Nine-sliced when the sprite has a border, at one pixel to the unit, and deaf to the pointer.</summary>
    public static Image NewImage(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        Sprite? sprite,
        Color color
    ) => ZozaNetworkUI.NewImage(parent, name, x, y, width, height, sprite, color);

    public static Label NewText(
        Node parent,
        string name,
        float x,
        float y,
        float width,
        float height,
        FontLoader.FontRole role,
        float size,
        Color color,
        Alignment alignment,
        bool wrap
    ) => ZozaNetworkUI.NewText(parent, name, x, y, width, height, role, size, color, alignment, wrap);

    /// <summary>Lets the text shrink as far as this to fit its box.</summary>
    public static void DownTo(Label text, float smallest) => ZozaNetworkUI.AutoSize(text, smallest);

    public static void AutoSize(Label text, float smallest) => DownTo(text, smallest);

    public static void ClearChildren(Node? container) => container?.DestroyChildren();

    public static void SetArrow(Button button, Image image, bool enabled)
    {
        button.Interactable = enabled;
        image.Color = Color.White.WithAlpha(enabled ? 1 : TransitStyle.PAGE_ARROW_DISABLED_ALPHA);
    }

    public static Color WithAlpha(Color color, float alpha) => color.WithAlpha(alpha);
}
