using System.Globalization;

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

    public static T Read<T>(string key, T whenMissing)
    {
        var value = whenMissing;
        Together(() =>
        {
            try
            {
                value = File.Get(key, whenMissing);
            }
            catch (MalformedDataException error)
            {
                Debug.LogWarning($"[Settings] Using the default for '{key}': {error.Message}");
            }
        });
        return value;
    }

    public static void Write<T>(string key, T value) => Together(() => File.Set(key, value));

    /// <summary>Opens the file once for all that is done inside, and writes every change or none.</summary>
    public static void Together(Action work)
    {
        try
        {
            try
            {
                File.Batch(work);
            }
            catch (MalformedDataException error)
            {
                var kept = FreeDamagedName();
                Debug.LogWarning($"[Settings] The settings file is damaged and kept as {kept}: {error.Message}");
                Disk.Move(KeyValueFile.DefaultName, kept);
                untoldDamagedName = kept;
                File.Batch(work);
            }
        }
        catch (DiskFullException error)
        {
            Debug.LogWarning($"[Settings] The settings file cannot be written, the disk is full: {error.Message}");
        }
        catch (IOException error)
        {
            Debug.LogWarning($"[Settings] The settings file cannot be reached: {error.Message}");
        }
    }

    // A file set aside earlier may be the one the player still means to mend, and it was promised to be kept.
    static string FreeDamagedName()
    {
        if (!Disk.Exists(DamagedName))
            return DamagedName;

        var stamped = $"{DamagedName}-{Time.WallClock.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stamped;
        for (var copy = 2; Disk.Exists(name); copy++)
            name = $"{stamped}-{copy}";
        return name;
    }
}
