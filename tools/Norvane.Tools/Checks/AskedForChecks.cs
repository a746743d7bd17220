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
        var mentions = check
            .Code.Mentions(typeof(StringTables), nameof(StringTables.Get), entry, "arguments")
            .Concat(check.Code.Mentions(typeof(LocalizedText), ".ctor", entry));
        foreach (var (texts, where, count) in mentions)
            check.Text(texts[0], texts[1], where, count);
    }

    [Check("sprites in code")]
    private static void Sprites(ContentCheck check)
    {
        var mentions = check.Code.Mentions(typeof(SpriteSheets), nameof(SpriteSheets.Get), ["sheetPath", "name"]);
        foreach (var (texts, where, _) in mentions)
            check.Sprite(texts[0], texts[1], where);
    }
}
