namespace Norvane.Space;

// What encounters and stations ask of the ship's hold. Items are counted as objects, not as units: two stacks are two.
public sealed partial class ShipManager
{
    public const string MINING_DRILL_SYSTEM = "MINING_DRILL_SYSTEM";
    public const string SALVAGE_GANTRY_SYSTEM = "SALVAGE_GANTRY_SYSTEM";
    public const string CURRENT_MINING_POWER_INT = "CURRENT_MINING_POWER_INT";
    public const string CURRENT_SALVAGE_POWER_INT = "CURRENT_SALVAGE_POWER_INT";

    List<GameItem> Aboard() => GraphUtils.FindAllChildrenType<GameItem>(ship);

    public bool IsShipHaveItem(string identifier, int quantity) =>
        Aboard().Count(item => item.identifier == identifier) >= quantity;

    /// <summary>True only when all that were asked for are gone; with too few aboard, those there are still go.</summary>
    public bool RemoveItemFromShip(string identifier, int quantity)
    {
        var removed = 0;
        foreach (var item in Aboard().Where(item => item.identifier == identifier))
        {
            if (removed == quantity)
                break;
            item.Destroy();
            removed++;
        }
        return removed == quantity;
    }

    public int GetShipMiningCapacity() => SumOver(MINING_DRILL_SYSTEM, CURRENT_MINING_POWER_INT);

    public int GetShipSalvageCapacity() => SumOver(SALVAGE_GANTRY_SYSTEM, CURRENT_SALVAGE_POWER_INT);

    int SumOver(string systemTag, string powerTag) =>
        Aboard().Where(item => item.IsTag(systemTag)).Sum(item => item.GetTagInt(powerTag));

    /// <summary>The living crew, wherever they are aboard.</summary>
    public List<GameCharacterItem> GetCrew() =>
        GraphUtils.FindAllChildrenType<GameCharacterItem>(ship).FindAll(character => !character.isDead);

    public bool IsShipArmed() => Aboard().Exists(item => item.IsTag(ShipHelper.SYSTEM_TAG_WEAPON));

    /// <summary>
    /// An inspector's search. What is found is reported whole, although low contraband earns a lecture and stays
    /// aboard; hidden goods are neither found nor reported.
    /// </summary>
    public (int count, int value) InspectCargoHold()
    {
        var contraband = ContrabandHelper.FindAllContrabandItem(ship!, includeHiddenItem: false);
        var value = ContrabandHelper.GetContrabandValue(contraband);
        if (!ContrabandHelper.CheckIfContrabandWasFound(ship!, value))
            return (0, 0);
        ContrabandHelper.DisposeContraband(contraband);
        return (contraband.Count, value);
    }
}
