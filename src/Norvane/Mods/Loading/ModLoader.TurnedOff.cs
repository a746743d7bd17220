namespace Norvane.Mods;

// The title tells once of a mod that the game stopped or was held up in; the mod screen tells of it for as long as it
// stays off, so that a player who left it off, or missed the title's notice, still learns why it is off.
public partial class ModLoader
{
    public const string TurnedOffFileName = "mods-turned-off.txt";

    static readonly HashSet<string> turnedOffForStopping = new(StringComparer.Ordinal);

    static string TurnedOffPath => Path.Combine(App.Host.DataFolder, TurnedOffFileName);

    /// <summary>Whether the game turned the mod off for stopping or holding it up, and the player has not turned it on since.</summary>
    public static bool TurnedOffForStopping(string id)
    {
        lock (turnedOffForStopping)
            return turnedOffForStopping.Contains(id);
    }

    static void ReadTurnedOff()
    {
        lock (turnedOffForStopping)
        {
            turnedOffForStopping.Clear();
            try
            {
                if (File.Exists(TurnedOffPath))
                    turnedOffForStopping.UnionWith(
                        File.ReadAllLines(TurnedOffPath).Where(line => line.Length > 0 && line.Length <= 64)
                    );
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[ModLoader] Could not read {TurnedOffFileName}: {error.Message}");
            }
        }
    }

    static void NoteTurnedOff(string id) => ChangeTurnedOff(set => set.Add(id));

    static void ForgetTurnedOff(string id) => ChangeTurnedOff(set => set.Remove(id));

    static void ChangeTurnedOff(Func<HashSet<string>, bool> change)
    {
        lock (turnedOffForStopping)
        {
            if (!change(turnedOffForStopping))
                return;
            try
            {
                if (turnedOffForStopping.Count == 0)
                    File.Delete(TurnedOffPath);
                else
                    File.WriteAllLines(TurnedOffPath, turnedOffForStopping.Order(StringComparer.Ordinal));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"[ModLoader] Could not write {TurnedOffFileName}: {error.Message}");
            }
        }
    }
}
