namespace Norvane.Tools;

// Energy credits: the ship's all sit in its battery hub, where the grid draws on them. The captain opens the hub to
// take one ashore for a fountain or a trader, and on the way home puts every loose credit the party carries into it.
public sealed partial class Voyager
{
    static GameItem? BatteryHub() => Aboard().Find(item => item.IsTag(ShipHelper.SYSTEM_TAG_POWER));

    static bool IsCredit(GameItem item) => item.IsTag(PowerSource) && item.identifier.StartsWith("energy_credit");

    static int Charge(GameItem credit) => credit.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY);

    /// <summary>Opens the hub's window from the ship's, which must show. False when the hub cannot be reached.</summary>
    bool OpenHub(GameItem hub)
    {
        if (hub.contentWindow?.IsVisible() == true)
            return true;
        if (!game.CanClick(GameSession.PictureOf(hub)))
            return false;
        game.DoubleClick(GameSession.PictureOf(hub));
        game.Step(2);
        return hub.contentWindow?.IsVisible() == true;
    }

    /// <summary>The hub's fullest credit, by the ship's window. Null when the hub holds none that can be clicked.</summary>
    GameItem? CreditFromHub()
    {
        if (BatteryHub() is not { } hub || !OpenHub(hub))
            return null;
        return GraphUtils
            .FindAllChildrenType<GameItem>(hub)
            .Where(IsCredit)
            .Where(credit => Charge(credit) > 0 && game.CanClick(GameSession.PictureOf(credit)))
            .MaxBy(Charge);
    }

    /// <summary>Hands a credit from the hub to a member going ashore, while the ship's window shows.</summary>
    void TakeCreditAshore(GameCharacterItem member)
    {
        if (Carried(member).Any(IsCredit) || CreditFromHub() is not { } credit)
            return;
        if (!game.CanClick(FigureOf(member)))
            return;
        game.Drag(GameSession.PictureOf(credit), FigureOf(member));
        game.Step(2);
        if (GraphUtils.FindParentType<GameCharacterItem>(credit) == member)
            player.Note($"{member.name} takes a credit of {Charge(credit)} ashore");
        CloseHub();
    }

    void CloseHub()
    {
        if (BatteryHub()?.contentWindow?.IsVisible() == true)
            game.Press(Key.Escape);
    }

    /// <summary>What a member carries in hand, pocket and bag, not the cell in a tool's battery slot.</summary>
    static List<GameItem> Carried(GameCharacterItem member) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Where(item =>
                GraphUtils.FindParentType<GameItem>(item) == member || item.parentInventory is GameGridInventory
            )
            .ToList();

    /// <summary>
    /// At the dock on the way home: each member in turn is picked, so that their kit shows below, the ship's window is
    /// drawn aside, a bag is opened where a credit lies in one, and the credits are dropped on the hub.
    /// </summary>
    void PutCreditsInHub()
    {
        foreach (var member in Raid.playerParty.GetCharacterItems().Where(member => !member.isDeadLogic).ToList())
        {
            var credits = Carried(member).Where(IsCredit).ToList();
            if (credits.Count == 0 || BatteryHub() is not { } hub)
                continue;
            Select(member);
            if (!ShipOpen())
                Press(Screen.shipButton);
            if (WindowOf(hub) is { canMove: true } ship)
                Shift(ship, new Vector2(450, 0));
            foreach (var credit in credits)
            {
                if (!CanClickItem(credit) && GraphUtils.FindParentType<GameItem>(credit) is { } bag && bag != member)
                    if (CanClickItem(bag))
                    {
                        game.DoubleClick(GameSession.PictureOf(bag));
                        game.Step(2);
                    }
                // Dropped on the hub, a credit finds a free place in it by itself.
                if (!CanClickItem(credit) || !CanClickItem(hub))
                    continue;
                game.Drag(GameSession.PictureOf(credit), GameSession.PictureOf(hub));
                game.Step(2);
                if (GraphUtils.FindParentType<GameItem>(credit) == hub)
                    player.Note($"{member.name} puts a credit of {Charge(credit)} into the {hub.name}");
            }
            for (var tries = 0; tries < 3 && ShipOpen(); tries++)
                game.Press(Key.Escape);
        }
    }

    /// <summary>Picks a member ashore by their figure, which shows their kit below.</summary>
    void Select(GameCharacterItem member)
    {
        if (Screen.currentCharacter != member && game.CanClick(FigureOf(member)))
            game.Click(FigureOf(member));
        game.Step(2);
    }
}
