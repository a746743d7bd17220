/*
 * Turns a character into a fighter by two routes that share one last step. A Build method changes
 * a character it is handed and fits the builder parameter of CharacterItemDirectory.Humanoid,
 * which calls it midway. A Create method calls Humanoid itself with no builder, then puts its own
 * figures and class on the result. Both end in Install, which sets the behaviour and the death
 * chance. The class keeps no state between calls: what changes is on the character.
 */
using Allegiance = Norvane.Combat.CharacterItemDirectory.Allegiance;

namespace Norvane.Combat;

/// <summary>
/// The fighter classes. A builder turns a character just made into a fighter of its class; a creation function makes
/// the whole fighter: the crew's classes, the pirates, the junker and the xenos.
/// </summary>
public sealed class DirectoryCombatEntity
{
    /// <summary>The crew's chance in a hundred to die of a lethal blow; everyone else always does.</summary>
    public const int DEFAULT_PLAYER_DEATH_RATE = 40;

    /// <summary>
    /// The same key as CharacterItemDirectory.CLASS_NAME_TAG, which Humanoid writes and the tooltip
    /// reads; were the two to differ, a created fighter's card would not show the class set here.
    /// </summary>
    const string ClassName = "class_name";
    const string CharacterSheet = "Characters0";

    public static DirectoryCombatEntity Instance { get; } = new();

    public GameCharacterItem BuildCombatMedic(GameCharacterItem gameCharacterItem, CombatAI? combatAi, bool isPlayer) =>
        Build(gameCharacterItem, combatAi, isPlayer, "Combat Medic", reaction: 10, c => c.accuracyPercentage += 5);

    public GameCharacterItem BuildMarine(GameCharacterItem gameCharacterItem, CombatAI? combatAi, bool isPlayer) =>
        Build(gameCharacterItem, combatAi, isPlayer, "Marine", reaction: 11, c => c.accuracyPercentage += 10);

    public GameCharacterItem BuildScav(GameCharacterItem gameCharacterItem, CombatAI? combatAi, bool isPlayer) =>
        Build(gameCharacterItem, combatAi, isPlayer, "Scav", reaction: 7, c => c.maxHealth = c.health = 90);

    public GameCharacterItem BuildFieldTechnician(
        GameCharacterItem gameCharacterItem,
        CombatAI? combatAi,
        bool isPlayer
    ) => Build(gameCharacterItem, combatAi, isPlayer, "Field Technician", reaction: 8, _ => { });

    /// <summary>
    /// Accuracy is assigned, not added to as for the medic and the marine, so the boss has 75
    /// whatever the character came with.
    /// </summary>
    public GameCharacterItem BuildRaiderBoss(GameCharacterItem gameCharacterItem, CombatAI? combatAi, bool isPlayer) =>
        Build(gameCharacterItem, combatAi, isPlayer, "Raider Boss", reaction: 9, c => c.accuracyPercentage = 75);

    public GameCharacterItem CreateJunker(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Junker", row: null, accuracy: 5, health: 0, reaction: 8);

    public GameCharacterItem CreateMarine(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Marine", row: 0, accuracy: 10, health: 0, reaction: 11);

    /// <summary>A pirate has 80 health whatever it had before.</summary>
    public GameCharacterItem CreatePirateRookie(string name, Allegiance allegiance, CombatAI? combatAi)
    {
        // The health change of 0 has no say in the end: both health fields are overwritten once
        // Create has filled them.
        var pirate = Create(name, allegiance, combatAi, "Pirate", row: null, accuracy: 10, health: 0, reaction: 9);
        pirate.maxHealth = pirate.health = 80;
        return pirate;
    }

    public GameCharacterItem CreateCombatMedic(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Combat Medic", row: 2, accuracy: 5, health: 0, reaction: 10);

    public GameCharacterItem CreateCombatTechnician(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Combat Technician", row: 3, accuracy: 5, health: -15, reaction: 9);

    public GameCharacterItem CreateTrooper(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Trooper", row: 1, accuracy: 0, health: 15, reaction: 9);

    public GameCharacterItem CreateSharpshooter(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Create(name, allegiance, combatAi, "Sharpshooter", row: null, accuracy: 10, health: -15, reaction: 11);

    /// <summary>
    /// The species goes on last, over the finished fighter; Butcher in CharacterItemDirectory goes
    /// by species to choose the meat.
    /// </summary>
    public GameCharacterItem CreateXenoHerald(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Xeno(Create(name, allegiance, combatAi, "Xeno Herald", row: null, accuracy: 0, health: 10, reaction: 10));

    public GameCharacterItem CreateXenoHunter(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Xeno(Create(name, allegiance, combatAi, "Xeno Hunter", row: null, accuracy: 0, health: 0, reaction: 12));

    public GameCharacterItem CreateXenoBrewer(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Xeno(Create(name, allegiance, combatAi, "Xeno Brewer", row: null, accuracy: 0, health: 0, reaction: 9));

    public GameCharacterItem CreateXenoDrone(string name, Allegiance allegiance, CombatAI? combatAi) =>
        Xeno(Create(name, allegiance, combatAi, "Xeno Drone", row: null, accuracy: 0, health: -10, reaction: 8));

    /// <summary>
    /// Player alone gets the player's death rate here; Friendly and Neutral keep the deathchance
    /// they had.
    /// </summary>
    public GameCharacterItem GCIInit(GameCharacterItem gci, Allegiance allegiance, CombatAI? combatAi) =>
        Install(gci, combatAi, isPlayer: allegiance == Allegiance.Player);

    /// <summary>
    /// Here whoever is not an enemy gets the player's death rate, a neutral included, unlike in the
    /// overload that takes an allegiance.
    /// </summary>
    public GameCharacterItem GCIInit(GameCharacterItem gci, bool isEnemy, CombatAI? combatAi) =>
        Install(gci, combatAi, isPlayer: !isEnemy);

    static GameCharacterItem Build(
        GameCharacterItem gci,
        CombatAI? combatAi,
        bool isPlayer,
        string className,
        int reaction,
        Action<GameCharacterItem> apply
    )
    {
        gci.maxAction = gci.action = 1;
        // Humanoid copies this name into the class tag once the builder returns, then puts the
        // real name over it, so the class must stand in name by then.
        gci.name = className;
        gci.reaction = reaction;
        apply(gci);
        return Install(gci, combatAi, isPlayer);
    }

    /// <summary>Accuracy and health are changes to what the character had; reaction is set outright.</summary>
    static GameCharacterItem Create(
        string name,
        Allegiance allegiance,
        CombatAI? combatAi,
        string className,
        int? row,
        int accuracy,
        int health,
        int reaction
    )
    {
        var gci = CharacterItemDirectory.Humanoid(name, allegiance, null, null);
        // Without a row the fighter keeps the picture Humanoid chose, red for Hostile and yellow
        // for the rest.
        if (row is { } index)
            gci.SetCombatStateSprites(CharacterSheet, index);
        gci.maxAction = gci.action = 1;
        gci.accuracyPercentage += accuracy;
        gci.maxHealth += health;
        // Copied after the change, so that the fighter starts full: a maximum of 100 with a change
        // of -15 gives 85 of 85, where an earlier copy would leave 100 over 85.
        gci.health = gci.maxHealth;
        gci.reaction = reaction;
        gci.EnableTag(ClassName);
        // Replaces the tag Humanoid wrote, which without a builder holds only the empty
        // character's name.
        gci.SetTag(ClassName, className);
        return Instance.GCIInit(gci, allegiance, combatAi);
    }

    /// <summary>
    /// A null behaviour leaves the one already on the character, and deathchance is touched only
    /// for the player's side. The tooltip shows 100 less deathchance, so 40 reads as a Death Resist
    /// of 60%.
    /// </summary>
    static GameCharacterItem Install(GameCharacterItem gci, CombatAI? combatAi, bool isPlayer)
    {
        if (combatAi is not null)
            gci.combatAI = combatAi;
        if (isPlayer)
            gci.deathchance = DEFAULT_PLAYER_DEATH_RATE;
        return gci;
    }

    static GameCharacterItem Xeno(GameCharacterItem gci) => gci.SetSpecies(GameCharacterItem.SPECIES_XENO);
}
