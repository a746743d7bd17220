namespace Norvane.Engine.Controls;

/// <summary>
/// The font, colours and sprites with which each control's <c>Build</c> makes its parts. Without sprites the parts are
/// plain rectangles; sprites are drawn nine-sliced and take the colour beside them.
/// </summary>
public sealed record ControlLook
{
    public Font Font { get; init; } = Fonts.Sans;
    public float FontSize { get; init; } = 20;
    public Color Ink { get; init; } = Color.Hex(0xEDEBD8);

    /// <summary>What stands out to be pressed: buttons, drop-downs.</summary>
    public Color Face { get; init; } = Color.Hex(0x4F5390);
    public Sprite? FaceSprite { get; init; }

    /// <summary>What is sunk in: fields, tracks, tick boxes, open lists.</summary>
    public Color Well { get; init; } = Color.Hex(0x230F47);
    public Sprite? WellSprite { get; init; }

    /// <summary>What is dragged along a track.</summary>
    public Color Handle { get; init; } = Color.Hex(0xA8BECF);
    public Sprite? HandleSprite { get; init; }

    /// <summary>What marks a value: ticks, a slider's fill, the chosen option.</summary>
    public Color Accent { get; init; } = Color.Hex(0x42A2AA);

    /// <summary>The gap between a control's edge and its text.</summary>
    public float Padding { get; init; } = 8;

    /// <summary>The width of scroll bars and slider handles.</summary>
    public float HandleWidth { get; init; } = 12;

    /// <summary>The units that one pixel of a sprite's border covers.</summary>
    public float SliceScale { get; init; } = 1;

    internal Image AddFace(Node node) => AddPlate(node, Face, FaceSprite, SliceScale);

    internal Image AddWell(Node node) => AddPlate(node, Well, WellSprite, SliceScale);

    internal Image AddHandle(Node node) => AddPlate(node, Handle, HandleSprite, SliceScale);

    internal Image AddAccent(Node node) => AddPlate(node, Accent);

    internal Label AddText(Node node, string text, Alignment alignment = Alignment.MiddleLeft) =>
        node.Add(
            new Label
            {
                Text = text,
                Font = Font,
                FontSize = FontSize,
                Color = Ink,
                Alignment = alignment,
                Wrap = false,
                Overflow = TextOverflow.Ellipsis,
                RaycastTarget = false,
            }
        );

    internal static Image AddPlate(Node node, Color color, Sprite? sprite = null, float sliceScale = 1) =>
        node.Add(
            new Image
            {
                Color = color,
                Sprite = sprite,
                SliceScale = sliceScale,
                Mode = sprite is null ? ImageMode.Simple : ImageMode.Sliced,
                RaycastTarget = true,
            }
        );
}
