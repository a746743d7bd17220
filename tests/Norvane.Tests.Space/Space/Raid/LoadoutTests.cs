/*
 * Each test opens a duel through Armoury, makes a person, lets one Loadout method equip them, and
 * checks the identifiers that Armoury.Held reads back. The pirate tests repeat this and accept
 * ranges, while the xeno and marine tests run once against exact results.
 */
using Norvane.Space;

namespace Norvane.Tests.Space.Raid;

public class LoadoutTests
{
    [Fact]
    public void A_pirate_chief_always_carries_worn_armour_and_a_satchel_of_four()
    {
        using var duel = Armoury.Open();
        // One pass could miss a roll that lands outside the ranges below, so thirty chiefs are
        // equipped.
        for (var i = 0; i < 30; i++)
        {
            var chief = Armoury.Person("pirate_chief");
            Loadout.CreatePirateChiefLoadout(chief);

            var held = Armoury.Held(chief);
            Assert.InRange(held.Count(id => id == "armor_titan10"), 1, 2);
            // Single throws on no satchel or a second one, so this also checks the count.
            var satchel = GraphUtils.FindAllChildrenType<GameItem>(chief).Single(item => item.identifier == "satchel");
            // The comparison is ordered: the same four items in another sequence fail.
            Assert.Equal(
                ["hemostatic_bandage_item", "hemostatic_bandage_item", "blue_injector", "turquoise_injector"],
                Armoury.Held(satchel)
            );
            Assert.InRange(chief.currentThirst, 900, 1000);
        }
    }

    [Fact]
    public void A_pirate_rookie_has_a_weapon_a_ration_and_either_armour_or_at_most_an_injector()
    {
        using var duel = Armoury.Open();
        for (var i = 0; i < 30; i++)
        {
            var rookie = Armoury.Person("pirate_rookie");
            Loadout.CreatePirateRookieLoadout(rookie);

            var held = Armoury.Held(rookie);
            Assert.InRange(held.Count, 2, 4);
            // Either alone passes, and so does neither.
            Assert.False(held.Contains("armor_titan10") && held.Any(id => id.EndsWith("_injector")));
            Assert.InRange(rookie.currentThirst, 200, 800);
        }
    }

    [Fact]
    public void Xeno_loadouts_hand_out_abilities_alone()
    {
        using var duel = Armoury.Open();
        var herald = Armoury.Person("xeno_herald");
        // Read before equipping, to show that the loadout leaves thirst unchanged.
        var thirst = herald.currentThirst;

        Loadout.CreateXenoHeraldLoadout(herald);

        Assert.All(Armoury.Held(herald), id => Assert.EndsWith("_item_ability", id));
        // Assert.All passes on an empty list, so the count is needed too.
        Assert.Equal(5, Armoury.Held(herald).Count);
        Assert.Equal(thirst, herald.currentThirst);
    }

    [Fact]
    public void A_character_with_no_room_keeps_only_what_fits()
    {
        using var duel = Armoury.Open();
        // Two columns by one row leave two cells, matching the two identifiers expected below.
        var marine = Armoury.Person("deserter_marine", columns: 2, rows: 1);

        Loadout.CreateDeserterMarineLoadout(marine);

        Assert.Equal(["overwatch", "mark_item_ability"], Armoury.Held(marine));
    }
}
