/*
 * Joins the recipe files into one book, finds recipes and materials by name, and starts the
 * painting of a sheet or file. The constructor fills the tables and they are not changed
 * afterwards, so Paint and the lookups need no order among themselves. Find and SourcesOf both
 * resolve names through Candidates, so that the sources reported for a sheet follow the same
 * precedence as the recipes it is painted from.
 */
using System.Collections.Concurrent;

namespace Norvane.Bakery.Art;

/// <summary>All recipes and materials, by name.</summary>
public sealed class RecipeBook
{
    readonly Dictionary<string, RecipeFile> files;
    readonly Dictionary<string, Ramp> materials = [];
    readonly Dictionary<string, Recipe> sprites = [];
    readonly ILookup<string, Recipe> parts;
    readonly ILookup<string, Recipe> sheets;

    public RecipeBook(IEnumerable<(string Path, string Text)> sources)
    {
        var read = new ConcurrentBag<RecipeFile>();
        ContentException.Gather(sources, source => read.Add(new RecipeFile(source.Path, source.Text)));
        // The bag keeps no useful order, so the files are sorted by path before their contents are
        // indexed.
        files = read.OrderBy(file => file.Path, StringComparer.Ordinal).ToDictionary(file => file.Path);

        foreach (var (name, ramp, source) in files.Values.SelectMany(file => file.Materials))
        {
            if (!materials.TryAdd(name, ramp))
                throw source.Error($"there is a material '{name}' already");
        }
        // Parts go into a lookup because several files may each have one of the same name;
        // Candidates chooses between them. Sprites must be unique by sheet and name. A sprite's
        // sheet is not null here, as RecipeFile refuses a sprite without one.
        var recipes = files.Values.SelectMany(file => file.Recipes).ToLookup(recipe => recipe.IsPart);
        parts = recipes[true].ToLookup(part => part.Name);
        sheets = recipes[false].ToLookup(sprite => sprite.Sheet!);
        foreach (var sprite in recipes[false])
        {
            var path = $"{sprite.Sheet}/{sprite.Name}";
            if (!sprites.TryAdd(path, sprite))
                throw sprite.Source.Error($"'{path}' is drawn already, at {sprites[path].Source}");
        }
    }

    public static RecipeBook Load(ContentFolders folders) =>
        new(ContentFolders.FilesIn(folders.Source("art"), "*.art").Select(path => (path, File.ReadAllText(path))));

    public IEnumerable<string> Sheets => sheets.Select(sheet => sheet.Key);

    /// <summary>Paints the sprites of a sheet, or those of a recipe file.</summary>
    /// <param name="wanted">Picks sprites by name; all of them if absent.</param>
    public PaintedSprite[] Paint(string sheetOrFile, Func<string, bool>? wanted = null)
    {
        // A file's path wins over a sheet's name, and must match the path it was loaded with. An
        // unknown name finds an empty group and yields an empty array, not an error.
        var all = files.TryGetValue(sheetOrFile, out var file) ? file.Recipes : sheets[sheetOrFile];
        var recipes = all.Where(recipe => !recipe.IsPart && (wanted?.Invoke(recipe.Name) ?? true)).ToList();
        var painted = new PaintedSprite[recipes.Count];
        // Each result goes to the slot of its recipe, so the array keeps their order whichever is
        // painted first.
        ContentException.Gather(recipes.Index(), entry => painted[entry.Index] = Painter.Paint(this, entry.Item));
        return painted;
    }

    /// <summary>The texts that a sheet's pixels can depend on: its own files, those it borrows from, the materials.</summary>
    public IEnumerable<string> SourcesOf(string sheet)
    {
        // Follows borrowed recipes to any depth. Add returns false for a recipe that was reached
        // before, so each is pushed once and a circle of uses comes to an end. Swapped-in names
        // count too, as they may be parts.
        var reached = sheets[sheet].ToHashSet();
        var pending = new Stack<Recipe>(reached);
        while (pending.TryPop(out var recipe))
        {
            var names = recipe.Steps.OfType<UseStep>().SelectMany(use => use.Swaps.Values.Append(use.Target));
            foreach (var borrowed in names.SelectMany(name => Candidates(name, recipe)).Where(reached.Add))
                pending.Push(borrowed);
        }
        var paths = reached.Select(recipe => recipe.Source.File).ToHashSet();
        // A file with materials is included whether or not the sheet uses them.
        return files
            .Values.Where(file => paths.Contains(file.Path) || file.Materials.Count > 0)
            .Select(file => file.Text);
    }

    /// <summary>
    /// A colour such as #D1C8A5 gets a ramp made around it; other names must be in the table. The
    /// name must not be empty.
    /// </summary>
    internal Ramp Material(string name, SourceLine source) =>
        name[0] == '#' && Rgba.Read(name[1..], out var colour)
            ? Ramp.Around(colour)
            : materials.GetValueOrDefault(name) ?? throw source.Error($"there is no material '{name}'");

    internal bool Knows(string name) => name[0] == '#' || materials.ContainsKey(name) || parts.Contains(name);

    /// <summary>
    /// Two or more candidates are an error that names the first two, rather than a silent choice.
    /// </summary>
    internal Recipe Find(string name, Recipe user, SourceLine source) =>
        Candidates(name, user) switch
        {
            [var only] => only,
            [] => throw source.Error($"there is no part or sprite '{name}'"),
            var several => throw source.Error(
                $"'{name}' could be the part at {several[0].Source} or at {several[1].Source}"
            ),
        };

    /// <summary>The nearest meaning wins: a part of the same file, a sprite of the same sheet, then any part.</summary>
    List<Recipe> Candidates(string name, Recipe user)
    {
        // The user is left out, so a sprite 'pie' can borrow a part that is also called 'pie'
        // without finding itself.
        var others = parts[name].Where(part => part != user).ToList();
        if (others.FindAll(part => part.Source.File == user.Source.File) is [_, ..] own)
            return own;
        // Tries the name within the user's sheet first, then as a full path such as
        // Items/items_food/pie. If that leads back to the user, the parts of other files are what
        // remains.
        var sprite = sprites.GetValueOrDefault($"{user.Sheet}/{name}") ?? sprites.GetValueOrDefault(name);
        return sprite is null || sprite == user ? others : [sprite];
    }
}
