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
        StandOnTheFloor();
        characterItems.ForEach(member => member.Validate());
        characterItems.ForEach(KeepInSight);
    }

    // A party stands one partly before another, and the card of the one pointed at, or the words of an aim at it, lay
    // across the next one's figure: the tooltips keep off every figure in the room but the one they tell about. A
    // pirate's card then stood over the bars beside the next pirate, which are not in his picture: they are kept clear
    // too, with the icons over them, which the card of the pirate at the end of the line cut.
    static void KeepInSight(GameCharacterItem member)
    {
        foreach (var node in KeptInSight(member))
            node.rectangle.GetOrAdd<KeepClear>().ofTooltipsOnly = true;
    }

    /// <summary>Out of the party, as a card on a floor or in a seat aboard, a figure is one item among others again.</summary>
    static void NoLongerKeptInSight(GameCharacterItem member)
    {
        foreach (var node in KeptInSight(member))
            node.rectangle.Get<KeepClear>()?.Destroy();
    }

    static TreeNodeRender[] KeptInSight(GameCharacterItem member) =>
        [
            member.characterBackground,
            member.healthBarOutline,
            member.moraleBarOutline,
            member.healthIcon,
            member.moraleIcon,
        ];

    /// <summary>Rows kept free under the lowest feet: the deck the room is painted with lies that far above its foot.</summary>
    const int DeckRows = 2;

    /// <summary>How many rows below its cells the formation is drawn, for the cells lit and the cell under the pointer.</summary>
    int deckDrop;

    readonly Dictionary<GameCharacterItem, Vector2> drawnShifts = [];

    /// <summary>How far from its cells the member is drawn.</summary>
    public Vector2 DrawnShiftOf(GameCharacterItem member) => drawnShifts.GetValueOrDefault(member);

    /// <summary>The columns of the formation as last laid out, left to right: a place in the line for each.</summary>
    readonly List<int> places = [];

    /// <summary>How much higher up the deck every second place of the line stands, in rows.</summary>
    const float SecondRankRows = 0.5f;

    /// <summary>Cells kept between one figure's bars and the next figure.</summary>
    const float Between = 3.5f;

    // The staggered cells stood the ranks one over another up the room: in a fight at 1920 by 1080 four pirates stood
    // in a knot of 130 pixels, the two at the back at the height of the wanted posters, their bars across the figures
    // before them. The members keep their cells, but are drawn in one line along the deck of the room, each in their
    // own place left to right as their cells stand, every second a little further back, and apart where the party's
    // room allows. The room's people keep the places of those who fell, as they keep their cells.
    void StandOnTheFloor()
    {
        drawnShifts.Clear();
        inner.MoveTo(0, 0);
        deckDrop = 0;
        if (characterItems.Count == 0)
            return;
        var cell = CellSize;
        var wide = characterItems.Max(member => member.shape.width);
        var (placed, count) = PlacesAlongTheDeck();
        var apart = count < 2 ? 0 : Math.Min(wide + Between, (gridWidth - wide) / (float)(count - 1));
        foreach (var member in characterItems)
        {
            var place = placed[member];
            var feet = gridHeight - DeckRows - (place % 2 == 1 ? SecondRankRows : 0);
            drawnShifts[member] = new Vector2(
                MathF.Round((place * apart - member.shape.minX) * cell),
                MathF.Round((member.shape.maxY + 1 - feet) * cell)
            );
        }
        drawnPlaces = placed;
        DrawTheNearerInFront();
    }

    /// <summary>Each member's place in the line as last drawn.</summary>
    Dictionary<GameCharacterItem, int> drawnPlaces = [];

    /// <summary>The nearer stand in front of those a little further back.</summary>
    void DrawTheNearerInFront()
    {
        foreach (var member in characterItems.OrderBy(member => drawnPlaces.GetValueOrDefault(member) % 2 == 0))
            member.handler.rectangle.SetAsLastSibling();
    }

    /// <summary>Each member's place in the line, left to right, and how many places the line has.</summary>
    (Dictionary<GameCharacterItem, int> Of, int Count) PlacesAlongTheDeck()
    {
        var columns = characterItems.Select(member => member.shape.minX).Distinct().Order().ToList();
        if (flipped)
        {
            if (!columns.All(places.Contains))
            {
                places.Clear();
                places.AddRange(columns);
            }
            return (
                characterItems.ToDictionary(member => member, member => places.IndexOf(member.shape.minX)),
                places.Count
            );
        }
        // The crew's cells close ranks over one who falls, and the next of them stood over the body: on the deck each
        // keeps their place in the room they fell in, and one who joins takes the first place free. In another room
        // the line closes up.
        var room = GameMaster.InstanceOrNull?.raidManager?.currentRoom;
        // Only the fallen keep their places; one who leaves alive, as aboard the ship, has the line close up.
        var gone = crewPlaces.Keys.Except(characterItems).ToList();
        foreach (var fallen in gone.Where(member => member.isDead))
            leftIn.TryAdd(fallen, room);
        if (room != placesIn || gone.Any(member => !member.isDead))
        {
            var kept = crewPlaces
                .Where(place => characterItems.Contains(place.Key) || leftIn.GetValueOrDefault(place.Key) == room)
                .OrderBy(place => place.Value)
                .Select(place => place.Key)
                .ToList();
            crewPlaces.Clear();
            foreach (var member in leftIn.Keys.Except(kept).ToList())
                leftIn.Remove(member);
            for (var place = 0; place < kept.Count; place++)
                crewPlaces[kept[place]] = place;
            placesIn = room;
        }
        foreach (var member in characterItems.OrderBy(member => columns.IndexOf(member.shape.minX)))
            if (!crewPlaces.ContainsKey(member))
                crewPlaces[member] = Enumerable
                    .Range(0, crewPlaces.Count + 1)
                    .First(free => !crewPlaces.ContainsValue(free));
        return (
            characterItems.ToDictionary(member => member, member => crewPlaces[member]),
            crewPlaces.Values.Max() + 1
        );
    }

    /// <summary>The places of the crew along the deck of the room they stand in, those of the fallen among them.</summary>
    readonly Dictionary<GameCharacterItem, int> crewPlaces = [];

    /// <summary>The room each of those who left the line left it in.</summary>
    readonly Dictionary<GameCharacterItem, Room?> leftIn = [];

    Room? placesIn;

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
        // A member's cells are lit where the member is drawn: lit at the cells, a pale block stood on the wall above
        // the pirate pointed at.
        var shift =
            slot.item is GameCharacterItem member && characterItems.Contains(member)
                ? DrawnShiftOf(member)
                : Vector2.Zero;
        foreach (var (x, y) in slot.itemGridShape?.FilledCells() ?? [])
        {
            if (x < 0 || y < 0 || x >= gridWidth || y + deckDrop >= gridHeight)
                continue;
            if (SetHighlightSquare(x, y, color, doReplace) is { } square)
            {
                square.rectangle.Place(x * CellSize + shift.X, (y + deckDrop) * CellSize - shift.Y, CellSize, CellSize);
                lit.Add(square);
            }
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
