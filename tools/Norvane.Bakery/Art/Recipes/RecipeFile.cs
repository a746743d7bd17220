/*
 * Parses a recipe file in its constructor, one line at a time, into recipes and materials. Two
 * fields carry the context: the sheet that headings belong to and the recipe that body lines add
 * steps to. Hence the order of lines matters: a sheet comes before its sprites, a heading before
 * its steps, and 'and', 'but' and pixel rows directly after the shape they extend. The first error
 * in a line is thrown and ends the reading of the file.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Reads one <c>.art</c> file. The format is described in docs/content.md.</summary>
sealed class RecipeFile
{
    string? sheet;
    Recipe? current;

    public RecipeFile(string path, string text)
    {
        Path = path;
        Text = text;
        var number = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
            ReadLine(line.Trim().ToString(), new SourceLine(path, ++number));
    }

    public string Path { get; }
    public string Text { get; }
    public List<Recipe> Recipes { get; } = [];
    public List<(string Name, Ramp Ramp, SourceLine Source)> Materials { get; } = [];

    void ReadLine(string line, SourceLine source)
    {
        // Rows of pixels bypass Words, which would split them at blanks and take some '#' for
        // comments. Trimming the line has cost them trailing blanks at most, which would paint
        // nothing.
        if (line.StartsWith('|'))
        {
            LastShape(source).AddRow(line[1..], source);
            return;
        }
        var words = new Words(line, source);
        if (words.IsEmpty)
            return;
        var keyword = words.Next("a keyword");
        switch (keyword)
        {
            case "sheet":
                ReadSheet(words);
                break;
            case "material":
                ReadMaterial(words);
                break;
            case "item" or "sprite" or "part":
                Recipes.Add(current = ReadHeading(keyword, words));
                break;
            case "use":
                Current(source).Steps.Add(new UseStep(words.Next("the name of a part"), words));
                break;
            case "and" or "but":
                LastShape(source).Join(words, adds: keyword == "and", Seed(source));
                break;
            default:
                // Any other keyword is passed on as a kind of shape, so a misspelt one is reported
                // by Figure.Read.
                Current(source).Steps.Add(new ShapeStep(keyword, words, Seed(source)));
                break;
        }
    }

    void ReadSheet(Words words)
    {
        sheet = words.Next("the sheet's path");
        // Without this, steps below a new sheet line would still go to the last recipe of the
        // sheet before.
        current = null;
        words.End();
        if (
            !sheet
                .Split('/')
                .All(name => name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '-' or ' '))
        )
            throw words.Source.Error($"'{sheet}' is not a sheet path, such as Items/items_food");
    }

    void ReadMaterial(Words words)
    {
        var name = words.Next("the material's name");
        var colours = words.All<Rgba>(Rgba.Read);
        words.End();
        // The colours keep the order of the line, and nothing checks that they run from dark to
        // light.
        if (!Paint.IsMaterialName(name) || colours.Count != Ramp.Tones)
            throw words.Source.Error("a material is a lower-case name without digits and five colours, dark to light");
        Materials.Add((name, new Ramp([.. colours]), words.Source));
    }

    Recipe ReadHeading(string kind, Words words)
    {
        var recipe = new Recipe(words.Next("a name"), words.Source)
        {
            Sheet = sheet,
            IsPart = kind == "part",
            IsItem = kind == "item",
        };
        if (!recipe.IsPart && sheet is null)
            throw words.Source.Error("a 'sheet' line must come before the first sprite");

        // The base's name is taken along with its colon before the options are, so that a base
        // called 'bare' is not mistaken for the flag. The colon must stand as a word of its own.
        var baseName = words.After(":");
        recipe.Bare = words.Flag("bare");
        recipe.Border = words.After("border") is { } border ? ReadBorder(border, words.Source) : null;
        // The same word means cells for an item and pixels for others: 2x3 makes an item of 32 by
        // 48 pixels, but a sprite of 2 by 3.
        if (recipe.IsItem && words.Take<CellMask>(CellMask.Read, out var mask))
            (recipe.Mask, recipe.Size) = (mask, mask.Pixels);
        else if (words.Take<Size>(Words.Size, out var size))
            recipe.Size = size;

        // The base becomes the first step. UseStep takes the words that are left, such as swaps
        // and flips, and refuses unknown ones, so the heading's own options must be gone by now.
        if (baseName is not null)
            recipe.Steps.Add(recipe.Base = new UseStep(baseName, words));
        words.End();
        return recipe;
    }

    /// <summary>
    /// A side that is not a number becomes -1 and fails like a negative one. '2' gives 2,2,2,2,
    /// while two or three sides match no case.
    /// </summary>
    static int[] ReadBorder(string word, SourceLine source) =>
        word.Split(',').Select(side => int.TryParse(side, out var width) ? width : -1).ToArray() switch
        {
            [>= 0 and var all] => [all, all, all, all],
            [>= 0, >= 0, >= 0, >= 0] sides => sides,
            _ => throw source.Error("a border is one width or four: left,top,right,bottom"),
        };

    Recipe Current(SourceLine source) => current ?? throw source.Error("expected 'item', 'sprite' or 'part' first");

    /// <summary>
    /// The cast yields null both for a recipe without steps and for one whose last step is a 'use',
    /// so both end in the error.
    /// </summary>
    ShapeStep LastShape(SourceLine source) =>
        Current(source).Steps.LastOrDefault() as ShapeStep ?? throw source.Error("this line must follow a shape");

    // Not the line number: an edit further up the file must not move a sprite's scratches.
    string Seed(SourceLine source) => $"{Current(source).Name}/{Current(source).Steps.Count}";
}
