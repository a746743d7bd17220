using System.Reflection;

namespace Norvane.Tests.Mods;

// An item's texts are drawn in its tooltip and written into every save of the run: a mod's code that gives an item a
// text of a megabyte would freeze the window where the player points and keep the run from being saved again.
public sealed class ModItemTextTests : IDisposable
{
    readonly TestGame game = TestGame.OpenStore(choose: choice => choice.skipIntro = true);

    readonly LoadedMod nameTags = new()
    {
        Manifest = new ModManifest { ID = "name_tags", Name = "Name Tags" },
        IsEnabled = true,
    };

    readonly LoadedMod ratTrap = new()
    {
        Manifest = new ModManifest { ID = "rat_trap", Name = "Rat Trap" },
        IsEnabled = true,
    };

    public ModItemTextTests()
    {
        ModLoader.AddRecord(ratTrap);
        ModLoader.AddRecord(nameTags);
    }

    public void Dispose()
    {
        ModLoader.RemoveRecords(mod => mod == nameTags || mod == ratTrap);
        game.Dispose();
    }

    public static TheoryData<string> Texts => ["name", "shortDescription"];

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_past_the_bound_that_a_mods_code_gives_an_item_is_refused_by_the_mods_name(string text)
    {
        var tin = game.Stock("processed_meat");
        var property = typeof(GameItem).GetProperty(text)!;
        var before = (string)property.GetValue(tin)!;
        var was = ModRunWatch.Own(nameTags.Manifest);
        try
        {
            property.SetValue(tin, "Tin of beans " + new string('~', 1_000_000));
            Assert.Equal(before, property.GetValue(tin));
            property.SetValue(tin, "Tin of beans");
            Assert.Equal("Tin of beans", property.GetValue(tin));
        }
        finally
        {
            ModRunWatch.Own(was);
        }
        game.AssertLogged("[ModHelper] Name Tags gave an item ('processed_meat') a text of 1000013 characters");
    }

    [Fact]
    public void Texts_past_the_bound_in_a_save_are_cut_on_loading_with_a_line()
    {
        var tin = game.Stock("processed_meat");
        var records = SaveManager.EncodeNodes(tin);
        records[0].name = new string('~', 1_000_000);
        records[0].shortDescription = new string('~', 1_000_000);
        records[0].flavorText = new string('~', 1_000_000);

        var back = SaveManager.DecodeNodes(records);

        Assert.Equal(GameItem.MostNameLength, back.name.Length);
        Assert.Equal(GameItem.MostTextLength, back.shortDescription.Length);
        Assert.Equal(GameItem.MostTextLength, back.flavorText.Length);
        game.AssertLogged("[SaveGame] A saved item ('processed_meat') had a name of 1000000 characters");
        game.AssertLogged("[SaveGame] A saved item ('processed_meat') had a short description of 1000000 characters");
        game.AssertLogged("[SaveGame] A saved item ('processed_meat') had a flavour text of 1000000 characters");
    }

    // The flavour text is a field any code may write: the save keeps the start of one past the bound.
    [Fact]
    public void A_flavour_text_past_the_bound_is_saved_cut()
    {
        var tin = game.Stock("processed_meat");
        tin.flavorText = new string('~', 1_000_000);

        var records = SaveManager.EncodeNodes(tin);

        Assert.Equal(GameItem.MostTextLength, records[0].flavorText?.Length);
        game.AssertLogged("[SaveGame] An item ('processed_meat') had a flavour text of 1000000 characters");
    }

    // A save past a save's size is the code of a mod only where the run shows it: an honest mod that is merely on is
    // never named for what another's code, or the game's, left in the run.
    [Theory]
    [InlineData(null, "The game could not be saved: the run has grown larger than a save may be. Your last")]
    [InlineData("name_tags", "most likely through the code of the mod Name Tags.")]
    public void A_save_too_large_names_only_the_mod_whose_share_of_the_run_grew_it(string? marker, string told)
    {
        var limited = typeof(ModLoader).GetMethod("IsNotTheGameWriting", BindingFlags.NonPublic | BindingFlags.Static)!;
        KeyValueFile.LimitWriters(
            limited.CreateDelegate<Func<string, bool>>(),
            ModLoader.FilesOfKeysAndValuesUpTo,
            ModLoader.RoomKeptForTheGame
        );
        var tin = game.Stock("processed_meat");
        if (marker is not null)
            ModHelper.SetSource(tin, marker, "Name Tags");
        tin.SetTag("LABEL_TAG", new string('~', ModLoader.FilesOfKeysAndValuesUpTo));
        game.Allow("would be larger than a save may be");

        Assert.False(PlayerStore.Instance.SaveGame());

        game.AssertSees(told);
        Assert.False(game.Sees("Rat Trap"));
    }
}
