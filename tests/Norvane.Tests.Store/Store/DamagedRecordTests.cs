using Newtonsoft.Json.Linq;

namespace Norvane.Tests.Store;

public sealed class DamagedRecordTests : StoreTest
{
    // A record the run can do without, saved as the wrong kind of value, refused the whole save: "could not be loaded",
    // and the run was lost over a list of lines said lately. What cannot be read is dropped, and the run loads.
    [Theory]
    [InlineData("linesDrawnLately", "{\"Dialogue/dialog_scav_greet_1\": [\"a\", 1]}")]
    [InlineData("linesDrawnLately", "{\"Dialogue/dialog_scav_greet_1\": [99999999999]}")]
    [InlineData("linesDrawnLately", "{\"Dialogue/dialog_scav_greet_1\": 5}")]
    [InlineData("linesDrawnLately", "[1, 2]")]
    [InlineData("linesDrawnLately", "\"lately\"")]
    [InlineData("tabletBelowTheCaseExplained", "[true]")]
    [InlineData("tabletBelowTheCaseExplained", "\"yes\"")]
    public void A_damaged_record_the_run_can_do_without_is_dropped_and_the_run_loads(string record, string saved)
    {
        Store.playerCash = 4321;
        Store.SaveGame();
        var path = SaveFiles.Slot(Store.saveSlotId);
        var file = JObject.Parse(Disk.ReadText(path));
        ((JObject)file[SaveFiles.StoreKey]!)[record] = JToken.Parse(saved);
        Disk.WriteText(path, file.ToString());

        Game.LoadRun(Store.saveSlotId);

        // Logged twice per load, the warning read as two damaged records.
        Assert.Single(Game.Host.Logged, entry => entry.Message.Contains($"'{record}' cannot be read and is dropped"));
        Game.AssertLogged($"'{record}' cannot be read and is dropped");
        Assert.Equal(4321, PlayerStore.Instance.playerCash);
        Game.OpenShutter();
        Assert.Equal(PlayerStore.StoreState.OPEN, PlayerStore.Instance.storeState);
        Assert.Equal(
            9,
            Enumerable
                .Range(0, 9)
                .Select(_ => StoreClientListDict.CreateStoreClient("scavGeneral").mainDialogue.plainText)
                .Distinct()
                .Count()
        );
    }
}
