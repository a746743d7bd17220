/*
 * Builds the four visitors whose closing lines finish a run. Each factory picks an identifier,
 * name, sprite and allegiance, then hands an ending and a script to the shared Ending step, which
 * completes the client.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;

namespace Norvane.Clients;

/// <summary>Who is waiting behind the shutter when a faction has had enough. Their last line ends the run.</summary>
public static class StoreClientListMorning
{
    public static StoreClient CreateMobLeader() =>
        Create("morningMobLeader", "name_mob_leader", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .Ending("mob", Script.Numbered("dialog_morning_mob_", 4));

    public static StoreClient CreateSecLeader() =>
        Create("morningSecLeader", "name_security_officer", GetRandomSecSpriteName())
            .OfFaction(FACTION_SECURITY)
            .Ending("sec", Script.Numbered("dialog_morning_sec_", 3));

    public static StoreClient CreateULHitman() =>
        Create("morningULHitman", "name_hitman", GetRandomMercSpriteName())
            .OfFaction(FACTION_UPPER)
            .Ending("hitman", Script.Client("dialog_morning_hitman_1"));

    /// <summary>
    /// Set up through InitBlackMarket, where the other three only name a faction.
    /// </summary>
    public static StoreClient CreateCartelRetired() =>
        Create("cartelRetired", "name_cartel_hitman", GetRandomShadySpriteName())
            .As(InitBlackMarket)
            .Ending("cartel_retired", Script.Client("dialog_morning_cartel_retired_1"));

    /// <summary>
    /// The visitor cannot be dismissed, since sending him away would skip the script that carries
    /// the end of the run. The ending is a separate string from the client's identifier:
    /// "morningULHitman" ends the run with "hitman".
    /// </summary>
    private static StoreClient Ending(this StoreClient visitor, string ending, Dialogue lastWords) =>
        visitor.Undismissable().Saying(lastWords.EndingRun(ending)).Complete();
}
