/*
 * Searches the compiled code for names given as literals to certain methods, and checks that the
 * text, sprite, sound or item behind each exists. Each check asks CompiledCode.Mentions for a
 * method's parameters by name and gets back the literals, in the order asked for, with the place
 * they were found. The parameter names are plain strings here, so renaming a parameter in the game
 * means changing it here too.
 */
namespace Norvane.Tools;

/// <summary>
/// Whatever the code names outright must exist. Only the methods where names end up are listed here: helpers that
/// hand a name on to one of them are followed by themselves.
/// </summary>
internal static class AskedForChecks
{
    [Check("texts in code")]
    private static void Texts(ContentCheck check)
    {
        string[] entry = ["table", "key"];
        // Each of the four lists asks for the table first and the key second, as the loop below
        // relies on texts[0] and texts[1], whatever the parameters are called.
        Mention[] mentions =
        [
            .. check.Code.Mentions(typeof(StringTables), nameof(StringTables.Get), entry, "arguments"),
            .. check.Code.Mentions(typeof(LocalizedText), ".ctor", entry),
            .. check.Code.Mentions(typeof(LocalizedLines), ".ctor", ["table", "keys"]),
            .. check.Code.Mentions(typeof(DropdownLocalizer), ".ctor", ["localizationTable", "optionKeys"]),
        ];
        foreach (var (texts, where, count) in mentions)
            check.Text(texts[0], texts[1], where, count);
        // A menu entry names only its key, so the table is given here.
        foreach (var (texts, where, _) in check.Code.Mentions(typeof(MenuEntry), ".ctor", [nameof(MenuEntry.TextKey)]))
            check.Text("Mechanic", texts[0], where);
    }

    [Check("sprites in code")]
    private static void Sprites(ContentCheck check)
    {
        string[] itemSprite = ["spriteAtlasPath", "spritePath"];
        Mention[] mentions =
        [
            .. check.Code.Mentions(typeof(SpriteSheets), nameof(SpriteSheets.Get), ["sheetPath", "name"]),
            .. check.Code.Mentions(typeof(RenderHandler), nameof(RenderHandler.LoadFromAtlas), ["atlasPath", "name"]),
            .. check.Code.Mentions(typeof(GameItem), nameof(GameItem.SetSprite), itemSprite),
            .. check.Code.Mentions(typeof(GameItem), nameof(GameItem.SetSpriteQuick), itemSprite),
        ];
        // A sprite is known by its sheet and name together. Each pair is checked once, and a
        // failure names the first place that uses it.
        foreach (var (texts, where, _) in mentions.DistinctBy(mention => (mention.Texts[0], mention.Texts[1])))
            check.Sprite(texts[0], texts[1], where);

        // These sprites are named by a path alone, with no sheet to look in, so they are looked up
        // with Find instead.
        var byPath = check.Code.Mentions(typeof(RenderHandler), nameof(RenderHandler.LoadFromFile), ["spritePath"]);
        foreach (var (texts, where, _) in byPath)
            check.Require(SpriteSheets.Find(texts[0]) is not null, $"sprite {texts[0]}", $"is missing ({where})");
    }

    [Check("sounds in code")]
    private static void Sounds(ContentCheck check)
    {
        Mention[] mentions =
        [
            .. check.Code.Mentions(typeof(Clips), nameof(Clips.Find), ["name"]),
            .. check.Code.Mentions(typeof(AudioDirectory), nameof(AudioDirectory.GetAudioClip), ["identifier"]),
        ];
        foreach (var (texts, where, _) in mentions.DistinctBy(mention => mention.Texts[0]))
            check.Sound(texts[0], where);

        // Items carry these in lists, which no call gives away.
        var named = typeof(AudioHelper).GetFields().Select(constant => constant.GetValue(null)).OfType<string>();
        // Only the names not already checked above are left, so a missing sound is not reported
        // twice.
        foreach (var sound in named.Except(mentions.Select(mention => mention.Texts[0])))
            check.Sound(sound, nameof(AudioHelper));
    }

    [Check("items in code")]
    private static void Items(ContentCheck check)
    {
        // The game scene is launched before the spawner or the item check is asked about any name.
        check.Game.Launch(NorvaneGame.GameScene);
        var mentions = check.Code.Mentions(typeof(DirectoryMaster), nameof(DirectoryMaster.Item), ["identifier"]);
        // The spawner also knows the ready-made sets by name.
        var sets = check
            .Code.Mentions(typeof(ItemSpawner), nameof(ItemSpawner.Spawn), ["itemID"])
            .Select(mention => mention.Texts[0])
            .Where(ItemSpawner.Knows);
        // Drops the names of ready-made sets, which are no single items. ExceptBy also keeps only
        // the first mention of each remaining name, so each item is checked once.
        foreach (var (texts, where, _) in mentions.ExceptBy(sets, mention => mention.Texts[0]))
            check.Item(texts[0], where);
        // A choice's icon is made under the key that its name stands for, which no literal spells out.
        foreach (var (texts, where, _) in ChoiceIcons(check.Code))
            check.Item(ChoiceIconDirectory.KeyOf(texts[0]), where);
    }

    /// <summary>
    /// Yields the names as the code writes them, not item keys: a caller has to pass each through
    /// ChoiceIconDirectory.KeyOf before looking up the item.
    /// </summary>
    public static IEnumerable<Mention> ChoiceIcons(CompiledCode code) =>
        code.Mentions(typeof(EncounterHelper), nameof(EncounterHelper.Icon), ["identifier"]);
}
