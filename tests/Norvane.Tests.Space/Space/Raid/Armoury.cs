using Norvane.Combat;
using Norvane.Space;
using Norvane.Tests.Combat;

namespace Norvane.Tests.Space.Raid;

/// <summary>
/// Plain stand-ins for everything the station's people are made of and carry, so that what a party or a loadout hands
/// out can be counted without the whole catalogue.
/// </summary>
public sealed class Armoury : ItemDirectory
{
    public static readonly string[] Carried =
    [
        "overwatch",
        "mark_item_ability",
        "medical_assist_item_ability",
        "brace_item_ability",
        "xeno_consume_item_ability",
        "xeno_mark_item_ability",
        "xeno_scratch_item_ability",
        "xeno_warcry_item_ability",
        "xeno_empower_item_ability",
        "xeno_prey_item_ability",
        "xeno_laceration_item_ability",
        "xeno_knockdown_item_ability",
        "xeno_irritant_item_ability",
        "xeno_toxin_item_ability",
        "xeno_healing_spray_item_ability",
        "kitchen_knife",
        "combat_knife",
        "pipe_weapon",
        "kitchen_cleaver",
        "baseball_bat",
        "glock_receiver",
        "mp9_receiver",
        "smoke_grenade",
        "flashbang_grenade",
        "frag_grenade",
        "bandage_item",
        "hemostatic_bandage_item",
        "topical_bandage_item",
        "green_injector",
        "red_injector",
        "blue_injector",
        "turquoise_injector",
        "white_injector",
        "processed_meat",
        "galaxy_blend",
        "cat_bar",
        "small_bottled_water",
        "bear_paw_cookie",
        "bottled_water",
        "backpack_small",
        "armor_titan10",
        "armor_lining",
        "bicarsole_pill",
        "water_fountain",
    ];

    public static readonly string[] People =
    [
        "pirate_rookie",
        "pirate_veteran",
        "pirate_chief",
        "deserter_marine",
        "deserter_combat_medic",
        "xeno_drone",
        "xeno_herald",
        "xeno_hunter",
        "raider_technician",
        "raider_marine_overwatch",
        "raider_marine_sadistic",
        "raider_scav",
        "raider_junker",
    ];

    public override void InitDirectory()
    {
        foreach (var identifier in Carried)
            Add(identifier, () => CreateEmptyItem(identifier));
        Add("satchel", () => SampleGoods.Container("satchel", 4, 4));
    }

    public static Duel Open(int seed = 1)
    {
        var duel = new Duel(seed);
        new Node("Armoury").Add<Armoury>().Node.Add<Crewing>().Node.Add<StationItemDirectory>();
        return duel;
    }

    /// <summary>A room's loot comes from the whole catalogue, which a test of rooms does not need to hold.</summary>
    public static void ExcuseUncatalogued(Duel duel) =>
        duel.game.Host.Logged.RemoveAll(entry => entry.Message.Contains("when attempting to create GameItem"));

    /// <summary>Everything the character holds, by identifier, at any depth.</summary>
    public static List<string> Held(GameItem holder) =>
        [.. GraphUtils.FindAllChildrenType<GameItem>(holder).Select(item => item.identifier)];

    /// <summary>Someone with a roomy bag of their own, as every catalogued character has.</summary>
    public static GameCharacterItem Person(string identifier, int columns = 12, int rows = 12)
    {
        var person = new GameCharacterItem(
            identifier,
            GameCharacterItem.CharacterAtlas,
            "empty_character_yellow",
            identifier
        );
        person.health = person.maxHealth = 100;
        var window = new PixelWindow();
        window.Attach(new GameGridInventory(columns, rows));
        person.SetContentWindow(window);
        GeneralHelper.SetItemOwned(person, true);
        return person;
    }

    static GameCharacterItem Hostile(GameCharacterItem person)
    {
        person.EnableTag("enemy");
        return person;
    }

    sealed class Crewing : CharacterItemDirectory
    {
        public override GameCharacterItem Empty() => CreateEmptyCharacterItem(null);

        public override void InitDirectory()
        {
            foreach (var identifier in People)
                Add(identifier, () => Hostile(Person(identifier)));
            // The one the market's traders are made from.
            Add(TraderFactory.MERCHANT, () => Person(TraderFactory.MERCHANT));
        }
    }
}
