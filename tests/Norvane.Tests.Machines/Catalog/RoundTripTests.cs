/*
 * Puts the registered items through a save and checks that each comes back looking the same. The
 * identifiers wait in a queue, and FillStock moves as many as fit into the emptied main stock, so
 * the catalogue is covered batch by batch. Each batch is reduced to text facts by Describe before
 * and after the reload, and the two sets are compared. Differences are gathered across the batches
 * and reported together at the end.
 */
using Newtonsoft.Json.Linq;

namespace Norvane.Tests.Catalog;

public sealed class RoundTripTests
{
    [Fact]
    public void Every_registered_item_comes_back_from_a_save_unchanged()
    {
        using var game = TestGame.OpenStore();
        var waiting = new Queue<string>(DirectoryMaster.GetIdentifierList<GameItem>());
        // Guards against a catalogue that failed to load, since an empty queue would skip the loop
        // and pass.
        Assert.True(waiting.Count > 500);

        var changed = new List<string>();
        while (waiting.Count > 0)
        {
            var before = FillStock(game, waiting).ToDictionary(item => (item.identifier, item.uniqueId), Describe);
            game.SaveAndReload();

            var after = game.MainStock.childItems.ToDictionary(item => (item.identifier, item.uniqueId), Describe);
            foreach (var (id, was) in before)
            {
                // An item missing after the reload gets an empty array, so all its facts are
                // reported as lost.
                var now = after.GetValueOrDefault(id, []);
                changed.AddRange(was.Except(now).Select(fact => $"{id} lost {fact}"));
                changed.AddRange(now.Except(was).Select(fact => $"{id} gained {fact}"));
            }
        }
        Assert.True(changed.Count == 0, string.Join('\n', changed));
    }

    private static List<GameItem> FillStock(TestGame game, Queue<string> waiting)
    {
        game.MainStock.ExpelAll();
        while (waiting.TryPeek(out var identifier))
        {
            var item = DirectoryMaster.Item(identifier, isOwned: true);
            // Whoever hands out a crate shuts it once it is filled.
            if (LockHelper.IsCurrentlyLocked(item))
                LockHelper.LockUpContainer(item);
            // The identifier was only peeked at, so stopping here leaves it queued to open the
            // next batch.
            if (game.MainStock.TryFindOneValidInventorySlot(item) is null)
                break;
            GraphUtils.TryAcceptAllMid(game.MainStock, item);
            Assert.True(item.parentInventory == game.MainStock, $"{identifier} is not in the stock");
            waiting.Dequeue();
        }
        // An item too big even for an empty stock fails here; otherwise the caller would loop on
        // it forever.
        Assert.NotEmpty(game.MainStock.childItems);
        return game.MainStock.childItems;
    }

    private static string[] Describe(GameItem item) =>
        [
            $"texts: {item.name} | {item.shortDescription} | {item.flavorText}",
            $"picture: {item.spritePath} on {string.Concat(item.modifiedShape.FilledCells())}",
            $"worth: {item.unitCount} at {item.GetBaseValue()}",
            $"types: {string.Join(',', item.itemTypes)}",
            $"features: {string.Join(',', item.itemFeatures.Select(feature => feature.identifier))}",
            $"uses: {(item.contentWindow != null, item.MayActivateSlotItem(), item.MayToggleSlotItem(), item.MayRemove())}",
            .. ((JObject)JObject.Parse(Json.Write(item.state))["dict"]!)
                .Properties()
                .Where(tag => item.IsTag(tag.Name))
                .Select(tag => tag.ToString(Newtonsoft.Json.Formatting.None)),
        ];
}
