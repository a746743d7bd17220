/*
 * Tests the folder a mod may write in and the key-value data it keeps in a run. The path tests
 * resolve names against folders they do not create, the file test writes, lists and deletes real
 * files, and the last test needs a loaded run. xUnit builds a new instance for each test, so each
 * has its own temporary folder, and the games using it are disposed before Dispose deletes it.
 */
namespace Norvane.Tests.Mods;

public sealed class ModHelperDataTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("norvane-moddata-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// 'notes/../a.txt' climbs out of notes but stays in shop. '../shop2/a.txt' lands in a sibling
    /// whose path starts with the same letters, so comparing prefixes without the separator would
    /// let it in. '.' and the empty text name the folder itself, which does not count as inside.
    /// </summary>
    [Theory]
    [InlineData("notes/a.txt", true)]
    [InlineData("notes/../a.txt", true)]
    [InlineData("../shop2/a.txt", false)]
    [InlineData("../../a.txt", false)]
    [InlineData(".", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("\\a.txt", false)]
    public void A_path_is_kept_inside_its_folder(string relative, bool inside)
    {
        var root = Path.Combine(data, "shop");

        var resolved = ModHelper.ResolveInside(root, relative);

        Assert.Equal(inside, resolved is not null);
        if (inside)
            Assert.StartsWith(root + Path.DirectorySeparatorChar, resolved);
    }

    [Fact]
    public void On_a_file_system_that_tells_case_apart_a_folder_of_other_letters_is_outside()
    {
        // Elsewhere the two spellings may name the same folder, so there the test ends without
        // checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        var root = Path.Combine(data, "my_mod");

        // For the same path ResolveInside answers null and RequireInside throws.
        Assert.Null(ModHelper.ResolveInside(root, "../MY_MOD/x"));
        Assert.Throws<ArgumentException>(() => ModHelper.RequireInside(root, "../MY_MOD/x", "my_mod"));
    }

    [Fact]
    public void A_mods_data_files_are_written_listed_and_deleted_in_its_own_folder()
    {
        using var game = new TestGame(dataFolder: data);
        ModLoader.ResetProcessState();

        // 'my.mod' and 'my_mod' share the folder my_mod, so what is written under one ID is listed
        // and read under the other.
        ModHelper.WriteModDataFileText("my.mod", "b.txt", "b");
        ModHelper.WriteModDataFileText("my_mod", "A.txt", "a");
        // Null bytes give an empty file, read back below with length 0, and the missing folders
        // sub/deeper are made on the way.
        ModHelper.WriteModDataFileBytes("my.mod", "sub/deeper/c.bin", null);

        Assert.Equal(Path.Combine(data, "ModData", "my_mod"), ModHelper.GetModDataFolder("my.mod"));
        Assert.Equal(["A.txt", "b.txt", "sub/deeper/c.bin"], ModHelper.ListModDataFiles("my_mod"));
        Assert.Equal("a", ModHelper.ReadModDataFileText("my.mod", "A.txt"));
        Assert.Equal(0, ModHelper.ReadModDataFileBytes("my.mod", "sub/deeper/c.bin")?.Length);
        Assert.True(ModHelper.DeleteModDataFile("my.mod", "b.txt"));
        Assert.False(ModHelper.DeleteModDataFile("my.mod", "b.txt"));
        Assert.Null(ModHelper.ReadModDataFileText("my.mod", "b.txt"));
        var refused = Assert.Throws<ArgumentException>(() =>
            ModHelper.WriteModDataFileText("my.mod", "../evil.txt", "x")
        );
        Assert.Equal("'../evil.txt' is not a relative path inside the folder of 'my.mod'", refused.Message);
        Assert.False(File.Exists(Path.Combine(data, "ModData", "evil.txt")));

        Assert.False(ModHelper.ModFileExists("ghost", "a.txt"));
        Assert.Equal(
            "Unknown mod 'ghost'",
            Assert.Throws<ArgumentException>(() => ModHelper.ReadModFileText("ghost", "a.txt")).Message
        );
    }

    [Fact]
    public void Mod_data_lives_in_the_run_and_is_read_back_by_type()
    {
        using (var menu = new TestGame(dataFolder: data))
        {
            // No run is loaded here, so the write is dropped with a log line and the read gives
            // the caller's fallback.
            ModHelper.SetModData("shop", "x", "1");
            menu.AssertLogged("[ModHelper] Mod data is only available while a run is loaded");
            Assert.Equal("none", ModHelper.GetModData("shop", "x", "none"));
        }

        using var game = TestGame.OpenStore();
        ModHelper.SetModData("shop", "count", " 42 ");
        ModHelper.SetModData("shop", "bad", "12abc");
        ModHelper.SetModData("shop", "grouped", "1,000");
        ModHelper.SetModData("shop", "big", "1e3");
        ModHelper.SetModDataFloat("shop", "third", 1f / 3);
        ModHelper.SetModDataBool("shop", "open", true);
        // This ID begins with 'shop' too: listing or clearing the data of 'shop' must leave its
        // key alone.
        ModHelper.SetModData("shop2", "count", "7");

        // Spaces around a number are accepted, so ' 42 ' reads as 42, and so is an exponent: '1e3'
        // is 1000. Trailing letters and a thousands comma are not, and give the fallback -1. The
        // float 1/3 comes back exactly.
        Assert.Equal(42, ModHelper.GetModDataInt("shop", "count"));
        Assert.Equal(-1, ModHelper.GetModDataInt("shop", "bad", -1));
        Assert.Equal(-1, ModHelper.GetModDataFloat("shop", "grouped", -1));
        Assert.Equal(1000f, ModHelper.GetModDataFloat("shop", "big"));
        Assert.Equal(1f / 3, ModHelper.GetModDataFloat("shop", "third"));
        Assert.True(ModHelper.GetModDataBool("shop", "open"));
        Assert.Equal(["count", "bad", "grouped", "big", "third", "open"], ModHelper.GetModDataKeys("shop"));
        Assert.Equal(6, ModHelper.ClearModData("shop"));
        Assert.Equal(["count"], ModHelper.GetModDataKeys("shop2"));
    }
}
