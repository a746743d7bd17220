using Newtonsoft.Json;

namespace Norvane.Engine.Drawing;

/// <summary>The baked art, by sheet path ("Items/itematlas") and sprite name. A sheet is read on first use.</summary>
public static class SpriteSheets
{
    [KeptBetweenGames]
    private static readonly Dictionary<string, OrderedDictionary<string, Sprite>> loaded = [];

    private static string Folder => Path.Combine(Folders.Content, "art");

    /// <summary>The path of every sheet there is, in ordinal order.</summary>
    public static IEnumerable<string> Paths =>
        Directory.Exists(Folder)
            ? Directory
                .EnumerateFiles(Folder, "*.png", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];

    /// <summary>The sprite, or null when the sheet or the name is unknown.</summary>
    public static Sprite? Find(string sheetPath, string name) => Sheet(sheetPath)?.GetValueOrDefault(name);

    /// <summary>A sprite named by one path: its sheet's and its name, or just the sheet's when it is the first.</summary>
    public static Sprite? Find(string path)
    {
        var slash = path.LastIndexOf('/');
        return (slash < 0 ? null : Find(path[..slash], path[(slash + 1)..])) ?? All(path).FirstOrDefault();
    }

    /// <summary>A sprite that the game cannot do without.</summary>
    public static Sprite Get(string sheetPath, string name) =>
        Find(sheetPath, name) ?? throw new KeyNotFoundException($"There is no sprite '{name}' in '{sheetPath}'.");

    /// <summary>A sheet's sprites in the order they were drawn; none when there is no such sheet.</summary>
    public static IReadOnlyList<Sprite> All(string sheetPath) => Sheet(sheetPath)?.Values ?? (IReadOnlyList<Sprite>)[];

    private static OrderedDictionary<string, Sprite>? Sheet(string sheetPath)
    {
        if (loaded.TryGetValue(sheetPath, out var sprites))
            return sprites;
        // A sheet is only ever one of the baked ones.
        if (
            Folders.Inside(Folder, sheetPath + ".png") is not { } picture
            || Folders.Inside(Folder, sheetPath + ".json") is null
        )
            return null;
        var file = picture[..^".png".Length];
        if (!File.Exists(file + ".png") || !File.Exists(file + ".json"))
            return null;

        var texture = Texture.Load(file + ".png");
        sprites = [];
        foreach (var slice in JsonConvert.DeserializeObject<Slice[]>(File.ReadAllText(file + ".json")) ?? [])
            sprites[slice.Name] = slice.CutFrom(texture);
        return loaded[sheetPath] = sprites;
    }

    /// <summary>One entry of a sheet's list, which counts y from the top.</summary>
    private sealed record Slice(string Name, int X, int Y, int Width, int Height, int[]? Border)
    {
        public Sprite CutFrom(Texture sheet) =>
            new(sheet, new Rect(X, sheet.Height - Y - Height, Width, Height), Name)
            {
                Border = Border is [var left, var top, var right, var bottom]
                    ? new Insets(Left: left, Top: top, Right: right, Bottom: bottom)
                    : default,
            };
    }
}
