namespace Norvane.Engine.Typography;

/// <summary>The faces that ship with the game, each read when it is first asked for.</summary>
public static class Fonts
{
    [KeptBetweenGames]
    static readonly Dictionary<string, Font> loaded = [];

    /// <summary>The last fallback of every face: it has the blocks, arrows and box lines that the others lack.</summary>
    public static Font Mono => Find("NotoSansMono-Regular") ?? Load("NotoSansMono-Regular");

    public static Font Sans => Find("NotoSans-Regular") ?? Load("NotoSans-Regular", Mono, SansBold);
    public static Font SansMedium => Find("NotoSans-Medium") ?? Load("NotoSans-Medium", Mono, SansBold);
    public static Font SansBold => Find("NotoSans-Bold") ?? Load("NotoSans-Bold", Mono);
    public static Font Serif => Find("NotoSerif-Regular") ?? Load("NotoSerif-Regular", Sans, SerifBold);
    public static Font SerifMedium => Find("NotoSerif-Medium") ?? Load("NotoSerif-Medium", Sans, SerifBold);
    public static Font SerifBold => Find("NotoSerif-Bold") ?? Load("NotoSerif-Bold", SansBold);
    public static Font Rubik => Find("Rubik-Regular") ?? Load("Rubik-Regular", Sans);
    public static Font Caveat => Find("Caveat-Medium") ?? Load("Caveat-Medium", Sans);
    public static Font Tektur => Find("Tektur-Regular") ?? Load("Tektur-Regular", Sans, TekturBold);
    public static Font TekturBold => Find("Tektur-Bold") ?? Load("Tektur-Bold", SansBold);

    /// <summary>The condensed face of headings and large buttons.</summary>
    public static Font Display => Find("Oswald-Medium") ?? Load("Oswald-Medium", SansMedium);

    static Font? Find(string name) => loaded.GetValueOrDefault(name);

    static Font Load(string name, Font? fallback = null, Font? bold = null)
    {
        var family = name[..name.IndexOf('-')];
        return loaded[name] = new Font(Path.Combine(Folders.Content, "fonts", family, name + ".ttf"), fallback, bold);
    }
}
