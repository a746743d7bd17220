/*
 * Holds the colour, lit flag and size of a lamp and leaves the drawing to its subclasses.
 * SetColor, Light, Dark and ToggleLight go through Change, which stores the state and has the
 * subclass refresh its sprite. Size is separate: a new forceWidth or forceHeight has no effect
 * until Validate runs.
 */
using IndicatorColor = Norvane.Ui.IndicatorElement.IndicatorColor;

namespace Norvane.Ui;

/// <summary>A piece of panel hardware that has a colour and is lit or dark.</summary>
/// <typeparam name="TSelf">The concrete element, so that calls chain.</typeparam>
public abstract class LampElement<TSelf> : SelfSizedElement
    where TSelf : LampElement<TSelf>
{
    public int forceWidth;
    public int forceHeight;
    /// <summary>
    /// Independent of the lamp's own colour: Change leaves it alone, and setting it redraws nothing
    /// here.
    /// </summary>
    public IndicatorColor currentTextColor;
    public string text = "";

    IndicatorColor currentColor;
    bool isLight;

    protected LampElement(string name, int size)
    {
        handler = TreeNodeRender.Instantiate(this, name);
        forceWidth = forceHeight = size;
    }

    public TreeNodeRender handler { get; }
    public int widthPixels { get; protected set; }
    public int heightPixels { get; protected set; }

    /// <summary>
    /// Worked out from the current state on each read: lit cyan gives "light_cyan", and dark with
    /// no colour gives just "dark".
    /// </summary>
    protected Sprite? Lens => Hardware(IndicatorElement.ColorString(currentColor, isLight));

    public IndicatorColor GetColor() => currentColor;

    public IndicatorColor GetTextColor() => currentTextColor;

    public bool IsLight() => isLight;

    public bool IsDark() => !isLight;

    public TSelf SetColor(IndicatorColor color) => Change(color, isLight);

    public TSelf Light() => Change(currentColor, lit: true);

    public TSelf Dark() => Change(currentColor, lit: false);

    public TSelf ToggleLight() => Change(currentColor, !isLight);

    /// <summary>Hardware keeps its own size.</summary>
    public void ResizePixels(int width, int height) { }

    public abstract void Validate();

    protected static Sprite Hardware(string name) => RenderHandler.LoadFromAtlas(RenderHandler.InnerSheet, name);

    protected abstract void ValidateSprite();

    /// <summary>
    /// Needs widthPixels and heightPixels set beforehand; the margin comes off both sides, hence
    /// twice.
    /// </summary>
    protected void Inset(TreeNodeRender node, int margin) =>
        node.MoveTo(margin, -margin).Resize(widthPixels - 2 * margin, heightPixels - 2 * margin);

    TSelf Change(IndicatorColor color, bool lit)
    {
        (currentColor, isLight) = (color, lit);
        // Runs after the state is stored, because Lens reads it.
        ValidateSprite();
        // The cast holds only if the subclass names itself as TSelf.
        return (TSelf)this;
    }
}
