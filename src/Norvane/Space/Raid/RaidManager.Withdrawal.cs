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
        return ashore.ToList().TrueForAll(member => GraphUtils.TryAcceptAll(ship, member) == 0);
    }
}
