namespace Norvane.Tools;

// Energy credits: the ship's all sit in its battery hub, where the grid draws on them. The captain opens the hub to
// take one ashore for a fountain or a trader, and on the way home puts every loose credit the party carries into it.
public sealed partial class Voyager
{
    static GameItem? BatteryHub() => Aboard().Find(item => item.IsTag(ShipHelper.SYSTEM_TAG_POWER));

    static bool IsCredit(GameItem item) => item.IsTag(PowerSource) && item.identifier.StartsWith("energy_credit");

    static int Charge(GameItem credit) => credit.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY);

    /// <summary>The energy of the credits in the hub, the only ones the ship's grid draws on.</summary>
    static int HubEnergy() =>
        BatteryHub() is { } hub ? GraphUtils.FindAllChildrenType<GameItem>(hub).Where(IsCredit).Sum(Charge) : 0;

    /// <summary>Energy the hub keeps whatever is bought: enough for the navigation to charge for a few scans.</summary>
    private const int ScanReserve = 45;

    /// <summary>The hub's fullest credit, by the ship's window. Null when the hub holds none that can be clicked.</summary>
    GameItem? CreditFromHub()
    {
        if (BatteryHub() is not { } hub || !OpenWindowOf(hub))
            return null;
        return GraphUtils
            .FindAllChildrenType<GameItem>(hub)
            .Where(IsCredit)
            .Where(credit => Charge(credit) > 0 && game.CanClick(GameSession.PictureOf(credit)))
            .MaxBy(Charge);
    }

    /// <summary>Energy a member going ashore likes to carry: enough for the whole crew to drink their fill twice.</summary>
    private const int EnergyAshore = 60;

    /// <summary>
    /// Hands credits from the hub to a member going ashore, the fullest first, until they carry enough for the
    /// fountains, while the ship's window shows.
    /// </summary>
    void TakeCreditAshore(GameCharacterItem member)
    {
        for (var taken = 0; taken < 3 && Carried(member).Where(IsCredit).Sum(Charge) < EnergyAshore; taken++)
        {
            if (CreditFromHub() is not { } credit || !game.CanClick(FigureOf(member)))
                break;
            game.Drag(GameSession.PictureOf(credit), FigureOf(member));
            game.Step(2);
            if (GraphUtils.FindParentType<GameCharacterItem>(credit) != member)
                break;
            player.Note($"{member.name} takes a credit of {Charge(credit)} ashore");
        }
        CloseHub();
    }

    void CloseHub() => CloseWindowOf(BatteryHub());

    /// <summary>What a member carries in hand, pocket and bag, not the cell in a tool's battery slot.</summary>
    static List<GameItem> Carried(GameCharacterItem member) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Where(item =>
                GraphUtils.FindParentType<GameItem>(item) == member || item.parentInventory is GameGridInventory
            )
            .ToList();

    /// <summary>
    /// At the dock on the way home: each member in turn is picked, so that their kit shows below, and the ship's
    /// window is drawn aside. The credits they carry go into the hub, where the grid draws on them, and the loot into
    /// the hold, where it shows for the next trader met in passing. A bag is opened where something lies in one.
    /// </summary>
    void StowOnTheWayHome()
    {
        foreach (var member in Raid.playerParty.GetCharacterItems().Where(member => !member.isDeadLogic).ToList())
        {
            var stowed = Carried(member).Where(item => IsCredit(item) || ForSale(item)).ToList();
            if (stowed.Count == 0 || BatteryHub() is not { } hub)
                continue;
            Select(member);
            if (!ShipOpen())
                Press(Screen.shipButton);
            if (WindowOf(hub) is { canMove: true } ship)
                Shift(ship, new Vector2(450, 0));
            foreach (var item in stowed)
                Stow(member, item, hub);
            for (var tries = 0; tries < 3 && ShipOpen(); tries++)
                game.Press(Key.Escape);
        }
    }

    /// <summary>Opens the bag an item lies in, when the item cannot be reached otherwise.</summary>
    void OpenBagOf(GameCharacterItem member, GameItem item)
    {
        if (!CanClickItem(item) && GraphUtils.FindParentType<GameItem>(item) is { } bag && bag != member)
            if (CanClickItem(bag))
            {
                game.DoubleClick(GameSession.PictureOf(bag));
                game.Step(2);
            }
    }

    void Stow(GameCharacterItem member, GameItem item, GameItem hub)
    {
        OpenBagOf(member, item);
        if (!CanClickItem(item))
            return;
        var name = item.name;
        if (IsCredit(item))
        {
            // Dropped on the hub, a credit finds a free place in it by itself.
            if (!CanClickItem(hub))
                return;
            game.Drag(GameSession.PictureOf(item), GameSession.PictureOf(hub));
            game.Step(2);
            if (GraphUtils.FindParentType<GameItem>(item) == hub)
                player.Note($"{member.name} puts a credit of {Charge(item)} into the {hub.name}");
            return;
        }
        if (Hold() is { } hold && game.CanClick(((PixelElement)hold).rectangle) && DropIn(item, hold))
            player.Note($"{member.name} stows the {name} in the hold");
    }

    /// <summary>The ship's hold: the largest grid of its own window, not one inside a bay that must be opened.</summary>
    static GameGridInventory? Hold() =>
        Root.shipManager.ship is { } ship
            ? GraphUtils
                .FindChildrenType<GameGridInventory>(ship)
                .Where(grid => GraphUtils.FindParentType<GameItem>(grid) == ship)
                .MaxBy(grid => grid.inventoryShape.width * grid.inventoryShape.height)
            : null;

    /// <summary>Picks a member ashore by their figure, which shows their kit below.</summary>
    void Select(GameCharacterItem member)
    {
        if (Screen.currentCharacter != member && game.CanClick(FigureOf(member)))
            game.Click(FigureOf(member));
        game.Step(2);
    }
}
