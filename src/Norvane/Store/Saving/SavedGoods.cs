namespace Norvane.Store;

/// <summary>Puts a save's items back into the store, one inventory after the other.</summary>
public sealed class SavedGoods
{
    private const string Refused = "load: target inventory refused a saved item";

    private readonly List<GameItem> restored = [];
    private readonly List<StrayItem> strays = [];

    /// <summary>Empties a saved bag into the inventory, every item to its old place. No text means no items.</summary>
    public void DecodeSaveItem(string? JSON, GameInventory gameInventory)
    {
        if (string.IsNullOrEmpty(JSON))
            return;

        var items = Decode(JSON);
        var bag = items[0];
        Wake(items[1..]);
        foreach (var item in InsideOf(bag).childItems.ToList())
        {
            InsideOf(bag).Expel(item);
            PutBack(item, gameInventory);
        }

        bag.Destroy();
    }

    public void DecodeFixture(string? JSON, GameItem fixture)
    {
        DecodeSaveItem(JSON, InsideOf(fixture));
        restored.Add(fixture);
    }

    /// <summary>A pocket's item is saved by itself, without a bag.</summary>
    public void DecodePocket(string? JSON, GameInventory pocket)
    {
        if (string.IsNullOrEmpty(JSON))
            return;

        var items = Decode(JSON);
        Wake(items);
        PutBack(items[0], pocket);
    }

    /// <summary>Gives the items the features they were saved with, in place of those they were just made with.</summary>
    public void Settle(List<ItemFeature> features)
    {
        restored.ForEach(item => item.RemoveAllFeature());
        var byId = restored.DistinctBy(item => item.uniqueId).ToDictionary(item => item.uniqueId);
        foreach (var feature in features)
            byId.GetValueOrDefault(feature.parentItemUniqueId)?.itemFeatures.Add(feature);

        // Only now is it known which cells are free.
        strays.ForEach(stray => stray.Rehome());
    }

    /// <summary>All of the tree's items, the root first.</summary>
    private List<GameItem> Decode(string text)
    {
        var records = SaveState.Read(text);
        SaveManager.DecodeNodes(records, strays);
        return records.ConvertAll(record => record.tempLink!);
    }

    private void Wake(List<GameItem> items)
    {
        items.ForEach(RunLoadSteps);
        restored.AddRange(items);
    }

    /// <summary>Whatever an item does because of its tags has to be set up again.</summary>
    private static void RunLoadSteps(GameItem item)
    {
        MachineHelper.LoadUpgrade(item);
        SpriteHelper.UpdateWaterContainerSprite(item);
        GeneralHelper.LoadLockItem(item);
        PlantTraitList.LoadEdibleProduce(item);
        PlantTraitList.LoadTasteFeature(item);
        GeneralHelper.LoadNonOwnedToolTag(item);
        GeneralHelper.LoadHazardousWasteTag(item);
        LockHelper.LoadLockedContainer(item);
        MachineBrokenHelper.LoadBrokenMachine(item);
        MachineHelper.OnLoad(item);
        MachineTurboBoosterAdv.LoadTurboBoostEligibleTag(item);
        CurrentConverterHelper.OnLoad(item);
        item.onLoaded?.Invoke(item);
    }

    private static void PutBack(GameItem item, GameInventory inventory)
    {
        inventory.UncheckedAccept(item);
        GraphUtils.DestroyIfUnplaced(item, Refused);
    }

    private static GameInventory InsideOf(GameItem container) => (GameInventory)container.contentWindow!.child!;
}
