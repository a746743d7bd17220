namespace Norvane.Space;

// Members stand in two staggered columns, a new pair every six rows and each pair a cell further right.
public partial class GameCharacterRaidInventory
{
    const int PairRows = 6;
    const int SecondColumn = 4;

    public override void Validate()
    {
        widthPixels = gridWidth * CellSize;
        heightPixels = gridHeight * CellSize;
        insideBorder.rectangle.SetActive(true);
        background.image.Enabled = true;
        SizeBackground(widthPixels, heightPixels);

        // The crew closes ranks at every pass; the people of a room keep the gaps of those who fell.
        if (!(updatedCharacterPositions && flipped))
            LayOut();
        StandOnTheDeck();
        DrawWithinTheRoom();
        characterItems.ForEach(member => member.Validate());
        characterItems.ForEach(KeepInSight);
    }

    // A party stands one partly before another, and the card of the one pointed at, or the words of an aim at it, lay
    // across the next one's figure: the tooltips keep off every figure in the room but the one they tell about.
    static void KeepInSight(GameCharacterItem member) =>
        member.characterBackground.rectangle.GetOrAdd<KeepClear>().ofTooltipsOnly = true;

    /// <summary>Out of the party, as a card on a floor or in a seat aboard, a figure is one item among others again.</summary>
    static void NoLongerKeptInSight(GameCharacterItem member) =>
        member.characterBackground.rectangle.Get<KeepClear>()?.Destroy();

    /// <summary>Rows kept free under the lowest feet: the deck the room is painted with lies that far above its foot.</summary>
    const int DeckRows = 2;

    /// <summary>
    /// How many rows below its cells the formation is drawn. The cells lit for a member, and the cell under the
    /// pointer, are counted where the members are drawn.
    /// </summary>
    int deckDrop;

    /// <summary>
    /// The formation keeps its cells, counted from the top, but is drawn as low as the party's room allows, so that
    /// the lowest of them stand on the deck of the room behind them rather than up on its wall.
    /// </summary>
    void StandOnTheDeck()
    {
        var lowest = characterItems.Count == 0 ? 0 : characterItems.Max(member => member.shape.maxY + 1);
        deckDrop = Math.Max(0, gridHeight - DeckRows - lowest);
        inner.MoveTo(0, -deckDrop * CellSize);
    }

    readonly Dictionary<GameCharacterItem, Vector2> drawnShifts = [];

    /// <summary>How far from its cells the member is drawn.</summary>
    public Vector2 DrawnShiftOf(GameCharacterItem member) => drawnShifts.GetValueOrDefault(member);

    /// <summary>
    /// A formation taller than the party's room, as five or six of the crew are at 1920 by 1080, where the room is drawn
    /// smaller, keeps its cells but is drawn with its rows closer: its lowest feet at the foot of the room, and the
    /// head of the first still in it. The last two had stood below the room's picture, over the panels.
    /// </summary>
    void DrawWithinTheRoom()
    {
        drawnShifts.Clear();
        if (characterItems.Count == 0 || deckDrop > 0)
            return;
        var cell = CellSize;
        var lowest = characterItems.Max(member => member.shape.maxY + 1);
        // Feet a row or two below the deck still stand on the picture, and the words said of each are placed by them:
        // only a formation whose feet would stand below the room is drawn closer, its lowest at the room's foot.
        if (lowest <= gridHeight)
            return;
        var deck = gridHeight;
        var first = characterItems.MinBy(member => member.shape.maxY)!;
        var span = lowest - first.shape.maxY - 1;
        var squeeze = span <= 0 ? 0 : Math.Clamp((deck - first.shape.height) / (float)span, 0, 1);
        foreach (var member in characterItems)
        {
            var feet = deck - (lowest - member.shape.maxY - 1) * squeeze;
            drawnShifts[member] = new Vector2(0, MathF.Round((member.shape.maxY + 1 - feet) * cell));
        }
    }

    /// <summary>The cell where the member at this place in the party stands.</summary>
    public static (int column, int row) PlaceOf(int index) =>
        ((index % 2 == 1 ? SecondColumn : 0) + index / 2, index / 2 * PairRows + index % 2 * 2 + 1);

    void LayOut()
    {
        var ordered = characterItems.OrderBy(member => member.shape.minY).ThenBy(member => member.shape.minX).ToList();
        characterItems.Clear();
        characterItems.AddRange(ordered);
        for (var index = 0; index < ordered.Count; index++)
        {
            var (column, row) = PlaceOf(index);
            var member = ordered[index];
            member.shape = new GridShapeBuilder(member.shape).SetTransform(column, row, flipped, orientation: 0);
            member.modifiedShape = member.modifiedShape.PlacedLike(member.shape);
            member.handler.rectangle.SetAsLastSibling();
        }
        updatedCharacterPositions = true;
    }

    public override List<TreeNodeRender> HighlightSlot(SlotMarker slot, BackgroundColor color, bool doReplace)
    {
        List<TreeNodeRender> lit = [];
        foreach (var (x, y) in slot.itemGridShape?.FilledCells() ?? [])
        {
            if (x < 0 || y < 0 || x >= gridWidth || y + deckDrop >= gridHeight)
                continue;
            if (SetHighlightSquare(x, y, color, doReplace) is { } square)
                lit.Add(square);
        }
        return lit;
    }

    public override void ClearHighlight() => highlightSquares.ForEach(square => square.image.Enabled = false);

    TreeNodeRender? SetHighlightSquare(int x, int y, BackgroundColor color, bool doReplace)
    {
        var index = x + y * gridWidth;
        while (highlightSquares.Count <= index)
        {
            var fresh = background.NewChild("Highlight");
            RenderHandler.SetHighlightColor(fresh.image, BackgroundColor.Black, BackgroundType.Smooth);
            fresh.image.Enabled = false;
            highlightSquares.Add(fresh);
        }
        var square = highlightSquares[index];
        square.rectangle.Place(x * CellSize, (y + deckDrop) * CellSize, CellSize, CellSize);
        if (square.image.Enabled && !doReplace)
            return null;
        RenderHandler.SetHighlightColor(square.image, color, BackgroundType.Smooth);
        square.image.Enabled = true;
        return square;
    }
}
