/*
 * Builds enemy parties as lists of characters already equipped, new ones at each call. The
 * populate methods fill a list with prefab kinds, and EnemyPartyDictionary leads from a kind to
 * the method that makes it. That method gets its members from Character or Geared and passes them
 * through Equip, Carry, WithShotgun or WithRaiderLoot, which change the character they are given
 * and return it, so that the calls nest. The geared, military and xeno teams have no prefab kind
 * and are made by calling their methods directly. Parties share one changing value,
 * nextRookieLook, which moves on with each rookie.
 */
namespace Norvane.Space;

/// <summary>
/// The premade parties that hold a station's hostile rooms. The stations of the voyage draw only pirates; the others
/// serve the hand-built layouts.
/// </summary>
public sealed class EnemyFactory
{
    public enum EnemyPartyPrefab
    {
        None = 0,
        standard = 1,
        sadist = 2,
        boss = 3,
        easy = 4,
        junker = 5,
        sadistDuo = 6,
        pirateRookieTriple = 7,
        pirateRookieFull = 8,
        pirateVeteranLeaderTriple = 9,
        pirateChiefLeaderTriple = 10,

        // Spelt this way wherever a party kind is named.
        pirateChielfVeteranFull = 11,
    }

    /// <summary>
    /// The values are methods, not parties, so nothing is made until one is invoked, and each
    /// invocation makes new characters. None has no entry, and indexing with it throws; a new kind
    /// needs its line here before it can be looked up.
    /// </summary>
    public readonly Dictionary<EnemyPartyPrefab, Func<List<GameCharacterItem>>> EnemyPartyDictionary = new()
    {
        [EnemyPartyPrefab.standard] = CreatePremadeRaiderParty,
        [EnemyPartyPrefab.sadist] = CreatePremadeRaiderParty2,
        [EnemyPartyPrefab.boss] = CreatePremadeRaiderBoss,
        [EnemyPartyPrefab.easy] = CreatePremadeEasy,
        [EnemyPartyPrefab.junker] = CreatePremadeJunkers,
        [EnemyPartyPrefab.sadistDuo] = CreatePremadeSadistDuoParty,
        [EnemyPartyPrefab.pirateRookieTriple] = CreatePirateRookieTriple,
        [EnemyPartyPrefab.pirateRookieFull] = CreatePirateRookieFull,
        [EnemyPartyPrefab.pirateVeteranLeaderTriple] = CreatePirateVeteranLeaderTriple,
        [EnemyPartyPrefab.pirateChiefLeaderTriple] = CreatePirateChiefLeaderTriple,
        [EnemyPartyPrefab.pirateChielfVeteranFull] = CreatePirateChiefVeteranFull,
    };

    /// <summary>
    /// Static fields are set in the order they are written, so this instance is made before
    /// VeteranRows has its value. That works because the dictionary only stores the methods; making
    /// a veteran during construction would meet a null array.
    /// </summary>
    public static EnemyFactory Instance { get; } = new();

    /// <summary>The pirates a station draws from: a rookie trio five times in nine.</summary>
    public static void PopulatePirate(List<EnemyPartyPrefab> list) =>
        list.AddRange([
            EnemyPartyPrefab.pirateRookieTriple,
            EnemyPartyPrefab.pirateRookieTriple,
            EnemyPartyPrefab.pirateRookieTriple,
            EnemyPartyPrefab.pirateRookieTriple,
            EnemyPartyPrefab.pirateRookieFull,
            EnemyPartyPrefab.pirateRookieTriple,
            EnemyPartyPrefab.pirateRookieFull,
            EnemyPartyPrefab.pirateVeteranLeaderTriple,
            EnemyPartyPrefab.pirateChiefLeaderTriple,
        ]);

    public static void PopulateXeno(List<EnemyPartyPrefab> list) => list.Add(EnemyPartyPrefab.pirateRookieTriple);

    public static List<GameCharacterItem> CreatePremadeRaiderParty() =>
        [
            Equip(Character("raider_technician"), "pipe_weapon"),
            Equip(Character("raider_marine_overwatch"), "kitchen_knife"),
            Equip(Character("raider_marine_sadistic"), "kitchen_cleaver"),
        ];

    public static List<GameCharacterItem> CreatePremadeRaiderParty2() =>
        [
            Equip(Character("raider_technician_murderous"), "pipe_weapon"),
            Equip(Character("raider_scav_murderous"), "kitchen_knife"),
            Equip(Character("raider_medic_murderous"), "kitchen_cleaver"),
            Equip(Character("raider_scav_murderous"), "kitchen_knife"),
        ];

    /// <summary>
    /// The inner call runs first, so the shotgun has its pick of the slots before the lining and
    /// the injector look for theirs.
    /// </summary>
    public static List<GameCharacterItem> CreatePremadeRaiderBoss() =>
        [Equip(WithShotgun(Character("raider_boss")), "armor_lining", "white_injector")];

    public static List<GameCharacterItem> CreatePremadeEasy() =>
        [
            WithRaiderLoot(Equip(Character("raider_scav"), "pipe_weapon"), 1),
            WithRaiderLoot(Equip(Character("raider_scav"), "baseball_bat"), 1),
            WithRaiderLoot(Equip(Character("raider_scav"), "baseball_bat"), 1),
        ];

    /// <summary>
    /// The first junker's pill has to find a slot through Equip, or it is lost; the second's is put
    /// away by VoyageGoods.Stow instead.
    /// </summary>
    public static List<GameCharacterItem> CreatePremadeJunkers() =>
        [
            Equip(Character("raider_junker"), "pipe_weapon", "bicarsole_pill"),
            Carry(Equip(Character("raider_junker"), "baseball_bat"), "bicarsole_pill"),
        ];

    public static List<GameCharacterItem> CreatePremadeSadistDuoParty() =>
        [
            Equip(Character("raider_marine_sadistic"), "kitchen_knife"),
            Equip(Character("raider_marine_sadistic"), "kitchen_knife"),
        ];

    public static List<GameCharacterItem> CreatePirateRookieTriple() => [Rookie(), Rookie(), Rookie()];

    public static List<GameCharacterItem> CreatePirateRookieFull() => [Rookie(), Rookie(), Rookie(), Rookie()];

    public static List<GameCharacterItem> CreatePirateVeteranLeaderTriple() => [Veteran(look: 0), Rookie(), Rookie()];

    public static List<GameCharacterItem> CreatePirateChiefLeaderTriple() => [Chief(), Rookie(), Rookie()];

    public static List<GameCharacterItem> CreatePirateChiefVeteranFull() =>
        [Chief(), Veteran(look: 0), Veteran(look: 1), Veteran(look: 2)];

    /// <summary>
    /// Nested calls run from the inside out: the marine gets his shotgun, then his loot, then the
    /// two linings. Naming the lining twice makes two separate searches for a slot, so the second
    /// is worn only if a slot still takes it after the first.
    /// </summary>
    public static List<GameCharacterItem> CreatePremadeGearedTrioParty() =>
        [
            WithRaiderLoot(Equip(Character("raider_marine_sadistic"), "kitchen_knife"), 3),
            Equip(WithRaiderLoot(WithShotgun(Character("raider_marine")), 1), "armor_lining", "armor_lining"),
            Equip(
                Carry(Equip(Character("raider_junker"), "baseball_bat"), "bicarsole_pill"),
                "armor_lining",
                "armor_lining"
            ),
        ];

    public static List<GameCharacterItem> CreatePremadeGearedGuards() =>
        [
            Equip(WithRaiderLoot(WithShotgun(Guard()), 1), "armor_lining", "armor_lining"),
            Equip(Carry(Equip(Guard(), "baseball_bat"), "bicarsole_pill"), "armor_lining", "armor_lining"),
        ];

    // A station's own guards wear its uniform, not the coverall of any passer-by.
    static GameCharacterItem Guard() =>
        Character("guard_marine").SetCharacterSprite(GameCharacterItem.CharacterAtlas, "station_guard");

    /// <summary>A marine, and the rest by their own rolls, taken in order.</summary>
    public static List<GameCharacterItem> CreatePremadeMilitaryTeam()
    {
        // The first marine needs no roll, so the team is never empty; with the three rolls below
        // it has one to four members.
        List<GameCharacterItem> team = [Geared("deserter_marine", Loadout.CreateDeserterMarineLoadout)];
        if (RNG.Roll(50))
            team.Add(Geared("deserter_marine", Loadout.CreateDeserterMarineLoadout));
        if (RNG.Roll(30))
            team.Add(Geared("deserter_combat_medic", Loadout.CreateDeserterCombatMedicLoadout));
        // This does not depend on the first roll: the marine added here can come when the one
        // above did not, so a team holds one, two or three marines.
        if (RNG.Roll(10))
            team.Add(Geared("deserter_marine", Loadout.CreateDeserterMarineLoadout));
        return team;
    }

    public static List<GameCharacterItem> CreatePremadeXenoTeam()
    {
        List<GameCharacterItem> team = [Geared("xeno_drone", Loadout.CreateXenoDroneLoadout)];
        if (RNG.Roll(75))
            team.Add(Geared("xeno_drone", Loadout.CreateXenoDroneLoadout));
        // Read as a percentage, as the other rolls are, 100 lets the herald in each time. The
        // party is then a drone and a herald at the least, and four strong when both rolls of 75
        // succeed.
        if (RNG.Roll(100))
            team.Add(Geared("xeno_herald", Loadout.CreateXenoHeraldLoadout));
        if (RNG.Roll(75))
            team.Add(Geared("xeno_hunter", Loadout.CreateXenoHunterLoadout));
        return team;
    }

    // Each rookie takes the next raider's figure, so a room's line-up goes on from the last room's, not again from
    // its start: a checkpoint's four rookies and the servery's behind it stood as the same four in the same places.
    static int nextRookieLook;

    /// <summary>
    /// The counter is read, then raised, and the remainder wraps it round: with five figures,
    /// counts 4, 5 and 6 would give indexes 4, 0 and 1. It is static and nothing here sets it back,
    /// so a party's figures depend on how many rookies were made before it.
    /// </summary>
    static GameCharacterItem Rookie() =>
        Geared("pirate_rookie", Loadout.CreatePirateRookieLoadout)
            .SetCharacterSprite(
                GameCharacterItem.CharacterAtlas,
                StationLooks.Raiders[nextRookieLook++ % StationLooks.Raiders.Length]
            );

    // Veterans and their chief fight as marines, but in kit of their own, one row of the fighters' sheet to each, so
    // that four of them never stand as twins of one another or of the crew's marine.
    const string FighterSheet = "Characters0";
    /// <summary>
    /// One row for each look a party asks for. A further veteran in the same party needs a further
    /// row here, different from ChiefRow, or two fighters would look alike.
    /// </summary>
    static readonly int[] VeteranRows = [4, 5, 6];
    const int ChiefRow = 7;

    /// <summary>
    /// The look is an index into VeteranRows, not a row of the sheet: 0 gives row 4 and 2 gives row
    /// 6, while 3 would throw.
    /// </summary>
    static GameCharacterItem Veteran(int look) =>
        Geared("pirate_veteran", Loadout.CreatePirateVeteranLoadout)
            .SetCombatStateSprites(FighterSheet, VeteranRows[look]);

    static GameCharacterItem Chief() =>
        Geared("pirate_chief", Loadout.CreatePirateChiefLoadout).SetCombatStateSprites(FighterSheet, ChiefRow);

    static GameCharacterItem Character(string identifier) => DirectoryMaster.CharacterItem(identifier);

    /// <summary>
    /// A loadout changes the character in place and returns nothing, so the character is returned
    /// from here for the sprite calls that follow.
    /// </summary>
    static GameCharacterItem Geared(string identifier, Action<GameCharacterItem> loadout)
    {
        var character = Character(identifier);
        loadout(character);
        return character;
    }

    /// <summary>Into the first slot that takes it; an item no slot takes is lost.</summary>
    static GameCharacterItem Equip(GameCharacterItem character, params string[] identifiers)
    {
        // Each item is placed before the next is looked up, so the order of identifiers decides
        // who gets a slot that two of them could use. An identifier for which nothing is found is
        // passed over, and the rest are still tried.
        foreach (var identifier in identifiers)
            if (VoyageGoods.Found(identifier) is { } item)
                EquipItem(character, item);
        return character;
    }

    /// <summary>
    /// Neither a missing slot nor the outcome of the accept is reported, so callers cannot tell
    /// from this whether the item was put on.
    /// </summary>
    static void EquipItem(GameCharacterItem character, GameItem item) =>
        character.TryFindOneValidInventorySlot(item)?.TryAcceptOnce();

    /// <summary>
    /// The gun is made here, not looked up by identifier, but it needs a free slot like anything
    /// given to Equip.
    /// </summary>
    static GameCharacterItem WithShotgun(GameCharacterItem character)
    {
        EquipItem(character, GunFactory.Shotgun(false));
        return character;
    }

    /// <summary>
    /// No slot is searched for here, as Equip does; where the item ends up is left to
    /// VoyageGoods.Stow.
    /// </summary>
    static GameCharacterItem Carry(GameCharacterItem character, string identifier)
    {
        VoyageGoods.Stow(character, identifier);
        return character;
    }

    static GameCharacterItem WithRaiderLoot(GameCharacterItem character, int tables)
    {
        // The drops are asked for while the party is being made, not when the fighter falls, and
        // each call asks anew, so three scavs with the same argument get three separate draws.
        character.AddLoot(DropDirectory.GetRaiderDrop(tables).GetDrops());
        return character;
    }
}
