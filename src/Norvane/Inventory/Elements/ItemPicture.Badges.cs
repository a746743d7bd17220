namespace Norvane.Inventory;

// What is written or marked over an item: its count, its pin, an animal's paint mark and the frame of a playing tape.
sealed partial class ItemPicture
{
    const int CountFontSize = 10;

    // On an item one cell wide or high, two digits of the full size would cover the whole picture. There the digits stand a
    // third of the cell high on the screen, or as small as still reads where that is smaller, so wherever the cell is
    // drawn large the tag keeps to the picture's corner.
    const float NarrowCountFontSize = 8;
    const float LeastCountPixels = 11;
    const float CellsPerCount = 3.2f;

    float NarrowCountSize()
    {
        var pixelsPerUnit = Math.Max(0.01f, Middle.rectangle.WorldScale.X);
        var pixels = Math.Max(LeastCountPixels, CellSize * pixelsPerUnit / CellsPerCount);
        return Math.Min(NarrowCountFontSize, pixels / pixelsPerUnit);
    }

    // The count stands in the lower right corner on a dark tag of its own, so that it reads apart from the picture.
    // See-through, the tag let the picture's own dark pixels run into the digits, and with no edge of its own it read
    // as part of the picture: players took "23" for a label on the can. A solid tag in a light rim reads as laid over
    // it.
    static readonly Color CountPlateColor = Color.Hex(0x170B2E);
    static readonly Color CountRimColor = Color.Hex(0x8397BB);

    // Where a cell is drawn small, as the voyage's are at 1280 by 720, digits of the smallest size that reads still
    // stood a third of the cell high and hid half of a first-aid kit or all of a box of pills. There the count is
    // written in the goods' own pixels, three wide and five high, and keeps to the corner.
    const float LeastPixelsForWords = 24;
    const int DigitWidth = CountDigits.Width;
    const int DigitHeight = CountDigits.Height;
    const int MostDigits = 4;

    readonly List<TreeNodeRender> digitNodes = [];
    readonly List<TreeNodeRender> pinOverlayNodes = [];
    (TreeNodeRender rim, TreeNodeRender plate, TreeNodeRender shadow, TreeNodeRender text)? count;
    TreeNodeRender? markOverlayNode;
    TreeNodeRender[]? playingFrameNodes;

    /// <summary>The count or custom text on show; empty when there is none.</summary>
    public string Count => count?.text.text.Text ?? "";

    /// <summary>The size of one pixel of the item art.</summary>
    static int ArtPixel => Math.Max(1, CellSize / 16);

    /// <param name="beside">
    /// The tag stands in the free cell right of the picture, off the goods, where the shelves leave one for it.
    /// </param>
    public void DrawCount(string text, bool beside = false)
    {
        if (count is null && text.Length == 0)
            return;
        var (rim, plate, shadow, face) = count ??= (
            Middle.NewChild("CountRim"),
            Middle.NewChild("CountPlate"),
            NewCountText(RenderHandler.current.textColorDarkRed, TextStyle.Bold),
            NewCountText(RenderHandler.current.textColorRed, default)
        );
        var picture = Middle.rectangle.SizeDelta;
        // Beside the goods the tag covers none of them, so every count on the shelves is written alike, in words of the
        // full size: drawn small by the picture's size, a bandage's "4" stood five pixels high at 1280 by 720 beside
        // the crate's "2" in words twice its size.
        var narrow = !beside && Math.Min(picture.X, picture.Y) < 2 * CellSize;
        var size = narrow ? NarrowCountSize() : CountFontSize;
        shadow.text.FontSize = face.text.FontSize = size;
        shadow.text.Text = face.text.Text = text;
        plate.image.Enabled = rim.image.Enabled = text.Length > 0;
        plate.image.Color = CountPlateColor;
        rim.image.Color = CountRimColor;
        var inDigits = narrow && DrawnSmall() && IsDigits(text);
        shadow.text.Enabled = face.text.Enabled = text.Length > 0 && !inDigits;
        var tag = inDigits
            ? new Vector2(text.Length * (DigitWidth + 1) + 1, DigitHeight + 2) * ArtPixel
            : new Vector2(face.text.PreferredWidth + 3, size + 1);
        // A pixel in from the corner, so that the rim stands clear of the goods beside and below, whose pictures
        // run to the edge of their cells: flush with the corner it touched them and read as theirs. Beside the
        // goods the whole tag moves out past the picture's right edge, a pixel clear of it.
        var inset = new Vector2(-ArtPixel, ArtPixel) + (beside ? new Vector2(tag.X + 4 * ArtPixel, 0) : Vector2.Zero);
        var rimmed = inset + new Vector2(-ArtPixel, ArtPixel);
        shadow.rectangle.Pin(Anchor.BottomRight, new Vector2(-0.5f, 0) + rimmed, new(1000, 16));
        face.rectangle.Pin(Anchor.BottomRight, new Vector2(-1, 1) + rimmed, new(1000, 16));
        DrawDigits(inDigits ? text : "", rimmed, face.text.Color);
        plate.rectangle.Pin(Anchor.BottomRight, rimmed, tag);
        // All round: on a row of small goods a tag rimmed only where it met its own picture was read as the next
        // item's, whose picture its open side touched.
        rim.rectangle.Pin(Anchor.BottomRight, inset, tag + new Vector2(2 * ArtPixel));
    }

    bool DrawnSmall() => CellSize * Math.Abs(Middle.rectangle.WorldScale.X) < LeastPixelsForWords;

    static bool IsDigits(string text) => text.Length is > 0 and <= MostDigits && text.All(char.IsAsciiDigit);

    /// <summary>Each digit in the words' own colour, a pixel apart, on the plate's dark inside its rim.</summary>
    void DrawDigits(string digits, Vector2 rimmed, Color colour)
    {
        for (var i = 0; i < digits.Length; i++)
        {
            var digit = digitNodes.Pooled(i, () => Middle.NewChild("CountDigit"));
            digit.image.Sprite = RenderHandler.LoadFromAtlas(CountDigits.Sheet, CountDigits.SpriteOf(digits[i]));
            digit.image.Color = colour;
            digit.image.Enabled = true;
            var fromRight = (digits.Length - 1 - i) * (DigitWidth + 1) + 1;
            digit.rectangle.Pin(
                Anchor.BottomRight,
                rimmed + new Vector2(-fromRight, 1) * ArtPixel,
                new Vector2(DigitWidth, DigitHeight) * ArtPixel
            );
            digit.rectangle.SetAsLastSibling();
        }
        for (var i = digits.Length; i < digitNodes.Count; i++)
            digitNodes[i].image.Enabled = false;
    }

    /// <summary>Marks every cell of the shape as pinned; no shape takes the marks away.</summary>
    public void DrawPins(GridShape? shape)
    {
        var drawn = 0;
        foreach (var (x, y) in shape?.FilledCells() ?? [])
        {
            var pin = pinOverlayNodes.Pooled(drawn++, NewPin);
            pin.rectangle.Place((x - shape!.minX) * CellSize, (y - shape.minY) * CellSize, CellSize, CellSize);
            pin.image.Enabled = IsShown || !isTwin;
        }
        for (; drawn < pinOverlayNodes.Count; drawn++)
            pinOverlayNodes[drawn].image.Enabled = false;
    }

    public void DrawMark(Color? color)
    {
        if (color is not null)
        {
            markOverlayNode ??= Middle.NewChild("MarkOverlay");
            var (inset, side) = (AnimalMarkHelper.MARK_INSET_PX * ArtPixel, AnimalMarkHelper.MARK_SIZE_PX * ArtPixel);
            markOverlayNode.rectangle.Place(inset, inset, side, side);
        }
        if (markOverlayNode is not null)
            PaintBadge(markOverlayNode, color);
    }

    public void DrawPlayingFrame(Color? color)
    {
        if (color is not null)
        {
            // Under the rotator, so that the frame still fits a tape that stands on end.
            playingFrameNodes ??= [.. Enumerable.Range(0, 4).Select(_ => Rotator.NewChild("PlayingFrame"))];
            var (width, height, edge) = (Rotator.rectangle.Width, Rotator.rectangle.Height, 2 * ArtPixel);
            playingFrameNodes[0].rectangle.Place(0, 0, width, edge);
            playingFrameNodes[1].rectangle.Place(0, height - edge, width, edge);
            playingFrameNodes[2].rectangle.Place(0, edge, edge, height - 2 * edge);
            playingFrameNodes[3].rectangle.Place(width - edge, edge, edge, height - 2 * edge);
        }
        foreach (var side in playingFrameNodes ?? [])
            PaintBadge(side, color);
    }

    void PaintBadge(TreeNodeRender badge, Color? color)
    {
        badge.image.Enabled = color is not null && IsShown;
        if (color is not { } paint)
            return;
        badge.image.Color = paint;
        badge.rectangle.SetAsLastSibling();
    }

    TreeNodeRender NewCountText(Color color, TextStyle style)
    {
        var node = Middle.AddText();
        var label = node.text;
        label.Alignment = Alignment.LowerRight;
        label.FontSize = CountFontSize;
        label.Color = color;
        label.Style = style;
        return node;
    }

    TreeNodeRender NewPin()
    {
        var pin = Middle.NewChild("PinOverlay");
        pin.image.Sprite = ItemPinHelper.GetOverlaySprite();
        pin.image.Color = pin.image.Sprite is null
            ? RenderHandler.GetColorFromPalette(ItemPinHelper.PIN_COLOR)
            : Color.White;
        return pin;
    }
}
