namespace Norvane.Engine.Hosting;

/// <summary>
/// A game's hold on its data folder for as long as it runs. A second copy of the game on the same folder would write
/// the approvals of mods, the settings and the saves over what the first wrote, each from what it read when it
/// started; it is refused instead. The system lets go of the hold when the process ends, however it ends.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "InUse.lock";

    private readonly FileStream? held;

    private DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>The hold on the folder, made if need be; none while another game holds it.</summary>
    public static DataFolderLock? Take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var held = new FileStream(
                Path.Combine(folder, FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
            held.SetLength(0);
            var process = System.Text.Encoding.UTF8.GetBytes(
                Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            held.Write(process);
            held.Flush();
            return new DataFolderLock(held);
        }
        catch (UnauthorizedAccessException)
        {
            // A folder the game may not write in is one no copy of it can write over either.
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>What the player is told when another copy of the game holds the folder.</summary>
    public static string InUseMessage(string folder) =>
        $"Norvane is already running with this data folder:\n{folder}\n\nClose the other copy of the game, then start it again.";

    public void Dispose() => held?.Dispose();
}
