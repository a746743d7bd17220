namespace Norvane.Counter;

/// <summary>The speaker's name, sitting on the upper edge of a bubble.</summary>
public sealed record NamePlate(Image Image, Label Name)
{
    public const float Overlap = 8;

    public static NamePlate Create(TextBubble bubble)
    {
        var image = bubble.Node.Parent!.AddPlate("Name plate", SpriteSheets.Get(DialogBubbleList.Sheet, "default"));
        image.RaycastTarget = false;

        var node = image.Node.Pin(Anchor.TopLeft, PlaceOn(bubble));
        node.Pivot = bubble.Node.Pivot with { Y = 0 };
        bubble.plate = node;
        node.AsRow().Padded(new Insets(Theme.WideGap, 6)).Fitted(width: true);
        var name = node.AddLabel(color: Theme.Gold, role: FontLoader.FontRole.Tektur_Bold);
        name.Wrap = false;
        name.AutoSize = true;
        var width = name.Node.Add(new DialogBubbleWidth { tmp = name, layoutElement = name.Node.Add<LayoutSize>() });
        node.Add(new KeptToTheBubble(bubble, width));
        node.Add(new WaitsWithNote { note = bubble.Node.Get<FloatingNote>()! });
        node.SetActive(false);
        return new NamePlate(image, name);
    }

    /// <summary>Where the plate sits on the bubble's upper edge, in from the corner nearest the speaker.</summary>
    public static Vector2 PlaceOn(TextBubble bubble) =>
        bubble.Node.AnchoredPosition + new Vector2(Theme.WideGap, -Overlap) * bubble.Facing;

    /// <summary>
    /// A short line keeps its bubble narrow, clear of the shutter button; a long name over it stood out past the
    /// bubble's far edge, over the till. The name shrinks to the bubble instead, but the bubble of a short line first
    /// widens for the name as far as its narrowest place allows: over "That'll do." a citizen's name was set too small
    /// to read.
    /// </summary>
    private sealed class KeptToTheBubble(TextBubble bubble, DialogBubbleWidth width) : Component
    {
        private const float Insets = 3 * Theme.WideGap;

        protected override void LateUpdate()
        {
            if (bubble.textfield.Node.Get<DialogBubbleWidth>() is { } line)
            {
                var margins = bubble.Node.Width - bubble.textfield.Node.Width;
                var wanted = MathF.Ceiling(width.tmp.PreferredWidth) + Insets - margins;
                line.leastWidth = Math.Min(wanted, TextBubble.NarrowestLine);
            }
            width.maxWidth = Math.Max(0, bubble.Node.Width - Insets);
        }
    }
}
