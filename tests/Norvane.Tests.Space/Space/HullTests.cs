/*
 * Checks the arithmetic of hull damage, repair and loss of maximum, first on loose hulls through
 * HullHelper and then on a hull aboard through the ship manager, along with the tooltips that show
 * the figures. Integrity and its maximum are integer tags on the hull item, which the helper
 * methods change in place, so the steps within a test build on one another.
 */
using System.Text.RegularExpressions;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

public sealed class HullTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static GameItem Hull(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    /// <summary>
    /// Current integrity comes first, the maximum second.
    /// </summary>
    static (int, int) Integrity(GameItem hull) =>
        (hull.GetTagInt(HullHelper.HULL_INTEGRITY_INT), hull.GetTagInt(HullHelper.HULL_INTEGRITY_MAX_INT));

    /// <summary>
    /// Armour is taken off the hit: 3 against the armoured hull's 3 leaves 150 whole. The makeshift
    /// hull's armour is below zero, so a hit of 0 still costs a point, 50 to 49. A hull counts as
    /// destroyed at 0.
    /// </summary>
    [Theory]
    [InlineData("makeshift_hull", 0, false, 49)]
    [InlineData("armored_hull", 3, false, 150)]
    [InlineData("civilian_hull", 99, false, 1)]
    [InlineData("civilian_hull", 100, true, 0)]
    [InlineData("heavy_duty_hull", 500, true, 0)]
    public void A_hit_is_lessened_by_the_armour_and_never_goes_below_nothing(
        string grade,
        int hit,
        bool destroyed,
        int left
    )
    {
        var hull = Hull(grade);
        Assert.Equal(destroyed, HullHelper.DamageHull(hull, hit));
        Assert.Equal(left, Integrity(hull).Item1);
    }

    [Fact]
    public void Repairs_follow_the_maintenance_rate_and_a_lost_maximum_pulls_integrity_down()
    {
        var (armoured, makeshift) = (Hull("armored_hull"), Hull("makeshift_hull"));
        HullHelper.DamageHull(armoured, 143);
        HullHelper.RepairHull(armoured, 2);
        HullHelper.DamageHull(makeshift, 9);
        HullHelper.RepairHull(makeshift, 2);
        // Armoured: 150 - (143 - 3) = 10, and 2 points of repair at half rate add 1, giving 11.
        // Makeshift: 50 - (9 + 1) = 40, and 2 points at one and a half add 3, giving 43.
        Assert.Equal(((11, 150), (43, 50)), (Integrity(armoured), Integrity(makeshift)));

        // Repair stops at the maximum of 150, so losing one point of maximum pulls both figures to
        // 149. The maximum itself never falls below 1, however much is taken.
        HullHelper.RepairHull(armoured, 999);
        HullHelper.RemoveMaxHull(armoured, 1);
        Assert.Equal((149, 149), Integrity(armoured));
        Assert.True(HullHelper.IsHullIntact(armoured));
        HullHelper.RemoveMaxHull(armoured, 500);
        Assert.Equal((1, 1), Integrity(armoured));
    }

    [Fact]
    public void The_ship_reports_a_hit_on_its_first_hull_and_a_jury_rig_costs_a_point_of_maximum()
    {
        // With no hull aboard, the report is all zeroes and nothing counts as destroyed.
        Assert.Equal((false, 0, 0, 0), Ships.DamageHullVerbose(10));
        var hull = Aboard(Hull("armored_hull"));
        HullHelper.DamageHull(hull, 103);

        // The hull stands at 150 - (103 - 3) = 50. The hit of 10 loses 3 to armour and does 7,
        // leaving 43, which is 107 short of 150.
        Assert.Equal((false, 43, 3, 7), Ships.DamageHullVerbose(10));
        Assert.Equal(107, Ships.CheckMissingHullPoint());
        Ships.RepairFullHull(juryRigged: true);
        Assert.Equal((149, 149), Integrity(hull));
    }

    [Fact]
    public void The_tooltip_shows_a_heavy_hull_full_with_its_rate_and_armour()
    {
        var builder = new RichTextBuilder();
        ShipHelper.CreateShipSystemTooltip(builder, Hull("heavy_duty_hull"));
        var text = Regex.Replace(builder.Build().ToString(), "<[^>]*>", "");

        Assert.Contains("Not fitted in a system slot: it does nothing.", text);
        Assert.Contains("Hull Integrity: [==========] (125/125)", text);
        Assert.Contains("Maintenance Rate: 1", text);
        Assert.Contains("Armour: 1", text);
    }

    // The hit is told once, in the event's words; the hull itself is where a player looks to check it.
    [Fact]
    public void The_hull_aboard_shows_its_integrity_when_pointed_at()
    {
        var hull = GraphUtils
            .FindAllChildrenType<GameItem>(StartCargoShip())
            .Single(item => item.IsTag(ShipHelper.SYSTEM_TAG_HULL));
        HullHelper.DamageHull(hull, 10);

        var text = Regex.Replace(((GameItemElement)hull).GetTooltip().nakedText, @"<[^>]*>|\s+", " ");

        // Tags and line breaks each became a space, so runs of spaces are closed up first. The bar
        // has ten places, and 90 of 100 fills nine.
        Assert.Contains("Hull Integrity: [========= ] (90/100)", Regex.Replace(text, " +", " "));
        Assert.DoesNotContain("Not fitted in a system slot", text);
    }
}
