namespace Norvane.Engine.Tests;

// Two games writing one data folder would each overwrite what the other wrote: the approvals of mods, the settings.
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("norvane-lock-").FullName;

    [Fact]
    public void A_second_game_on_the_same_data_folder_is_refused_until_the_first_lets_go()
    {
        var first = DataFolderLock.Take(folder);
        Assert.NotNull(first);
        Assert.Null(DataFolderLock.Take(folder));
        // Another folder is another player's: it is free.
        using (var other = DataFolderLock.Take(Path.Combine(folder, "other")))
            Assert.NotNull(other);
        first.Dispose();
        using var again = DataFolderLock.Take(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_refusal_names_the_folder() => Assert.Contains(folder, DataFolderLock.InUseMessage(folder));

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
