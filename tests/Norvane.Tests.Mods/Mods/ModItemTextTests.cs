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

    public static TheoryData<string> Texts =>
        ["name", "shortDescription", "flavorText", "customText", "longDescription"];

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

    // A tag's text is written into every save: the game's own may be long, a mod's code may not make one so.
    [Fact]
    public void A_tag_text_past_the_bound_that_a_mods_code_sets_is_refused_by_the_mods_name()
    {
        var tin = game.Stock("processed_meat");
        var long_ = new string('~', 1_000_000);
        var was = ModRunWatch.Own(nameTags.Manifest);
        try
        {
            tin.SetTag("note", long_);
            tin.state.GetTag("label").SetString(long_);
            tin.SetTag("short", "Beans");
        }
        finally
        {
            ModRunWatch.Own(was);
        }
        Assert.Equal("", tin.GetTagString("note"));
        Assert.Equal("", tin.GetTagString("label"));
        Assert.Equal("Beans", tin.GetTagString("short"));
        game.AssertLogged("[ModHelper] Name Tags gave a tag ('note') a text of 1000000 characters");
        game.AssertLogged("[ModHelper] Name Tags gave a tag ('label') a text of 1000000 characters");
    }

    [Fact]
    public void A_tag_text_past_a_saves_bound_is_cut_on_loading_with_a_line()
    {
        var tin = game.Stock("processed_meat");
        var records = SaveManager.EncodeNodes(tin);
        records[0].itemState.GetTag("note").valueString = new string('~', 1_000_000);

        var read = Norvane.Engine.Storage.Json.Read<SaveItemNode>(Norvane.Engine.Storage.Json.Write(records[0]))!;

        Assert.Equal(GameItem.MostSavedTagLength, read.itemState.GetTag("note").GetString().Length);
        game.AssertLogged("[SaveGame] A saved tag ('note') had a text of 1000000 characters");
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

    // A save past a save's size is the code of a mod only where the run shows it: an honest mod that is merely on is
    // never named for what another's code, or the game's, left in the run.
    [Theory]
    [InlineData(null, "The game could not be saved: the run has grown larger than a save may be. Your last")]
    [InlineData("name_tags", "most likely through the code of the mod Name Tags.")]
    [InlineData("spawned", "most likely through the code of the mod Name Tags.")]
    public void A_save_too_large_names_only_the_mod_whose_share_of_the_run_grew_it(string? marker, string told)
    {
        var limited = typeof(ModLoader).GetMethod("IsNotTheGameWriting", BindingFlags.NonPublic | BindingFlags.Static)!;
        KeyValueFile.LimitWriters(
            limited.CreateDelegate<Func<string, bool>>(),
            ModLoader.FilesOfKeysAndValuesUpTo,
            ModLoader.RoomKeptForTheGame
        );
        GameItem tin = game.Stock("processed_meat");
        if (marker == "spawned")
        {
            // Made from the game's own factory by the mod's code: no mark, yet the mod's.
            var was = ModRunWatch.Own(nameTags.Manifest);
            try
            {
                tin = ModHelper.SpawnItem("processed_meat");
            }
            finally
            {
                ModRunWatch.Own(was);
            }
            GraphUtils.TryAcceptAll(game.MainStock, tin);
        }
        else if (marker is not null)
            ModHelper.SetSource(tin, marker, "Name Tags");
        for (var at = 0; at <= ModLoader.FilesOfKeysAndValuesUpTo / GameItem.MostTextLength; at++)
            tin.SetTag($"LABEL_TAG_{at}", new string('~', GameItem.MostTextLength));
        game.Allow("would be larger than a save may be");

        Assert.False(PlayerStore.Instance.SaveGame());

        game.AssertSees(told);
        Assert.False(game.Sees("Rat Trap"));
    }
}
