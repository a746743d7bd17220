namespace Norvane.Tests.Mods.Safety;

/// <summary>
/// A mod with no capabilities hands the loader's records to the game's own writer: what the check found in another
/// mod, the approval it read and that mod's texts stay out of the text it gets back.
/// </summary>
public sealed class ModRecordWritingTests() : ModRestartTests("norvane-records-")
{
    [Fact]
    public void The_games_writer_hands_a_mod_no_other_mods_texts_approval_or_scan()
    {
        ModCompiler.WriteMod(ModsFolder, "rat_trap", name: "Rat Trap");
        var texts = Path.Combine(ModsFolder, "rat_trap", "Localization");
        Directory.CreateDirectory(texts);
        File.WriteAllText(Path.Combine(texts, "en.csv"), "book_title,How to set a rat trap\n");
        var dumper = StartRunningBeside(
            "atk_dump",
            "public static class Dump { public static string Seen; public static void Take() => Seen = Norvane.Engine.Storage.Json.Write(Norvane.Mods.ModLoader.Mods); }",
            "Atk Dump",
            "rat_trap"
        );
        Assert.NotEmpty(Found("rat_trap").Localization);

        dumper.Assembly!.GetTypes().Single(type => type.Name == "Dump").GetMethod("Take")!.Invoke(null, null);
        var seen = (string)
            dumper.Assembly.GetTypes().Single(type => type.Name == "Dump").GetField("Seen")!.GetValue(null)!;

        Assert.Contains("rat_trap", seen);
        foreach (
            var kept in new[]
            {
                "How to set a rat trap",
                "manifestHash",
                "Localization",
                "TrustRecord",
                "LastScan",
                "Fingerprint",
            }
        )
            Assert.DoesNotContain(kept, seen);
    }

    LoadedMod StartRunningBeside(string id, string code, string name, string other)
    {
        ModCompiler.WriteMod(ModsFolder, id, code, name: name);
        game.OpenMenu();
        EnableAsApproved(id);
        EnableAsApproved(other);
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found(id).IsEnabled && Found(other).IsEnabled);
        return Found(id);
    }
}
