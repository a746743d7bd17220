/*
 * Shows a block of text and works out how much room it takes. Setters that affect the size change
 * the text node or a stored option and then run Validate, which measures the node, picks the width
 * and height and stretches the node over them. SetText also gives notice that the size may have
 * changed, whereas SetSize, SetUppercase, SetFillWidth and SetMinHeight only lay out this element.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>A block of text on a panel. It never wraps: only its own line breaks make lines.</summary>
public class MachineryText : MachineryElement, MachineryWidget
{
    public readonly TreeNodeRender textNode;

    private int minHeight = 10;

    public MachineryText(
        string? text = null,
        int size = TEXT_SIZE,
        Alignment alignment = Alignment.MiddleCenter,
        bool uppercase = true
    )
        : base("MachineryText")
    {
        InitText(textNode = handler.AddText(), size, BODY_TEXT, alignment, uppercase);
        SetText(text);
    }

    public int naturalWidth { get; private set; }
    public bool fillWidth { get; private set; } = true;

    public static MachineryText Status(string label, string value) => new MachineryText().SetStatus(label, value);

    public string GetText() => textNode.text.Text;

    public MachineryText SetText(string? text)
    {
        textNode.text.Text = text ?? "";
        return this.Resized();
    }

    /// <summary>
    /// The value's colour travels inside the text as a tag, apart from the colour of the node.
    /// </summary>
    public MachineryText SetStatus(string label, string value) =>
        SetText($"{label}: {RenderHandler.InsertColorTag(value, ValueTextHex)}");

    /// <summary>Ends the text with an info mark that shows the tooltip under the pointer.</summary>
    public MachineryText WithInfoLink(string linkId, Func<string> tooltip)
    {
        TextIconHover.CustomLinks[linkId] = tooltip;
        // Lets the text receive the pointer, without which the link could not be hovered.
        textNode.text.RaycastTarget = true;
        textNode.rectangle.GetOrAdd<TextIconHover>();
        // Adds to the present text, so it must come after SetText or SetStatus, which would
        // replace the mark. "Purity" becomes "Purity " and the mark; an empty text becomes the
        // mark alone.
        var lead = GetText() == "" ? "" : GetText() + " ";
        return SetText($"{lead}<link=\"{linkId}\"><sprite name=\"info\" tint=1></link>");
    }

    public MachineryText SetColor(Color color)
    {
        textNode.text.Color = color;
        return this;
    }

    public MachineryText SetAlignment(Alignment alignment)
    {
        textNode.text.Alignment = alignment;
        return this;
    }

    public MachineryText SetSize(int size)
    {
        textNode.text.FontSize = size;
        return this.LaidOut();
    }

    public MachineryText SetUppercase(bool uppercase)
    {
        textNode.text.Style = uppercase ? TextStyle.Capitals : TextStyle.Normal;
        return this.LaidOut();
    }

    public MachineryText SetFillWidth(bool fill)
    {
        fillWidth = fill;
        return this.LaidOut();
    }

    public MachineryText SetMinHeight(int height)
    {
        minHeight = height;
        return this.LaidOut();
    }

    public override void Validate()
    {
        naturalWidth = TextWidth(textNode);
        // With 100 offered and a text 40 wide, filling gives 100 and not filling gives 40. A text
        // 130 wide gets 130 either way, since it cannot wrap.
        widthPixels = fillWidth ? Math.Max(requestedWidth, naturalWidth) : naturalWidth;
        heightPixels = Math.Max(minHeight, TextHeight(textNode));
        Cover(textNode);
    }
}
