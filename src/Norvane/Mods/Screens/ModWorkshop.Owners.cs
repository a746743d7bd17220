/*
 * Maps each item to its publisher, loading the map from the settings file on first use and writing
 * it back whole. TryGetOwner, ReadDetails and SaveOwners all go through EnsureOwners, so stored
 * entries are loaded before new ones are added or saved. Failures of the caught kinds are logged,
 * and the map in memory stays in use.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Norvane.Mods;

// Who published each item, kept in the default save file so that the trust checks know it from the next start,
// before this run's details have come in.
public static partial class ModWorkshop
{
    /// <summary>The stored form: one "item|owner" entry per item, in the order the items were first seen.</summary>
    public sealed class OwnerStore
    {
        public List<string> entries = [];
    }

    // Insertion order is the order written back.
    static OrderedDictionary<ulong, ulong>? owners;
    static bool ownersDirty;

    public static bool TryGetOwner(ulong itemId, out ulong ownerSteamId) =>
        EnsureOwners().TryGetValue(itemId, out ownerSteamId);

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static OrderedDictionary<ulong, ulong> EnsureOwners()
    {
        if (owners is not null)
            return owners;
        // Assigned before the read, so a missing key or a caught failure leaves a usable map, and
        // later calls do not read the file again until ResetDetails sets the field to null.
        owners = [];
        try
        {
            if (!SettingsFile.Has(OWNERS_KEY))
                return owners;
            var store = ModRecordsJson.Read<OwnerStore>(SettingsFile.Read(OWNERS_KEY, ""));
            foreach (var entry in store?.entries ?? [])
            {
                // The pattern matches only a non-null result, so malformed entries are skipped and
                // will be absent from the next save. If an item occurs twice, the later owner
                // wins.
                if (ParseOwner(entry) is var (item, owner))
                    owners[item] = owner;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Debug.LogWarning("[ModWorkshop] Could not read the owner cache: " + error.Message);
        }
        return owners;
    }

    /// <summary>
    /// "12|34" gives (12, 34). Null, "12", "12|34|5" and "12|-3" give null, as there must be
    /// exactly two parts and NumberStyles.None accepts digits only, with no sign or spaces.
    /// </summary>
    static (ulong Item, ulong Owner)? ParseOwner(string? entry)
    {
        var parts = (entry ?? "").Split('|');
        return
            parts.Length == 2
            && ulong.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var item)
            && ulong.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var owner)
            ? (item, owner)
            : null;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static void SaveOwners()
    {
        try
        {
            // Rebuilds the full list from the map, so the stored value is replaced and not
            // appended to. The invariant digits are the form ParseOwner reads back.
            var store = new OwnerStore
            {
                entries =
                [
                    .. EnsureOwners()
                        .Select(pair =>
                            pair.Key.ToString(CultureInfo.InvariantCulture)
                            + "|"
                            + pair.Value.ToString(CultureInfo.InvariantCulture)
                        ),
                ],
            };
            SettingsFile.Write(OWNERS_KEY, ModRecordsJson.Write(store));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
        {
            Debug.LogWarning("[ModWorkshop] Could not save the owner cache: " + error.Message);
        }
    }
}
