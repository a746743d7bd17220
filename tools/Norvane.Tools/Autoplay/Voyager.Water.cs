namespace Norvane.Tools;

// Water: the crew's thirst bars run down a little every turn. A sensible captain shares out whatever drink is aboard
// before they run low, and at a station's fountain pays with an energy credit for everyone to drink their fill.
public sealed partial class Voyager
{
    /// <summary>Below this much of a full bar, a member is given a drink.</summary>
    private const double Thirsty = 0.6;

    private const string Liquid = "LIQUID_CONTAINER_TAG";
    private const string Water = "LIQUID_CONTAINER_CURRENT";
    private const string WaterMost = "LIQUID_CONTAINER_MAX";
    private const string PowerSource = "power_source_item";

    /// <summary>The fountains that gave nothing when paid, which are not paid again.</summary>
    private readonly HashSet<GameItem> drunkFrom = new(ReferenceEqualityComparer.Instance);

    /// <summary>The room of this station where the crew last drank, to top up at before it leaves.</summary>
    private Room? fountainRoom;

    /// <summary>Below this much, a fountain is worth its few units of energy.</summary>
    private const double FountainThirst = 0.9;

    /// <summary>Below this much, the crew has a few days left: a fountain is worth more wounds.</summary>
    private const double Parched = 0.4;

    /// <summary>Below this much, the party keeps its credit for a fountain and stays longer at a station to find one.</summary>
    private const double StationThirst = 0.7;

    static bool AnyoneThirsty(IEnumerable<GameCharacterItem> members, double below = Thirsty) =>
        members.Any(member => !member.isDeadLogic && member.currentThirst < member.maxThirst * below);

    /// <summary>Shares out a drink that someone within reach carries, by a double click. False with nothing to do.</summary>
    bool ShareADrink()
    {
        var members = Root.InRaid()
            ? Raid.playerParty.GetCharacterItems()
            : GraphUtils.FindAllChildrenType<GameCharacterItem>(Root.shipManager.ship);
        if (!AnyoneThirsty(members))
            return false;
        var within = Root.InRaid()
            ? members.SelectMany(member => GraphUtils.FindAllChildrenType<GameItem>(member))
            : Aboard();
        foreach (var drink in within.Where(item => item.IsTag(Liquid) && item.GetTagInt(Water) > 0).ToList())
        {
            if (!drink.MayActivateSlotItem() || !game.CanClick(GameSession.PictureOf(drink)))
                continue;
            var held = drink.GetTagInt(Water);
            game.DoubleClick(GameSession.PictureOf(drink));
            game.Step(2);
            if (drink.GetTagInt(Water) < held)
            {
                player.Note($"shares out {held - drink.GetTagInt(Water)} of water from the {drink.name}");
                return true;
            }
        }
        return false;
    }

    /// <summary>Everything below the ship, the crew's kit included; what its window does not show is not clicked.</summary>
    static List<GameItem> Aboard() =>
        Root.shipManager.ship is { } hull ? GraphUtils.FindAllChildrenType<GameItem>(hull) : [];

    static GameItem? Recycler() => Aboard().Find(item => item.IsTag(ShipHelper.WATER_RECYCLER_SYSTEM_TAG));

    /// <summary>
    /// Aboard, with a thirsty crew and nothing to share: the recycler's window is opened, the emptiest bottle or pouch
    /// in sight goes into its bottling slot, which pours into it from the tank at once, and comes back out to the
    /// hold, where the next move shares it. False when there is no water in the tank or nothing to carry it in.
    /// </summary>
    bool BottleRecycledWater()
    {
        if (Root.InRaid() || !AnyoneThirsty(Crew) || Recycler() is not { } recycler || Hold() is not { } hold)
            return false;
        var slots = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(recycler)
            .Where(slot => GraphUtils.FindParentType<GameItem>(slot) == recycler)
            .ToList();
        var tank = slots.SelectMany(slot => slot.childItems).FirstOrDefault(item => item.IsTag(Liquid));
        if (
            tank is null
            || tank.GetTagInt(Water) <= 0
            || slots.Find(slot => slot != tank.parentInventory) is not { } bottling
        )
            return false;
        var empties = Aboard()
            .Where(item =>
                IsDrink(item)
                && item != tank
                && (item.parentInventory == bottling || item.GetTagInt(Water) < item.GetTagInt(WaterMost))
            )
            .ToList();
        if (empties.Count == 0 || !OpenWindowOf(recycler))
            return false;
        var bottle = empties.Find(item => item.parentInventory == bottling)
            ?? empties.Where(CanClickItem).MinBy(item => item.GetTagInt(Water));
        var bottled = bottle is not null && Bottle(bottle, bottling, tank);
        if (bottle is not null && bottle.parentInventory == bottling && game.CanClick(((PixelElement)hold).rectangle))
            DropIn(bottle, hold);
        CloseWindowOf(recycler);
        return bottled;
    }

    /// <summary>Drops the bottle into the bottling slot, unless a turn left it there: true when it gained water.</summary>
    bool Bottle(GameItem bottle, GameSlotInventory bottling, GameItem tank)
    {
        var held = bottle.GetTagInt(Water);
        if (bottle.parentInventory != bottling)
        {
            if (!CanClickItem(bottle))
                return false;
            var drawn = ((PixelElement)bottling).rectangle;
            game.Drag(GameSession.PictureOf(bottle), drawn.Find("Background") ?? drawn);
            game.Step(2);
        }
        if (bottle.parentInventory != bottling || bottle.GetTagInt(Water) <= held)
            return false;
        player.Note(
            $"bottles {bottle.GetTagInt(Water) - held} of recycled water into the {bottle.name} ({tank.GetTagInt(Water)} left in the tank)"
        );
        return true;
    }

    /// <summary>Opens a system's window from the ship's, which must show.</summary>
    bool OpenWindowOf(GameItem system)
    {
        if (system.contentWindow?.IsVisible() == true)
            return true;
        if (!CanClickItem(system))
            return false;
        game.DoubleClick(GameSession.PictureOf(system));
        game.Step(2);
        return system.contentWindow?.IsVisible() == true;
    }

    /// <summary>By the window's own close button: Escape would close the window on top, which may be another.</summary>
    void CloseWindowOf(GameItem? system)
    {
        if (system?.contentWindow is PixelWindow { } window && window.IsVisible())
            if (game.CanClick(window.topCloseButton.Node))
                game.Click(window.topCloseButton.Node);
    }

    /// <summary>At a fountain on the floor, with a thirsty crew and a credit to pay: everyone drinks.</summary>
    bool DrinkAtFountain()
    {
        var party = Raid.playerParty.GetCharacterItems();
        if (Here is not { } room || !AnyoneThirsty(Raid.GetAllPlayerCharacters(), FountainThirst))
            return false;
        var fountain = room.floorInventory.childItems.FirstOrDefault(item =>
            item.identifier == "water_fountain" && !drunkFrom.Contains(item)
        );
        if (fountain is null || !game.CanClick(GameSession.PictureOf(fountain)))
            return false;
        if (
            party.FirstOrDefault(member => Carried(member).Any(item => IsCredit(item) && Charge(item) > 0))
            is not { } bearer
        )
            return false;
        Select(bearer);
        var credit = Carried(bearer)
            .Where(item => IsCredit(item) && Charge(item) > 0)
            .FirstOrDefault(item => game.CanClick(GameSession.PictureOf(item)));
        if (credit is null)
            return false;
        game.DoubleClick(GameSession.PictureOf(fountain));
        game.Step(2);
        var slot = GraphUtils
            .FindAllChildrenType<GameSlotInventory>(fountain)
            .FirstOrDefault(place =>
                place.childItems.Count == 0 && place.mayInventoryAddItemFunc?.Invoke(credit, place) == true
            );
        if (slot is null || !game.CanClick("Drink"))
        {
            drunkFrom.Add(fountain);
            game.Press(Key.Escape);
            return false;
        }
        var drawn = ((PixelElement)slot).rectangle;
        game.Drag(GameSession.PictureOf(credit), drawn.Find("Background") ?? drawn);
        game.Step(2);
        var before = Raid.GetAllPlayerCharacters().Sum(member => member.currentThirst);
        game.Click("Drink");
        game.Step(2);
        var drunk = Raid.GetAllPlayerCharacters().Sum(member => member.currentThirst) - before;
        player.Note($"pays the {fountain.name} with the {credit.name}: the crew drinks {drunk}");
        if (drunk <= 0)
            drunkFrom.Add(fountain);
        else
            fountainRoom = room;
        FillPouches(fountain, credit, party);
        // What the credit has left goes on to the next fountain or trader.
        if (!credit.IsGone() && Charge(credit) > 0 && CanClickItem(credit))
        {
            game.Drag(GameSession.PictureOf(credit), PlaceInKit(bearer, credit));
            game.Step(2);
        }
        game.Press(Key.Escape);
        return true;
    }

    /// <summary>Fills, with what the credit in the fountain has left, each bottle or pouch the party carries.</summary>
    void FillPouches(GameItem fountain, GameItem credit, List<GameCharacterItem> party)
    {
        foreach (var holder in party.Where(member => !member.isDeadLogic))
        foreach (
            var pouch in Carried(holder)
                .Where(item => IsDrink(item) && item.GetTagInt(Water) < item.GetTagInt(WaterMost))
                .ToList()
        )
        {
            if (credit.IsGone() || Charge(credit) <= 0 || !game.CanClick("Fill Bottle"))
                return;
            Select(holder);
            OpenBagOf(holder, pouch);
            var slot = GraphUtils
                .FindAllChildrenType<GameSlotInventory>(fountain)
                .FirstOrDefault(place =>
                    place.childItems.Count == 0 && place.mayInventoryAddItemFunc?.Invoke(pouch, place) == true
                );
            if (slot is null || !CanClickItem(pouch))
                continue;
            var drawn = ((PixelElement)slot).rectangle;
            game.Drag(GameSession.PictureOf(pouch), drawn.Find("Background") ?? drawn);
            game.Step(2);
            if (pouch.parentInventory != slot)
                continue;
            var held = pouch.GetTagInt(Water);
            game.Click("Fill Bottle");
            game.Step(2);
            player.Note($"fills the {pouch.name} with {pouch.GetTagInt(Water) - held} of water");
            game.Drag(GameSession.PictureOf(pouch), PlaceInKit(holder, pouch));
            game.Step(2);
        }
    }

    /// <summary>
    /// On the way back to the dock, a crew that has drunk here and is thirsty again, with a credit to pay, goes by the
    /// fountain once more: the next one may be a long way off.
    /// </summary>
    bool WantsATopUp() =>
        fountainRoom is not null
        && fountainRoom.floorInventory.childItems.Any(item =>
            item.identifier == "water_fountain" && !drunkFrom.Contains(item)
        )
        && AnyoneThirsty(Raid.GetAllPlayerCharacters(), FountainThirst)
        && Raid.playerParty.GetCharacterItems()
            .Any(member => Carried(member).Any(item => IsCredit(item) && Charge(item) > 0));
}
