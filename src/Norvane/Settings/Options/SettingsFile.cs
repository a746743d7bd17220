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

    /// <summary>A damaged file was set aside, and the player has not been told yet.</summary>
    static bool isResetUntold;

    /// <summary>True once after a damaged file was set aside, for whoever tells the player.</summary>
    public static bool TakeResetNews()
    {
        var untold = isResetUntold;
        isResetUntold = false;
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
                Debug.LogWarning($"[Settings] The settings file is damaged and kept as {DamagedName}: {error.Message}");
                Disk.Move(KeyValueFile.DefaultName, DamagedName, overwrite: true);
                isResetUntold = true;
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
}
