/*
 * Fires an energy-using turret from a technician's backpack in a staged raid and reads how much
 * charge the backpack has left. The fight is set up first: the crew member gets the backpack
 * aboard, the raid is resumed, and walking to the pirate's hold brings on combat. The turret's own
 * use callback is then called on two targets, with the charge tag compared after each call.
 */
using Norvane.Combat;
using Norvane.Space;
using Norvane.Tests.Combat;
using Norvane.Tests.Space.Raid;
using static Norvane.Equipment.TechnicianBackpackHelper;

namespace Norvane.Tests.Equipment;

/// <summary>A system in the technician's backpack, fired in a real fight aboard a station.</summary>
public sealed class BackpackSystemCastTests
{
    [Fact]
    public void A_system_spends_the_backpacks_charge_only_on_a_cast_that_comes_off()
    {
        using var boarding = new Boarding();
        var rookie = Boarding.Pirate("Rookie", health: 500);
        var barack = Boarding.Hold("Barack", rookie);
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack);
        var albert = boarding.Aboard(Boarding.Crew("Albert"));
        var backpack = UnusedDirectory.TechnicianBackpack();
        GeneralHelper.SetItemOwned(backpack, true);
        albert.backpackInventorySlot.UncheckedAccept(backpack);
        // A turret of the fixture's own: the stage has no catalogue of the real one's volley.
        var turret = Duel.Knife(damage: 10);
        InitComplexeSystem(turret, energyPerUse: 5);
        GeneralHelper.SetItemOwned(turret, true);
        Assert.Equal(0, GraphUtils.TryAcceptAll(backpack, turret));
        backpack.SetTag(MAX_CHARGE_INT, 20).SetTag(CURRENT_CHARGE_INT, 12);
        Boarding.Raid.ResumeRaid();
        boarding.WalkTo(barack);
        Assert.True(Boarding.Raid.IsInCombat());

        // An empty crate is no target for the volley, so the cast fails and the charge must stay
        // at 12.
        turret.onItemTargetItemFunc!(turret, ItemDirectory.CreateEmptyItem("crate"));
        Assert.Equal(12, backpack.GetTagInt(CURRENT_CHARGE_INT));

        // Rookie is a pirate in the fight, so this cast comes off and takes energyPerUse from the
        // charge: 12 - 5 = 7.
        turret.onItemTargetItemFunc!(turret, rookie);
        Assert.Equal(7, backpack.GetTagInt(CURRENT_CHARGE_INT));
    }
}
