/*
 * Draws a plate with an optional label above one element and works out the size that both need.
 * Changes to label, content or minimum width end in LayOut, which measures first, then offers the
 * content the room that is left and centres it. Hiding is different: it lays out the owner, since
 * the room to be closed up lies there.
 */
using static Norvane.Machines.MachineryStyle;

namespace Norvane.Machines;

/// <summary>One bevelled section of a machine window: a label, and one element under it.</summary>
public class MachineryPanel : MachineryFrame<MachineryPanel>
{
    private readonly TreeNodeRender labelHost;
    private int minWidth;

    public MachineryPanel(string? labelText = null, PixelElement? content = null, string? role = null)
        : base(role is null ? "MachineryPanel" : $"MachineryPanel ({role})")
    {
        this.role = role;
        SetSliced(plate, BevelFrame);
        labelHost = handler.AddChild();
        // Needs labelHost, since setting even a null label lays the panel out.
        SetLabel(labelText).SetContent(content);
    }

    public MachineryPanel(Sprite icon, PixelElement? content = null, string? role = null)
        : this(labelText: null, content, role) => SetLabelIcon(icon);

    /// <summary>Whether the point of the screen lies on the panel as it is drawn.</summary>
    public bool IsDrawnAt(Vector2 screenPoint) =>
        plate.rectangle.ActiveInHierarchy && plate.rectangle.ScreenRect().Contains(screenPoint);

    /// <summary>The name by which a machine finds the panel again.</summary>
    public string? role { get; private set; }
    public MachineryLabel? label { get; private set; }
    public bool isHidden { get; private set; }

    /// <summary>
    /// Null takes the label away. Other text goes into the label already there, so its icon is not
    /// lost by building a new one.
    /// </summary>
    public MachineryPanel SetLabel(string? text) =>
        SetLabel(text is null ? null : label?.SetText(text) ?? new MachineryLabel(text));

    public MachineryPanel SetLabelIcon(Sprite icon) => SetLabel(label?.SetIcon(icon) ?? MachineryLabel.Icon(icon));

    public MachineryPanel SetLabel(MachineryLabel? label)
    {
        // The old label leaves the node tree before the new one enters; the same label may be
        // passed again and is simply put back.
        this.label?.handler.ResetParent();
        this.label = label;
        label?.handler.SetParent(labelHost).MoveTo(0, 0);
        return this.LaidOut();
    }

    public MachineryPanel SetRole(string? role)
    {
        this.role = role;
        return this;
    }

    public MachineryPanel SetMinWidth(int width)
    {
        minWidth = width;
        return this.LaidOut();
    }

    /// <summary>A hidden panel takes no room, but its inventories keep their places in the machine's numbering.</summary>
    public MachineryPanel SetHidden(bool hidden)
    {
        // Set before the owner is validated, because the row leaves out panels by this flag.
        isHidden = hidden;
        handler.rectangle.SetActive(!hidden);
        (owner as PixelElement)?.Validate();
        return this;
    }

    protected override void LayOut()
    {
        label?.Validate();
        MachineryContainerUtils.Refresh(content);
        var labelWidth = label?.widthPixels ?? 0;
        var top = label is null ? PANEL_PAD : CONTENT_Y;
        // The wider of label and content decides. Under a label of 140, an inventory of 100 gets
        // an area of 140 and is centred at x = 20, if nothing asks for more width.
        var natural = Math.Max(content?.widthPixels ?? 0, labelWidth) + 2 * PANEL_PAD;
        widthPixels = Math.Max(natural, Math.Max(requestedWidth, minWidth));
        heightPixels = Math.Max(requestedHeight, top + (content?.heightPixels ?? 0) + PANEL_PAD);
        Cover(plate);
        Place(labelHost, (widthPixels - labelWidth) / 2, LABEL_Y, labelWidth, LABEL_H);

        var (width, height) = (widthPixels - 2 * PANEL_PAD, heightPixels - top - PANEL_PAD);
        MachineryContainerUtils.TryResize(content, width, height);
        // Centred after the offer, because a container or widget may have changed its size in
        // answer to it.
        Centre(content, width, height);
        Place(inner, PANEL_PAD, top, width, height);
    }
}
