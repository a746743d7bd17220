/*
 * Describes a slot for the load screen. Of reads what a PlayerStore holds, and GenerateData lays
 * the current day, the running version and the player's own name for the slot over that.
 * CloneForSlot and ForEarlierDay answer changed copies and leave the preview they start from as it
 * was.
 */
namespace Norvane.Run;

/// <summary>What the load screen shows of a slot.</summary>
public sealed record SavePreviewData
{
    public int slotId;
    public int credit;

    /// <summary>0 in a preview that was rebuilt from the run's file.</summary>
    public int dayCount;
    public DateTime lastSaveDateTime;
    public string startName = "";
    public string version = "";
    public NewGameData.StartType startType;
    public string startScenarioId = "";
    public string startLocale = "";
    public string? customName;

    /// <summary>The run that is being played, under the name the player has given its slot.</summary>
    public static SavePreviewData GenerateData()
    {
        var store = PlayerStore.Instance;
        // Only the custom name is taken from the earlier preview. Of doesn't set one, so without
        // this step the new preview would lose the name the player gave.
        var previous = SaveFiles.StoredPreview(store.saveSlotId) ?? SaveUIManager.GetPreview(store.saveSlotId);
        return Of(store, store.saveSlotId, Time.WallClock) with
        {
            dayCount = StoreStation.GetDayCounter(),
            version = PlayerStore.VERSION,
            customName = previous?.customName,
        };
    }

    /// <summary>
    /// Leaves dayCount at 0 and customName null; a caller that knows them adds them to the result.
    /// </summary>
    public static SavePreviewData Of(PlayerStore store, int slotId, DateTime savedAt) =>
        new()
        {
            slotId = slotId,
            credit = store.playerCash,
            lastSaveDateTime = savedAt,
            startName = NewGameData.GetStartDisplayName(store.startType, store.startScenarioId),
            version = store.saveVersion,
            startType = store.startType,
            startScenarioId = store.startScenarioId,
            startLocale = store.startLocale,
        };

    public SavePreviewData CloneForSlot(int newSlotId) => this with { slotId = newSlotId };

    /// <summary>
    /// Slot, start and custom name stay those of the run.
    /// </summary>
    public SavePreviewData ForEarlierDay(SaveHistoryEntry day) =>
        this with
        {
            credit = day.credit,
            dayCount = day.dayCount,
            lastSaveDateTime = day.saveDateTime,
            version = day.version,
        };

    /// <summary>
    /// An empty custom name counts as none. The start's name is looked up anew, not read from
    /// startName.
    /// </summary>
    public string GetDisplayName() =>
        string.IsNullOrEmpty(customName) ? NewGameData.GetStartDisplayName(startType, startScenarioId) : customName;
}
