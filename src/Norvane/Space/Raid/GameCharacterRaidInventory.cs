using System.Diagnostics.CodeAnalysis;

namespace Norvane.Space;

/// <summary>
/// A party of characters on a raid: the crew, or the people of a room. It lays its members out by itself in two
/// staggered columns, takes nothing but living characters, and can be locked while a conversation or a fight runs.
/// </summary>
public partial class GameCharacterRaidInventory : DrawnInventory
{
    public readonly List<GameCharacterItem> characterItems = [];
    public readonly List<TreeNodeRender> highlightSquares = [];
    public int gridWidth = 1;
    public int gridHeight = 1;

    /// <summary>A mirrored party faces the crew, and keeps the places of members who left.</summary>
    public bool flipped;
    public bool updatedCharacterPositions;

    public GameCharacterRaidInventory()
    {
        RenderHandler.SetHighlightColor(background.image, BackgroundColor.Black, BackgroundType.Smooth);
        background.image.Color = new Color(0, 0, 0, 0);
        background.image.Enabled = true;
    }

    public GameCharacterRaidInventory(bool flipped)
        : this()
    {
        this.flipped = flipped;
        Validate();
    }

    public override List<GameItem> childItems => [.. characterItems];

    public bool canResize => true;

    public List<GameCharacterItem> GetCharacterItems() => [.. characterItems];

    public List<CombatEntity> GetCombatEntities() => [.. characterItems.OfType<CombatEntity>()];

    public List<CombatEntity> GetTeam() => [.. characterItems];

    public GameCharacterItem? Find(CombatEntity? combatEntity) =>
        characterItems.Find(member => ReferenceEquals(member, combatEntity));

    /// <summary>Nothing comes in or goes out, whatever rule the party had before.</summary>
    public void Lock()
    {
        mayInventoryAddItemFunc = mayInventoryRemoveItemFunc = (_, _) => false;
        characterItems.ForEach(member => member.Lock());
    }

    public void Unlock()
    {
        mayInventoryAddItemFunc = mayInventoryRemoveItemFunc = null;
        characterItems.ForEach(member => member.Unlock());
    }

    public override bool MayHaveValidInventorySlot([NotNullWhen(true)] GameItem? item) =>
        item is GameCharacterItem character
        && character.health >= 1
        && !GraphUtils.FindParentEquals(this, item)
        && IsAdmittedBy(item.mayInventoryAddItemFunc, item)
        && IsAdmittedBy(mayInventoryAddItemFunc, item);

    public override SlotMarker? TryFindOneValidInventorySlot(GameItem item)
    {
        if (!MayHaveValidInventorySlot(item))
            return null;
        var slot = MarkerFor(item, item.modifiedShape);
        slot.numTransfer = 1;
        return slot;
    }

    public override bool CheckInventorySlotStillValid(
        GameItem? item,
        GridShape? tempShape = null,
        TagSystem? tempState = null
    ) =>
        MayHaveValidInventorySlot(item)
        && MayStay(
            MarkerFor(item, tempShape ?? item.modifiedShape),
            item,
            tempShape ?? item.modifiedShape,
            tempState ?? item.modifiedState
        );

    public override SlotMarker TryInventorySlot(
        GameItem? item,
        int requestedNum,
        Vector2? itemGraphicsCenterPosition,
        GridShape? tempShape,
        TagSystem? tempState
    )
    {
        var slot = MarkerFor(item, tempShape);
        if (!MayHaveValidInventorySlot(item))
            return slot;
        var shape = tempShape ?? item.modifiedShape;
        if (itemGraphicsCenterPosition is { } centre && float.IsFinite(centre.X))
            shape = GetGridPosition(centre, shape);
        slot.itemGridShape = shape;
        return Grant(slot, item, requestedNum, shape, tempState ?? item.modifiedState);
    }

    public override SlotMarker GetIncompleteItemInventorySlot(GameItem item)
    {
        var slot = MarkerFor(item, item.shape);
        slot.index = IndexOf(item);
        return slot;
    }

    public override bool UncheckedAccept(GameItem? item)
    {
        if (item is not GameCharacterItem character || !IsLoose(item))
            return false;

        Link(item, hold: () => characterItems.Add(character));
        // Far past every placed member, so that the next layout sorts the newcomer last.
        item.shape = new GridShapeBuilder(item.shape).SetTransform(100, 100, flipped: false, orientation: 0);
        item.modifiedShape = item.modifiedShape.PlacedLike(item.shape);
        character.Uncard();
        updatedCharacterPositions = false;
        item.ValidateShapeState();
        character.Validate();
        Validate();
        OverlayHandler.current.UpdateInventoryStateUI();
        return true;
    }

    public override bool Expel(GameItem? item)
    {
        if (item is not GameCharacterItem character || !Holds(item))
            return false;
        if (!Unlink(item, release: () => characterItems.Remove(character)))
            return false;
        NoLongerKeptInSight(character);
        character.Card();
        Validate();
        OverlayHandler.current.UpdateInventoryStateUI();
        return true;
    }

    public override bool IsAdjacent(SlotMarker? slot, SlotMarker? slot2) => false;

    public override void ResizePixels(int width, int height)
    {
        gridWidth = width / CellSize;
        gridHeight = height / CellSize;
        Validate();
    }

    public override int HeightPixelsClamp(int height) => height;

    public int WidthPixelsClamp(int width) => width;

    public GridShape GetGridPosition(Vector2 position, GridShape shape)
    {
        // Over a member drawn in their place along the deck, the cells under the pointer are that member's own.
        var drawnAt = characterItems.FirstOrDefault(member =>
            member.background.rectangle.ScreenRect().Contains(position)
            || member.characterBackground.rectangle.ScreenRect().Contains(position)
        );
        var local = GetLocalPosition(position) - (drawnAt is null ? Vector2.Zero : DrawnShiftOf(drawnAt));
        var (width, height) = (shape.maxX - shape.minX + 1, shape.maxY - shape.minY + 1);
        return new GridShapeBuilder(shape).SetPosition(
            (int)Math.Round((local.X - CellSize * width / 2f) / CellSize, MidpointRounding.ToEven),
            (int)Math.Round((-local.Y - CellSize * (deckDrop + height / 2f)) / CellSize, MidpointRounding.ToEven)
        );
    }

    /// <summary>
    /// The dead leave the party for the floor of the room the crew stands in, when it has room for them. A fight
    /// names its own room: while the crew walks into it, the room they leave is still the current one.
    /// </summary>
    public void ValidateDeaths(Room? room = null)
    {
        var raid = GameMaster.InstanceOrNull?.raidManager;
        room ??= raid?.currentRoom;
        var dead = GetCharacterItems().Where(member => member.isDead).ToList();
        // The card greys out and goes from the line at once, and the log is closed: without the big words the player
        // only sees that someone else now stands at the front.
        DeathNotice.Tell([.. dead.Where(member => member.IsTag("player")).Cast<CombatEntity>()]);
        var bodies = new List<Action>();
        foreach (var member in dead)
        {
            raid?.raidScene.RestoreCharacterInventory(member);
            if (raid?.raidScene.LayDown(member, room) is { } body)
                bodies.Add(body);
            Expel(member);
            if (room?.floorInventory is { } floor)
                floor.TryFindOneValidInventorySlot(member, keepOrientation: false)?.TryAcceptOnce();
        }
        Validate();
        bodies.ForEach(body => body());
    }

    protected override int IndexOf(GameItem item) => characterItems.FindIndex(member => member == item);
}
