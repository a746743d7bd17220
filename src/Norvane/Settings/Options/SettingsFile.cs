using System.Globalization;
using System.Text.RegularExpressions;

namespace Norvane.Settings;

/// <summary>
/// The default key-value file, for keys the game can live without. Whatever is wrong with the file, a caller gets its
/// default and the log a warning.
/// </summary>
public static class SettingsFile
{
    /// <summary>Where a damaged file is put, so that it can be mended by hand while the game starts a new one.</summary>
    public const string DamagedName = KeyValueFile.DefaultName + ".damaged";

    static KeyValueFile File => KeyValueFile.Default;

    /// <summary>Where the damaged file was set aside, while the player has not been told yet.</summary>
    static string? untoldDamagedName;

    /// <summary>Once after a damaged file was set aside, the name it was kept under, for whoever tells the player.</summary>
    public static string? TakeResetNews()
    {
        var untold = untoldDamagedName;
        untoldDamagedName = null;
        return untold;
    }

    public static bool Has(string key)
    {
        var has = false;
        Together(() => has = File.Has(key));
        return has;
    }

    // The value's class is made and filled once the file is let go, as a value written is turned into text before.
    public static T Read<T>(string key, T whenMissing)
    {
        Func<T>? make = null;
        Together(() => make = File.Getter(key, whenMissing));
        try
        {
            return make is null ? whenMissing : make();
        }
        catch (MalformedDataException error)
        {
            Debug.LogWarning(
                $"[Settings] Using the default for '{Norvane.Mods.ModLoader.OneLine(key)}': {error.Message}"
            );
            return whenMissing;
        }
    }

    // The value is turned into the file's form before the file is taken: its class's code may take as long as it likes
    // without holding up the game's own reads and writes.
    public static void Write<T>(string key, T value) => Together(File.Setter(key, value));

    /// <summary>As <see cref="Write"/>, for a screen that must tell the player: why the file was not written, if it was not.</summary>
    internal static Unwritten? WriteOrSayWhy<T>(string key, T value) => TogetherOrSayWhy(File.Setter(key, value));

    /// <summary>Why the file could not be written.</summary>
    internal enum Unwritten
    {
        DiskFull,

        /// <summary>The file or its folder may not be written to.</summary>
        NotAllowed,

        /// <summary>Held by another program, or gone with its drive.</summary>
        Unreachable,
    }

    /// <summary>Opens the file once for all that is done inside, and writes every change or none.</summary>
    public static void Together(Action work) => TogetherOrSayWhy(work);

    /// <summary>
    /// A file of the data folder that holds room on the disk for the settings: on a disk full to its last block or its
    /// last entry, whatever filled it, it is let go, so that the player's word (a mod turned off) is still written.
    /// </summary>
    public const string RoomName = "settings-room.bin";

    /// <summary>The least room kept; twice the file's own size where that is more, as a write puts the whole file anew.</summary>
    public const int LeastRoom = 256 * 1024;

    /// <summary>Lays the room by, while the disk has it; as the game starts, before any mod's code runs.</summary>
    public static void KeepRoom()
    {
        try
        {
            var settings = Disk.FullPath(KeyValueFile.DefaultName);
            var wanted = Math.Max(LeastRoom, System.IO.File.Exists(settings) ? 2 * new FileInfo(settings).Length : 0);
            var room = Disk.FullPath(RoomName);
            if (System.IO.File.Exists(room) && new FileInfo(room).Length >= wanted)
                return;
            Disk.WriteText(RoomName, new string('\0', (int)wanted));
        }
        catch (IOException error)
        {
            Debug.Log($"[Settings] No room could be kept on the disk for the settings: {error.Message}");
        }
    }

    // The disk is full: the room kept for the settings is let go for them, once.
    static bool LetRoomGo()
    {
        try
        {
            if (!Disk.Exists(RoomName))
                return false;
            Disk.Delete(RoomName);
            Debug.LogWarning("[Settings] The disk is full; the room kept for the settings was let go to write them.");
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    static Unwritten? TogetherOrSayWhy(Action work)
    {
        try
        {
            try
            {
                File.Batch(work);
            }
            catch (DiskFullException) when (LetRoomGo())
            {
                File.Batch(work);
            }
            catch (MalformedDataException error)
            {
                var kept = FreeDamagedName();
                Debug.LogWarning($"[Settings] The settings file is damaged and kept as {kept}: {error.Message}");
                Disk.Move(KeyValueFile.DefaultName, kept);
                untoldDamagedName = kept;
                RemoveOldDamagedCopies();
                File.Batch(work);
            }
        }
        catch (DiskFullException error)
        {
            Debug.LogWarning($"[Settings] The settings file cannot be written, the disk is full: {error.Message}");
            return Unwritten.DiskFull;
        }
        catch (IOException error)
        {
            Debug.LogWarning($"[Settings] The settings file cannot be reached: {error.Message}");
            return error.InnerException is UnauthorizedAccessException ? Unwritten.NotAllowed : Unwritten.Unreachable;
        }
        return null;
    }

    /// <summary>How many damaged files are kept, the newest: a file spoilt again and again would fill the folder.</summary>
    public const int DamagedCopiesKept = 3;

    // The first copy has the plain name; each later one carries the time it was set aside, and a count within a second.
    static readonly Regex DamagedCopy = new(
        "^" + Regex.Escape(DamagedName) + @"(?:-(?<stamp>\d{8}-\d{6})(?:-(?<copy>\d{1,9}))?)?$",
        RegexOptions.CultureInvariant
    );

    static void RemoveOldDamagedCopies()
    {
        try
        {
            var copies = DamagedCopies();
            foreach (var old in copies.Take(copies.Count - DamagedCopiesKept))
                Disk.Delete(old);
        }
        catch (IOException error)
        {
            Debug.LogWarning($"[Settings] An older damaged settings file could not be removed: {error.Message}");
        }
    }

    /// <summary>The damaged files set aside, by name, the oldest first.</summary>
    static List<string> DamagedCopies() =>
        Disk.List(DamagedName + "*")
            .Select(path => Path.GetFileName(path))
            .Select(name => (Name: name, Match: DamagedCopy.Match(name)))
            .Where(copy => copy.Match.Success)
            .OrderBy(copy => copy.Match.Groups["stamp"].Value, StringComparer.Ordinal)
            .ThenBy(copy =>
                copy.Match.Groups["copy"].Success
                    ? int.Parse(copy.Match.Groups["copy"].Value, CultureInfo.InvariantCulture)
                    : 1
            )
            .Select(copy => copy.Name)
            .ToList();

    // A file set aside earlier may be the one the player still means to mend: the newest few are kept.
    static string FreeDamagedName()
    {
        // The plain name goes to the first copy only, so that it always stands for the oldest one kept.
        if (DamagedCopies().Count == 0)
            return DamagedName;

        var stamped = $"{DamagedName}-{Time.WallClock.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stamped;
        for (var copy = 2; Disk.Exists(name); copy++)
            name = $"{stamped}-{copy}";
        return name;
    }
}
