/*
 * Registers the characters the crew meets by key, each with a factory that builds one when run. A
 * factory either gives Humanoid a Build method of DirectoryCombatEntity or calls a Create method
 * there, which calls Humanoid itself. The route matters for the death chance: the first gives the
 * player's rate to whoever is not Hostile, the second to Player alone. Behaviours are asked of
 * DirectoryCombatAI inside the factory, so per character made and not at registration.
 */
using static Norvane.Combat.CharacterItemDirectory.Allegiance;

namespace Norvane.Combat;

/// <summary>Everyone the crew meets: raiders, guards, a trader, deserters, xenos and pirates.</summary>
public sealed class NpcCharacterItemDirectory : CharacterItemDirectory
{
    static DirectoryCombatEntity Fighters => DirectoryCombatEntity.Instance;
    static DirectoryCombatAI Behaviours => DirectoryCombatAI.Instance;

    public override void InitDirectory()
    {
        // With a null behaviour Install leaves combatAI as the empty character had it. Several
        // raiders share this shown name; the class tag, here Field Technician, tells them apart.
        Add("raider_technician", () => Humanoid("Hostile Raider", Hostile, Fighters.BuildFieldTechnician, null));
        Add("raider_scav", () => Humanoid("Hostile Raider", Hostile, Fighters.BuildScav, null));
        Add("raider_medic", () => Humanoid("Hostile Raider", Hostile, Fighters.BuildCombatMedic, null));
        Add("raider_marine", () => Humanoid("Hostile Raider", Hostile, Fighters.BuildMarine, null));
        // Neutral is not Hostile, so Humanoid passes isPlayer as true: the guard gets the yellow
        // picture and a deathchance of 40. It bears no side tag, as AllegianceTag gives null for
        // Neutral.
        Add("guard_marine", () => Humanoid("Station Guard", Neutral, Fighters.BuildMarine, null));
        Add("merchant", () => Humanoid("Merchant", Neutral, Fighters.BuildScav, null));
        Add("raider_scav_murderous", () => Murderous(Fighters.BuildScav));
        Add("raider_technician_murderous", () => Murderous(Fighters.BuildFieldTechnician));
        Add("raider_medic_murderous", () => Murderous(Fighters.BuildCombatMedic));
        Add("raider_marine_overwatch", () =>
            Humanoid("Overwatch Raider", Hostile, Fighters.BuildMarine, Behaviours.CreateOverwatchAI())
        );
        Add("raider_marine_sadistic", () =>
            Humanoid("Sadistic Raider", Hostile, Fighters.BuildMarine, Behaviours.CreateSadisticAI())
        );
        Add("raider_boss", () =>
            Humanoid("Raider Boss", Hostile, Fighters.BuildRaiderBoss, Behaviours.CreateRaiderBossAI())
        );
        Add("raider_junker", () => Fighters.CreateJunker("Raider Junker", Hostile, Behaviours.CreateJunkerAI()));
        Add("deserter_marine", CreateDeserterMarine);
        Add("deserter_combat_medic", CreateDeserterCombatMedic);
        Add("xeno_herald", CreateXenoHerald);
        Add("xeno_hunter", CreateXenoHunter);
        Add("xeno_brewer", CreateXenoBrewer);
        Add("xeno_drone", CreateXenoDrone);
        Add("pirate_rookie", CreatePirateRookie);
        Add("pirate_veteran", CreatePirateVeteran);
        Add("pirate_chief", CreatePirateChief);
    }

    public static GameCharacterItem CreateDeserterMarine() =>
        Fighters.CreateMarine("Deserter Marine", Hostile, Behaviours.CreateDeserterMarineAI());

    public static GameCharacterItem CreateDeserterCombatMedic() =>
        Fighters.CreateCombatMedic("Deserter Combat Medic", Hostile, Behaviours.CreateDeserterCombatMedicAI());

    public static GameCharacterItem CreateXenoHerald() =>
        Fighters.CreateXenoHerald("Xeno Herald", Hostile, Behaviours.CreateXenoHerealdAI());

    public static GameCharacterItem CreateXenoHunter() =>
        Fighters.CreateXenoHunter("Xeno Hunter", Hostile, Behaviours.CreateXenoHunterAI());

    public static GameCharacterItem CreateXenoBrewer() =>
        Fighters.CreateXenoBrewer("Xeno Brewer", Hostile, Behaviours.CreateXenoBrewerAI());

    public static GameCharacterItem CreateXenoDrone() =>
        Fighters.CreateXenoDrone("Xeno Drone", Hostile, Behaviours.CreateXenoDroneAI());

    public static GameCharacterItem CreatePirateRookie() =>
        Fighters.CreatePirateRookie("Pirate Rookie", Hostile, Behaviours.CreatePirateRookieAI());

    /// <summary>A veteran and a chief are marines under a pirate's behaviour.</summary>
    public static GameCharacterItem CreatePirateVeteran() =>
        Fighters.CreateMarine("Pirate Veteran", Hostile, Behaviours.CreatePirateRookieAI());

    /// <summary>
    /// Carries the Marine class tag, sprite row 0 and reaction 11, without the rookie's fixed 80
    /// health; only the name sets it apart from the veteran.
    /// </summary>
    public static GameCharacterItem CreatePirateChief() =>
        Fighters.CreateMarine("Pirate Chief", Hostile, Behaviours.CreatePirateRookieAI());

    /// <summary>
    /// The builder is a parameter so that one name and one behaviour serve several classes: with
    /// BuildScav the result is a Murderous Raider tagged Scav, with 90 health and reaction 7.
    /// </summary>
    static GameCharacterItem Murderous(Func<GameCharacterItem, CombatAI?, bool, GameCharacterItem> builder) =>
        Humanoid("Murderous Raider", Hostile, builder, Behaviours.CreateMurderousAI());
}
