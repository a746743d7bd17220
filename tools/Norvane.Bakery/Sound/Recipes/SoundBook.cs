/*
 * Loads the recipe files into a dictionary by name, and tells which recipes become recordings,
 * which tapes go with them and which lines they rest on. Read gives each line to the latest
 * heading above it. Parts are looked up only after loading, so SourcesOf is where a missing or
 * circular part comes to light; SoundStep calls it for each product before that product can be
 * played.
 */
using Norvane.Bakery.Art;

namespace Norvane.Bakery.Sound;

/// <summary>All the recipes of <c>content/sound</c>.</summary>
sealed class SoundBook
{
    readonly Dictionary<string, SoundRecipe> recipes = [];

    // Every sound becomes a file, and some file systems cannot tell "weld" from "WELD".
    readonly Dictionary<string, SourceLine> claimed = new(StringComparer.OrdinalIgnoreCase);

    public SoundRecipe this[string name] => recipes[name];

    public IEnumerable<SoundRecipe> Recordings => recipes.Values.Where(recipe => recipe.Kind is "sound" or "score");

    public static SoundBook Load(ContentFolders folders)
    {
        var book = new SoundBook();
        foreach (var file in ContentFolders.FilesIn(folders.Source("sound"), "*.sound"))
            book.Read(file);
        // Tape names can be claimed only when all files are read, as a tape may stand after the
        // score it applies to. A score "hymn" and a tape "Worn" claim "hymnWorn" as well.
        foreach (var recipe in book.Recordings)
        foreach (var tape in book.TapesOf(recipe))
            book.Claim(recipe.Name + tape.Name, recipe.Source);
        return book;
    }

    public List<SoundRecipe> TapesOf(SoundRecipe recipe) =>
        recipe.IsTaped ? [.. recipes.Values.Where(tape => tape.Kind == "tape")] : [];

    /// <summary>Every line that a recipe is made from, its parts' included.</summary>
    public List<string> SourcesOf(SoundRecipe recipe) => SourcesOf(recipe, [recipe.Name]);

    List<string> SourcesOf(SoundRecipe recipe, string[] path)
    {
        List<string> lines = [.. recipe.Lines];
        foreach (var (name, source) in recipe.Uses)
        {
            if (!recipes.TryGetValue(name, out var part))
                throw source.Error($"nothing is called '{name}'");
            // The path holds only the names from the first recipe down to this one. A part may
            // therefore be used twice side by side, while a circle such as a, b, a throws here
            // instead of recursing without end.
            if (path.Contains(name))
                throw source.Error($"'{name}' is used inside itself");
            lines.AddRange(SourcesOf(part, [.. path, name]));
        }
        return lines;
    }

    void Read(string file)
    {
        // Starts afresh for each file, so lines cannot belong to a heading in another file.
        SoundRecipe? recipe = null;
        foreach (var (index, line) in File.ReadLines(file).Index())
        {
            var words = new Words(line, new SourceLine(file, index + 1));
            if (words.IsEmpty)
                continue;
            var keyword = words.Next("a keyword");
            if (keyword is "sound" or "part" or "score" or "tape")
            {
                recipe = new SoundRecipe(this, keyword, words);
                // Claiming comes before adding, so a repeated name is reported with both its
                // places and not as a bare dictionary exception.
                Claim(recipe.Name, recipe.Source);
                recipes.Add(recipe.Name, recipe);
            }
            else if (recipe == null)
                throw words.Source.Error("expected a heading: sound, part, score or tape");
            else
                recipe.Read(keyword, words);
            words.End();
            recipe.Lines.Add(line);
        }
    }

    void Claim(string name, SourceLine source)
    {
        if (!claimed.TryAdd(name, source))
            throw source.Error($"the name '{name}' is taken at {claimed[name]}");
    }
}
