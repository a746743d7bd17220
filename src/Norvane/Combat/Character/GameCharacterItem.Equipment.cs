namespace Norvane.Combat;

// What a character carries: two weapons, two pockets and a bag on its card, abilities and organs behind it.
public partial class GameCharacterItem
{
    public const string ARMOR_ITEM = "armor_item";
    public const string ABILITY_TAG = "ability";
    const int PocketMaxSide = 4;

    public readonly GameSlotInventory primaryWeaponSlot = WeaponSlot("[Primary Weapon Slot]", priority: 3);
    public readonly GameSlotInventory secondaryWeaponSlot = WeaponSlot("[Secondary Weapon Slot]", priority: 2);
    public readonly GameSlotInventory sideSlot1 = PocketSlot(priority: 1);
    public readonly GameSlotInventory sideSlot2 = PocketSlot(priority: 0);
    public readonly GameSlotInventory backpackInventorySlot = BackpackSlot();

    /// <summary>Locked in a raid panel: the bag is out of reach unless it is made for a fight.</summary>
    public bool isLocked;

    /// <summary>The item in the primary weapon slot is the weapon itself, as an ability.</summary>
    public CombatAbility? GetEntityWeaponAbility() => primaryWeaponSlot.currentItem;

    /// <summary>What is worn: the first item of each pocket and of the backpack slot, when it is armour.</summary>
    public List<GameItem> GetEquippedArmorItem() =>
        [
            .. new[] { sideSlot1, sideSlot2, backpackInventorySlot }
                .Select(slot => slot.currentItem)
                .OfType<GameItem>()
                .Where(item => item.IsTag(ARMOR_ITEM)),
        ];

    /// <summary>The armour left and the armour there could be; broken pieces count with their maximum only.</summary>
    public (int current, int maximum) GetTotalCurrentArmorValue()
    {
        var worn = GetEquippedArmorItem();
        return (
            worn.Select(armour => armour.GetTagInt("current_armor_value")).Where(value => value > 0).Sum(),
            worn.Select(armour => armour.GetTagInt("current_max_armor_value")).Where(value => value >= 1).Sum()
        );
    }

    /// <summary>What does not fit stays out; the room's loot is not put anywhere else.</summary>
    public void AddLoot(IEnumerable<GameItem> items)
    {
        foreach (var item in items)
            if (GraphUtils.TryAcceptAll(this, item) > 0)
                Debug.Log($"Not all loot could be inserted in room: {item.name} left over by {name}");
    }

    public void Lock()
    {
        isLocked = true;
        if (backpackInventorySlot.currentItem is not { isCombatBackpack: true })
            backpackInventorySlot.Hide();
    }

    public void Unlock()
    {
        isLocked = false;
        backpackInventorySlot.Show();
    }

    /// <summary>Pixels of plate right of an opened bag, besides the window's own padding.</summary>
    const int BagMargin = 2;

    readonly GridPixelElement slotColumn = new(1, 4);
    readonly GridPixelElement slotPairs = new(2, 2);
    readonly GridPixelElement card = new(3, 2, isCentered: true) { justifyWidth = false };

    /// <summary>
    /// Pixels of plate under the column of slots: a first-aid kit in the last pocket lay on the window's rim and read as
    /// cut off by it.
    /// </summary>
    const int FootMargin = 1;

    GameSlotInventory[] ColumnOrder => [primaryWeaponSlot, secondaryWeaponSlot, sideSlot1, sideSlot2];

    /// <summary>
    /// While the kit is open, a weapon or pocket keeps the size of what left it, used or taken out, so that the next drag finds the
    /// rest where it was; opened again, the kit closes up round what is left.
    /// </summary>
    void KeepKitInPlace()
    {
        foreach (var slot in ColumnOrder)
            slot.keepsRoomOfWhatLeft = true;
    }

    void LayOutKitAnew()
    {
        foreach (var slot in ColumnOrder)
            slot.GiveUpKeptRoom();
    }

    // Row by row: the weapons down the left, the pockets down the right.
    GameSlotInventory[] PairsOrder => [primaryWeaponSlot, sideSlot1, secondaryWeaponSlot, sideSlot2];

    /// <summary>Whether the pockets stand beside the weapons instead of under them.</summary>
    public bool SlotsSideBySide => card.GetElement(0, 0) == slotPairs;

    void BuildContentWindow()
    {
        KeepKitInPlace();
        foreach (var slot in ColumnOrder)
            slotColumn.Attach(slot);
        // A bag opens out beside its slot up to the window's rim: a strip of plate keeps its last column off the frame.
        card.Attach(slotColumn);
        card.Attach(backpackInventorySlot);
        card.Attach(nameRoom);
        card.AttachPos(new EmptyPixelElement(0, FootMargin, canResize: false), 0, 1);
        contentWindow!.xPadding = KitSidePadding;
        contentWindow.Attach(card);
    }

    /// <summary>
    /// Pixels between the window's sides and the kit: the column of weapons and pockets lay on the console's rim down
    /// the left and read as cut off by it.
    /// </summary>
    const int KitSidePadding = 4;

    EmptyPixelElement nameRoom = new(BagMargin, 0, canResize: false);

    /// <summary>
    /// A rookie's kit with a knife in it made a window too narrow for "Pirate Rookie" drawn a quarter smaller, and it
    /// read "Pirate Roo...": the plate right of the bag widens until the name fits. It fits at its own size: made room
    /// for only at the least size it shrinks to, a body's name opened small and was lettered a size larger once the
    /// knife was dragged out and the window widened.
    /// </summary>
    void MakeRoomForTheName()
    {
        if (contentWindow is not { } window)
            return;
        window.Validate();
        var title = window.titleText;
        var whole = title.text.PreferredWidth;
        var width = Math.Max(BagMargin, nameRoom.widthPixels + (int)Math.Ceiling(whole - title.rectangle.Width));
        if (width == nameRoom.widthPixels)
            return;
        card.Detach(nameRoom);
        nameRoom = new EmptyPixelElement(width, 0, canResize: false);
        card.AttachPos(nameRoom, 2, 0);
        window.Validate();
    }

    /// <summary>
    /// A long weapon over another runs the column of slots past a low panel's foot: there the pockets move up beside
    /// the weapons, and back under them when the panel gives the card up.
    /// </summary>
    public void LaySlotsSideBySide(bool beside)
    {
        if (beside == SlotsSideBySide)
            return;
        var (from, to, order) = beside ? (slotColumn, slotPairs, PairsOrder) : (slotPairs, slotColumn, ColumnOrder);
        card.Detach(from);
        foreach (var slot in order)
            from.Detach(slot);
        foreach (var slot in order)
            to.Attach(slot);
        card.AttachPos(to, 0, 0);
        contentWindow?.Validate();
    }

    void BuildExamineWindow()
    {
        var abilityGrid = AbilityInventory(Norvane.Space.ConsoleFinish.Stow(new GameGridInventory(6, 8)), priority: 1);
        var abilityList = AbilityInventory(
            Norvane.Space.ConsoleFinish.StowList(
                new GameGridScrollableInventory(8, displayHeight: 10, height: 200, scrollOverflow: 0.5f)
            ),
            priority: 0
        );
        var organs = new GridPixelElement(1, 2, isCentered: true);
        organs.Attach(
            Row(OrganHelper.CreateLungSlot(true), OrganHelper.CreateHeartSlot(), OrganHelper.CreateLungSlot(false))
        );
        organs.Attach(
            Row(OrganHelper.CreateKidneySlot(true), OrganHelper.CreateLiverSlot(), OrganHelper.CreateKidneySlot(false))
        );
        Norvane.Space.ConsoleFinish.Bays(organs);
        var examine = new GridPixelElement(3, 1);
        examine.Attach(abilityGrid);
        examine.Attach(abilityList);
        examine.Attach(organs);
        examineWindow!.Attach(examine);

        static GridPixelElement Row(params PixelElement[] slots)
        {
            var row = new GridPixelElement(slots.Length, 1, isCentered: true);
            foreach (var slot in slots)
                row.Attach(slot);
            return row;
        }
    }

    /// <summary>The raid screen may take the character's inventories for its own panels, from the figure only.</summary>
    bool OnCardClicked(PointerEvent pointer)
    {
        if (isCard || GameMaster.InstanceOrNull?.InRaid() != true)
            return false;
        if (isLocked)
        {
            GameMaster.current.raidScene?.TellHowToAim(this);
            return false;
        }
        GameMaster.current.raidScene?.StealCharacterInventory(this);
        return true;
    }

    static T AbilityInventory<T>(T inventory, int priority)
        where T : GameInventory
    {
        inventory.EnableTag(ABILITY_TAG);
        inventory.mayInventoryAddItemFunc = static (item, _) => item.IsTag(ABILITY_TAG);
        inventory.slotPriorityFunc = (_, _, _) => priority;
        return inventory;
    }

    static GameSlotInventory WeaponSlot(string tooltip, int priority)
    {
        var slot = Norvane
            .Space.ConsoleFinish.Bay(new GameSlotInventory("Items/itematlas", "outline_weapon"))
            .SetTooltipName(tooltip);
        slot.slotPriorityFunc = (_, _, _) => priority;
        return slot;
    }

    static GameSlotInventory PocketSlot(int priority)
    {
        var slot = Norvane
            .Space.ConsoleFinish.Pocket(Norvane.Space.ConsoleFinish.Bay(new GameSlotInventory(2, 2)))
            .SetTooltipName("[Pocket Slot]");
        slot.mayInventoryAddItemFunc = static (item, _) =>
            item.modifiedShape.width <= PocketMaxSide
            && item.modifiedShape.height <= PocketMaxSide
            && !item.IsTag("backpack");
        slot.slotPriorityFunc = (_, _, _) => priority;
        return slot;
    }

    /// <summary>The bag shows its own inventory in its place, and searches for room pass into it.</summary>
    static GameSlotInventory BackpackSlot()
    {
        var slot = Norvane
            .Space.ConsoleFinish.Bay(new GameSlotInventory("Items/itematlas", "outline_backpack", stealUI: true))
            .SetTooltipName("[Backpack Slot]");
        slot.mayInventoryAddItemFunc = static (item, _) => item.IsTag("equippable") && item.IsTag("backpack");
        slot.slotSearchPassthroughForItemFunc = static (_, _, _, _) => true;
        return Norvane.Space.ConsoleFinish.Lining(slot);
    }
}
