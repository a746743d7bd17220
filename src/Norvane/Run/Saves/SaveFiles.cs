using System.Globalization;
using System.Text.RegularExpressions;

namespace Norvane.Run;

/// <summary>
/// The save folder. Each run has a numbered slot: one file with its latest save and a few with earlier days. An index
/// lists the slots with their previews, so that the load screen never has to open a run.
/// </summary>
public static partial class SaveFiles
{
    public const string Index = "saves_index.es3";
    public const int IO_RETRY_ATTEMPTS = 3;
    public const int IO_RETRY_DELAY_MS = 150;

    /// <summary>The two keys of a run's file.</summary>
    public const string StoreKey = "playerStore";
    public const string StationKey = "storeStation";

    private const string SlotPrefix = "save_";
    private const string Extension = ".es3";

    [GeneratedRegex(@"^save_(\d+)_day(\d+)_\d{8}-\d{6}\z")]
    public static partial Regex HistoryStem { get; }

    public static string Slot(int slotId) => $"{SlotPrefix}{slotId}{Extension}";

    public static string HistoryFile(int slotId, int dayCount, DateTime stamp) =>
        $"{SlotPrefix}{slotId}_day{dayCount}_{Stamp(stamp)}{Extension}";

    public static string AbsolutePath(string relativeName) => Disk.FullPath(relativeName);

    public static bool IsHistoryStem(string stem, out int slotId)
    {
        if (HistoryStem.Match(stem) is { Success: true } match && int.TryParse(match.Groups[1].Value, out slotId))
            return true;

        slotId = -1;
        return false;
    }

    /// <summary>Names come from the index, which anyone can edit: only the slot's own earlier days are ever touched.</summary>
    public static bool IsEarlierDayOf(int slotId, string? name) => IsEarlierDay(name, out var owner) && owner == slotId;

    /// <summary>An earlier day's file of any slot, by its bare name in the save folder.</summary>
    public static bool IsEarlierDay(string? name) => IsEarlierDay(name, out _);

    private static bool IsEarlierDay(string? name, out int slotId)
    {
        slotId = -1;
        return name is not null
            && name.EndsWith(Extension, StringComparison.Ordinal)
            && IsHistoryStem(name[..^Extension.Length], out slotId);
    }

    /// <summary>
    /// Virus scanners and backup programs hold a fresh file for a moment, so a lock is worth waiting out. A full disk
    /// is not: it stays full until the player makes room.
    /// </summary>
    public static void WithIORetry(Action fileOperation)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                fileOperation();
                return;
            }
            catch (IOException locked) when (locked is not DiskFullException && attempt <= IO_RETRY_ATTEMPTS)
            {
                Debug.LogWarning($"[SaveFiles] File locked ({locked.Message}), retry {attempt}/{IO_RETRY_ATTEMPTS}");
                App.Host.Sleep(TimeSpan.FromMilliseconds(IO_RETRY_DELAY_MS));
            }
        }
    }

    /// <summary>Renames an unreadable file out of the way. True when its place is free.</summary>
    public static bool QuarantineFile(string relativeName)
    {
        if (string.IsNullOrEmpty(relativeName) || relativeName != Path.GetFileName(relativeName))
        {
            Debug.LogError(
                $"[SaveFiles] QuarantineFile takes a file name inside the save folder, not '{relativeName}'"
            );
            return false;
        }

        if (!Disk.Exists(relativeName))
            return true;

        var target = $"{AbsolutePath(relativeName)}.corrupt-{Stamp(Time.WallClock)}";
        if (Attempt(() => Disk.Move(relativeName, target, overwrite: true)) is { } failure)
        {
            Debug.LogError($"[SaveFiles] Could not quarantine {relativeName}: {failure.Message}");
            return false;
        }

        Debug.LogWarning($"[SaveFiles] Quarantined unreadable file to {target}");
        return true;
    }

    /// <summary>Runs a file operation with retries, and answers what stopped it, if anything did.</summary>
    private static IOException? Attempt(Action fileOperation)
    {
        try
        {
            WithIORetry(fileOperation);
            return null;
        }
        catch (IOException failure)
        {
            return failure;
        }
    }

    private static string Stamp(DateTime time) => time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
}
