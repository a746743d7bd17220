namespace Norvane.Tools;

/// <summary>A trading station as the generator lays one out: its dock as the crew steps off, and its market.</summary>
internal static class TradeStationShots
{
    static RaidManager Raid => GameMaster.current.raidManager;

    [Shot("voyage-trade-station")]
    private static IEnumerable<string> Docked(GameSession game)
    {
        VoyageTourShots.SetOut(game, presses: 1);
        var port = new OverworldStation().PrepareEncounter(forceTrade: true);
        Raid.InitStation(port.generatedStation!);
        GameMaster.current.shipManager.Dock();
        game.Wait(1);
        yield return "dock";

        var market = port.generatedStation!.GetAllRooms()
            .FirstOrDefault(room => room.npcParty?.GetCharacterItems().Any(npc => npc.IsMerchant()) == true);
        if (market is null)
            yield break;
        Raid.EnterRoom(market);
        game.Wait(3);
        yield return "traders";
    }
}
