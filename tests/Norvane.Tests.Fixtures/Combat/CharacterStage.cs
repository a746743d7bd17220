using Norvane.Combat;

namespace Norvane.Tests.Combat;

/// <summary>A store room with the voyage's root, the character catalogues and a butcher's worth of meat.</summary>
public sealed class CharacterStage : IDisposable
{
    public readonly TestGame game = new();
    public readonly Stockroom room;

    public CharacterStage()
    {
        room = new Stockroom(game);
        new Node("Voyage")
            .Add<GameMaster>()
            .Node.Add<CombatAbilityEffectPermanentDirectory>()
            .Node.Add<PerkDirectory>()
            .Node.Add<NpcCharacterItemDirectory>()
            .Node.Add<PlayerCharacterItemDirectory>()
            .Node.Add<Meat>();
        game.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>A character as the catalogues leave one, with a name and a class.</summary>
    public static GameCharacterItem Crew(string name, string className = "Marine")
    {
        var character = CharacterItemDirectory.Humanoid(name, CharacterItemDirectory.Allegiance.Player, null, null);
        character.SetTag(CharacterItemDirectory.CLASS_NAME_TAG, className);
        GeneralHelper.SetItemOwned(character, true);
        return character;
    }

    public static GameItem Goods(string name, int columns = 1, int rows = 1, params string[] tags)
    {
        var item = SampleGoods.Make(SampleGoods.Token);
        item.name = name;
        item.SetShape(new GridShapeBuilder().SetData(new string('1', columns * rows), columns));
        foreach (var tag in tags)
            item.EnableTag(tag);
        return item;
    }

    /// <summary>The tooltip's text as read, without its colours and weights, on one line.</summary>
    public static string Plain(RichTextBuilder builder) =>
        System.Text.RegularExpressions.Regex.Replace(builder.Build().nakedText, "<.*?>", "").Replace('\u00A0', ' ');

    /// <summary>Daniel as the player reads him on hover: a marine at full health, his own numbers, and well watered.</summary>
    /// <returns>The tooltip's lines, for what else a test wants of them.</returns>
    public static string[] AssertReadsAsDaniel(GameCharacterItem daniel)
    {
        var lines = Plain(CharacterTooltip.Create(daniel)).Split('\n');
        Assert.Equal("Daniel (Marine)", lines[0]);
        Assert.Equal("Health: [==========] (100/100)", lines[1]);
        Assert.Contains("Accuracy: 85%", lines);
        Assert.Contains("Death Resist: 60%", lines);
        Assert.Contains("Reaction: 11", lines);
        Assert.Equal("Status: Well Hydrated", lines[^1]);
        return lines;
    }

    sealed class Meat : ItemDirectory
    {
        public override void InitDirectory()
        {
            foreach (
                var cut in new[] { "raw_meat", "small_raw_meat", "fat_meat", "raw_xeno_meat", "small_raw_xeno_meat" }
            )
                Add(cut, () => new GameItemElement(null, PlaceholderSheet, PlaceholderSprite) { name = cut });
        }
    }
}
