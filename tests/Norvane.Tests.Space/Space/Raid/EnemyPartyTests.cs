/*
 * Checks the enemy parties that EnemyFactory builds: the mix of kinds in the pirate draw list, and
 * the leader, size, gear and looks of the parties. Tests that create fighters open the Armoury
 * first and hold it until they end, while the draw list is only enum values and needs none.
 */
using Norvane.Combat;
using Norvane.Space;
using Prefab = Norvane.Space.EnemyFactory.EnemyPartyPrefab;

namespace Norvane.Tests.Space.Raid;

public class EnemyPartyTests
{
    /// <summary>
    /// Keeps the party's order, so comparing the whole list also pins the leader to first place.
    /// </summary>
    static List<string> Kinds(List<GameCharacterItem> party) => [.. party.Select(member => member.identifier)];

    [Fact]
    public void Stations_draw_rookie_trios_five_times_in_nine_and_never_the_full_chief_party()
    {
        List<Prefab> draws = [];
        EnemyFactory.PopulatePirate(draws);

        // The list holds repeats, and a kind's copies are its weight: five and two of nine leave
        // two entries for other kinds.
        Assert.Equal(9, draws.Count);
        Assert.Equal(5, draws.Count(kind => kind == Prefab.pirateRookieTriple));
        Assert.Equal(2, draws.Count(kind => kind == Prefab.pirateRookieFull));
        Assert.DoesNotContain(Prefab.pirateChielfVeteranFull, draws);
    }

    [Fact]
    public void Every_pirate_party_is_led_and_geared_as_its_kind_says()
    {
        using var duel = Armoury.Open();
        var parties = EnemyFactory.Instance.EnemyPartyDictionary;

        Assert.Equal(
            ["pirate_chief", "pirate_rookie", "pirate_rookie"],
            Kinds(parties[Prefab.pirateChiefLeaderTriple]())
        );
        Assert.Equal(
            ["pirate_chief", "pirate_veteran", "pirate_veteran", "pirate_veteran"],
            Kinds(parties[Prefab.pirateChielfVeteranFull]())
        );
        Assert.Equal(4, parties[Prefab.pirateRookieFull]().Count);
        Assert.All(parties[Prefab.pirateVeteranLeaderTriple](), pirate => Assert.NotEmpty(Armoury.Held(pirate)));
        // Registering another party kind in the dictionary changes this count; None must stay
        // without a builder.
        Assert.Equal(11, parties.Count);
        Assert.DoesNotContain(Prefab.None, parties.Keys);
    }

    [Fact]
    public void A_chief_and_his_veterans_wear_kits_of_their_own_and_none_is_the_crews_marine()
    {
        using var duel = Armoury.Open();
        var marine = DirectoryCombatEntity
            .Instance.CreateMarine("Marine", CharacterItemDirectory.Allegiance.Player, null)
            .characterBackground.image.Sprite?.Name;

        var kits = EnemyFactory
            .CreatePirateChiefVeteranFull()
            .Select(pirate => pirate.characterBackground.image.Sprite?.Name)
            .ToList();

        Assert.Equal(4, kits.Distinct().Count());
        Assert.DoesNotContain(marine, kits);
        // Distinct counts null as a value, so three sprites and one missing would still make four;
        // this rules that out.
        Assert.All(kits, Assert.NotNull);
    }

    [Fact]
    public void Two_calls_make_different_people()
    {
        using var duel = Armoury.Open();

        var (first, second) = (EnemyFactory.CreatePirateRookieTriple(), EnemyFactory.CreatePirateRookieTriple());

        Assert.Empty(first.Intersect(second));
    }

    [Fact]
    public void A_xeno_team_always_has_its_herald_and_a_military_team_one_to_four_members()
    {
        using var duel = Armoury.Open();
        // Team size may differ between calls, so the bounds are tried on 40 teams of each sort.
        for (var i = 0; i < 40; i++)
        {
            var xenos = Kinds(EnemyFactory.CreatePremadeXenoTeam());
            Assert.Contains("xeno_herald", xenos);
            Assert.InRange(xenos.Count, 2, 4);
            var military = Kinds(EnemyFactory.CreatePremadeMilitaryTeam());
            // The marine must come first, and with a count of 1 he is the whole team; the herald
            // may stand anywhere but has company.
            Assert.Equal("deserter_marine", military[0]);
            Assert.InRange(military.Count, 1, 4);
        }
    }
}
