using Norvane.Combat;

namespace Norvane.Space;

public partial class RaidManager
{
    /// <summary>
    /// The voyage is left for its menu while the party is ashore. A fight cannot wait on the menu: the rest of its show
    /// is dropped, or it would play over the menu and hold its clicks, and whoever stands goes aboard as on
    /// undocking, with no turn passing. The station stays, so the ship waits in orbit of it. True when all who had boarded
    /// are in the ship again.
    /// </summary>
    public bool WithdrawToShip(GameItem ship)
    {
        if (IsInCombat())
            ActionQueue.current.Drop();
        combatMaster = null;
        currentRoom = null;
        playerParty.Unlock();
        var ashore = playerParty.GetCharacterItems().Where(member => !GraphUtils.FindParentEquals(member, ship));
        var aboard = ashore.ToList().TrueForAll(member => BringAboard(ship, member));
        GameMaster.current.shipManager.TakeAboardWhatWasSetDown([
            .. Rooms.Select(room => room.floorInventory).OfType<GameInventory>(),
        ]);
        return aboard;
    }

    /// <summary>Where each of the crew sat when they went ashore.</summary>
    readonly Dictionary<GameCharacterItem, GameInventory> seats = [];

    /// <summary>
    /// A crew member coming back takes the seat they left, while it is still aboard and free; otherwise the first
    /// that takes them. True when they are aboard.
    /// </summary>
    public bool BringAboard(GameItem ship, GameCharacterItem member)
    {
        if (
            seats.Remove(member, out var seat)
            && GraphUtils.FindParentEquals(seat, ship)
            && seat.TryFindOneValidInventorySlot(member)?.TryAcceptOnce() > 0
        )
            return true;
        return GraphUtils.TryAcceptAll(ship, member) == 0;
    }

    /// <summary>
    /// "Continue" has put the ship back as it was at its last stop, crew and kit. Whoever of that crew fell on this
    /// station since is aboard again, so the body left here goes, with what it carried: one person is never in two
    /// places. The rooms let go of the ship that was replaced.
    /// </summary>
    public void TakeBackTheCrew(GameItem ship)
    {
        var aboard = GraphUtils
            .FindAllChildrenType<GameCharacterItem>(ship)
            .Select(member => member.identifier)
            .ToHashSet();
        foreach (var room in Rooms)
        {
            if (room.ship != ship)
                room.ship = null;
            var left = LyingOnFloor(room).Concat(room.npcParty?.GetCharacterItems() ?? []);
            GeneralHelper.DestroyGameItems([
                .. left.Where(someone => someone.IsTag("player") && aboard.Contains(someone.identifier)),
            ]);
            // Their figures lay where they fell too: docked again, the crew stood in the room over their own bodies.
            room.bodies.RemoveAll(body => body.CrewMember is { } member && aboard.Contains(member));
        }
    }
}
