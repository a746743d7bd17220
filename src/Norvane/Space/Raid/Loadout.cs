/*
 * Stocks a character by adding items to it, with one public method for each kind of character. The
 * xeno methods hand out a fixed set of abilities, while the marine, medic and pirate methods mix
 * fixed entries with random picks and rolls. Most goods pass through Give as bare identifiers;
 * armour and the chief's satchel are built with Made, changed, and then handed over whole. Nothing
 * is remembered between calls, so a second call on the same character adds a second load to the
 * first.
 */
using static Norvane.Combat.CombatAIHelper;

namespace Norvane.Space;

/// <summary>What the people of a station carry into a fight: their abilities, a weapon and what their rolls give.</summary>
public static class Loadout
{
    /// <summary>
    /// Shared by the marine, the medic and all three pirate ranks, so an entry added here can turn
    /// up on any of them.
    /// </summary>
    static readonly string[] OneWeapon =
    [
        "kitchen_knife",
        "combat_knife",
        "pipe_weapon",
        "kitchen_cleaver",
        "baseball_bat",
        "glock_receiver",
        "mp9_receiver",
    ];
    static readonly string[] Grenades = ["smoke_grenade", "flashbang_grenade", "frag_grenade"];
    static readonly string[] PirateKit =
    [
        "smoke_grenade",
        "bandage_item",
        "hemostatic_bandage_item",
        "topical_bandage_item",
    ];
    /// <summary>
    /// The turquoise injector is not drawn from here: the medic and the chief's satchel name it
    /// outright.
    /// </summary>
    static readonly string[] Injectors = ["green_injector", "red_injector", "blue_injector"];
    static readonly string[] Ration =
    [
        "processed_meat",
        "galaxy_blend",
        "cat_bar",
        "small_bottled_water",
        "bear_paw_cookie",
        "bottled_water",
    ];

    public static void CreateDeserterMarineLoadout(GameCharacterItem character)
    {
        Give(character, "overwatch", "mark_item_ability", GetOneFromList(OneWeapon));
        // The three rolls are independent, so a marine may end up with a grenade, armour and a bag
        // together, or with none of them.
        if (RNG.Roll(75))
            Give(character, GetOneFromList(Grenades));
        if (RNG.Roll(50))
            GiveWornArmor(character);
        // The bag comes last, so the weapon, grenade and armour are placed before it can offer any
        // room.
        if (RNG.Roll(10))
            Give(character, GetOneFromList(["backpack_small", "satchel"]));
    }

    public static void CreateDeserterCombatMedicLoadout(GameCharacterItem character)
    {
        Give(
            character,
            "medical_assist_item_ability",
            GetOneFromList(OneWeapon),
            GetOneFromList(["green_injector", "red_injector"])
        );
        if (RNG.Roll(50))
            Give(character, "turquoise_injector");
        if (RNG.Roll(90))
            Give(character, "hemostatic_bandage_item");
    }

    public static void CreateXenoHeraldLoadout(GameCharacterItem character) =>
        Give(
            character,
            "xeno_consume_item_ability",
            "xeno_mark_item_ability",
            "xeno_scratch_item_ability",
            "xeno_warcry_item_ability",
            "xeno_empower_item_ability"
        );

    public static void CreateXenoHunterLoadout(GameCharacterItem character) =>
        Give(character, "xeno_prey_item_ability", "xeno_laceration_item_ability", "xeno_knockdown_item_ability");

    public static void CreateXenoBrewerLoadout(GameCharacterItem character) =>
        Give(
            character,
            "xeno_irritant_item_ability",
            "xeno_toxin_item_ability",
            "brace_item_ability",
            "xeno_healing_spray_item_ability"
        );

    public static void CreateXenoDroneLoadout(GameCharacterItem character) =>
        Give(character, "xeno_scratch_item_ability", "xeno_laceration_item_ability");

    public static void CreatePirateRookieLoadout(GameCharacterItem character)
    {
        Thirst(character, 200, 800);
        Give(character, GetOneFromList(OneWeapon));
        if (RNG.Roll(75))
            Give(character, GetOneFromList(PirateKit));
        // The injector is rolled for only when the armour roll fails, so a rookie is never given
        // both here.
        if (RNG.Roll(5))
            GiveWornArmor(character);
        else if (RNG.Roll(50))
            Give(character, GetOneFromList(Injectors));
        Give(character, GetOneFromList(Ration));
    }

    public static void CreatePirateVeteranLoadout(GameCharacterItem character)
    {
        Thirst(character, 600, 900);
        Give(character, "overwatch", GetOneFromList(OneWeapon), GetOneFromList(PirateKit));
        if (RNG.Roll(50))
            GiveWornArmor(character);
        else if (RNG.Roll(50))
            Give(character, GetOneFromList(Injectors));
        Give(character, GetOneFromList(Ration));
    }

    public static void CreatePirateChiefLoadout(GameCharacterItem character)
    {
        Thirst(character, 900, 1000);
        Give(character, GetOneFromList(OneWeapon), GetOneFromList(["smoke_grenade", "flashbang_grenade"]));
        GiveWornArmor(character);
        // Armour has already been handed over once, so the losing roll offers a second piece, with
        // wear of its own, in place of an injector.
        if (RNG.Roll(50))
            Give(character, GetOneFromList(Injectors));
        else
            GiveWornArmor(character);

        // Filled before it is handed over, so these four goods are stowed in the satchel itself
        // and not about the character. The bandage is listed twice because each entry stows once.
        var satchel = Made("satchel");
        foreach (
            var identifier in new[]
            {
                "hemostatic_bandage_item",
                "hemostatic_bandage_item",
                "blue_injector",
                "turquoise_injector",
            }
        )
            VoyageGoods.Stow(satchel, identifier);
        GraphUtils.TryAcceptAll(character, satchel);
    }

    /// <summary>Each item goes wherever the character has room for it; what does not fit is left behind.</summary>
    static void Give(GameCharacterItem character, params string[] identifiers)
    {
        // Stowed in the order given, so where room is short the earlier identifiers claim it
        // first.
        foreach (var identifier in identifiers)
            VoyageGoods.Stow(character, identifier);
    }

    static void GiveWornArmor(GameCharacterItem character)
    {
        // Give takes only identifiers, so the piece is made here to have its values set before the
        // character gets it. Both are drawn anew on each call.
        var armor = Made("armor_titan10");
        var worn = RNG.GetRandomInt(40, 100);
        ArmorHelper.ModifyArmor(armor, worn, RNG.GetRandomInt(0, 40));
        GraphUtils.TryAcceptAll(character, armor);
    }

    /// <summary>
    /// Overwrites whatever thirst the character had; the ranges passed in rise with pirate rank,
    /// from 200 to 800 for a rookie up to 900 to 1000 for a chief.
    /// </summary>
    static void Thirst(GameCharacterItem character, int least, int most) =>
        character.currentThirst = RNG.GetRandomInt(least, most);

    static GameItem Made(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);
}
