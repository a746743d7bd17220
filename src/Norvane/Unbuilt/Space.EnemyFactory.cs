/*
 * Hands out premade enemy parties, one method per kind. Each call returns a new empty list, so
 * callers must cope with a party of nobody and can add members without affecting the next call.
 */
namespace Norvane.Space;

public static partial class EnemyFactory
{
    public static List<GameCharacterItem> CreatePremadeRaiderParty() => [];

    public static List<GameCharacterItem> CreatePremadeRaiderParty2() => [];

    public static List<GameCharacterItem> CreatePremadeRaiderBoss() => [];

    public static List<GameCharacterItem> CreatePremadeEasy() => [];

    public static List<GameCharacterItem> CreatePremadeJunkers() => [];

    public static List<GameCharacterItem> CreatePremadeSadistDuoParty() => [];

    public static List<GameCharacterItem> CreatePremadeGearedGuards() => [];

    public static List<GameCharacterItem> CreatePremadeMilitaryTeam() => [];
}
