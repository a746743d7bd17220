/*
 * Turns a recipe into a finished sprite. Paint settles size and border from the recipe and its
 * bases, then Follow walks the steps in order, painting shapes and handing placed recipes to
 * Place, which opens an inner Scope and calls Follow again. The scopes form a chain back to the
 * outermost recipe, and swaps, dropped names and outlines are found by walking it. The easel and
 * the named stencils are shared by the whole walk, so the order of steps decides both what covers
 * what and which names can be clipped to.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Follows a recipe, and the recipes that it places, from back to front.</summary>
sealed partial class Painter
{
    const int DeepestNesting = 32;

    readonly RecipeBook book;
    readonly Easel easel;

    /// <summary>Shared by all of a sprite's parts, so that a scar can clip to whichever head was drawn.</summary>
    readonly Dictionary<string, Stencil> named = [];

    /// <summary>One recipe being painted, inside those that placed it.</summary>
    sealed record Scope(Recipe Recipe, Size Frame, Placement Placement, UseStep? Use = null, Scope? Outer = null)
    {
        /// <summary>
        /// Names still to be met. Follow strikes them off, and one that is left at the end is
        /// reported as an error.
        /// </summary>
        public List<string> Undropped { get; } = [.. Use?.Dropped ?? []];

        /// <summary>What it has painted so far. Only kept if it is to be outlined.</summary>
        public Stencil Covered { get; set; } = new(Rectangle.Empty);

        /// <summary>The lines that led here, innermost first.</summary>
        public IEnumerable<Scope> Placed()
        {
            // Stops short of the outermost scope, the only one without a Use, so callers may rely
            // on Use being set.
            for (var scope = this; scope.Outer is not null; scope = scope.Outer)
                yield return scope;
        }
    }

    Painter(RecipeBook book, Size size)
    {
        this.book = book;
        easel = new Easel(size);
    }

    public static PaintedSprite Paint(RecipeBook book, Recipe recipe)
    {
        var lineage = Lineage(book, recipe);
        // The recipe itself comes first in its lineage, so its own size beats that of a base.
        var sized = lineage.Find(each => each.Size is not null);
        if (sized?.Size is not { } size || (recipe.IsItem && sized.Mask is null))
            throw recipe.Source.Error(
                recipe.IsItem ? "expected the item's cells, as in 2x1 or ##/#." : "expected a size, as in 24x16"
            );

        var border = lineage.Select(each => each.Border).FirstOrDefault(each => each is not null);
        // At a width of 24, borders of 12 and 12 are refused, while 12 and 11 leave one column to
        // stretch.
        if (
            border is [var left, var top, var right, var bottom]
            && (left + right >= size.Width || top + bottom >= size.Height)
        )
            throw recipe.Source.Error($"the border of '{recipe.Name}' leaves no middle to stretch");

        var painter = new Painter(book, size);
        painter.Follow(new Scope(recipe, size, Placement.None));
        // One bare recipe anywhere in the lineage turns the outline off.
        var picture = painter.easel.Finish(outline: !lineage.Exists(each => each.Bare), sealEdges: recipe.IsItem);
        if (recipe.IsItem)
            sized.Mask!.Check(picture, recipe);
        return new PaintedSprite(recipe.Name, picture, border, recipe.IsItem);
    }

    /// <summary>A recipe, its base, that one's base and so on.</summary>
    static List<Recipe> Lineage(RecipeBook book, Recipe recipe)
    {
        List<Recipe> lineage = [recipe];
        while (lineage[^1].Base is { } use)
        {
            // A ring of bases would otherwise keep this loop going for ever.
            if (lineage.Count > DeepestNesting)
                throw recipe.Source.Error($"'{recipe.Name}' derives from itself");
            lineage.Add(book.Find(use.Target, lineage[^1], use.Source));
        }
        return lineage;
    }

    void Follow(Scope scope)
    {
        foreach (var step in scope.Recipe.Steps)
        {
            if (step.Name is { } name)
            {
                // Registered even if the shape is then left out, so that later clips to the name
                // still find a stencil.
                named.TryAdd(name, new Stencil(Rectangle.Empty));
                // Any line on the way here may drop the shape, not just the nearest. Each that
                // does gets its name struck off.
                var droppers = scope.Placed().Where(each => each.Use!.Dropped.Contains(name)).ToList();
                droppers.ForEach(each => each.Undropped.Remove(name));
                if (droppers.Count > 0)
                    continue;
            }
            foreach (var copy in step.Copies.Select(Placement.Move))
            {
                Follow(step, scope, copy.Then(scope.Placement));
                // Mirrored within the recipe's own frame, before the recipe is placed: at a width
                // of 16, a pixel at 3 gets its twin at 12.
                if (step.Mirrored)
                    Follow(step, scope, copy.Then(Placement.FlipX(scope.Frame.Width)).Then(scope.Placement));
            }
        }
        if (scope.Undropped is [var absent, ..])
            throw scope.Use!.Source.Error($"'{scope.Recipe.Name}' has no shape named '{absent}' to leave out");
    }

    void Follow(Step step, Scope scope, Placement placement)
    {
        if (step is UseStep use)
            Place(use, scope, placement);
        else
            PaintShape((ShapeStep)step, scope, placement);
    }

    void Place(UseStep use, Scope scope, Placement placement)
    {
        if (scope.Placed().Count() > DeepestNesting)
            throw use.Source.Error($"'{use.Target}' is placed inside itself");
        // Checked even if the swap would never be used, so a misspelt key does not pass silently.
        if (use.Swaps.Keys.FirstOrDefault(key => !book.Knows(key)) is { } unknown)
            throw use.Source.Error($"there is no material or part '{unknown}' to swap");

        var (name, user, source) = (use.Target, scope.Recipe, use.Source);
        // Outer lines may replace the part again: head to helm inside and helm to crown outside
        // gives crown. The new name is looked up from the recipe that wrote the swap, not from the
        // one that holds the part.
        foreach (var outer in scope.Placed())
        {
            if (outer.Use!.Swaps.TryGetValue(name, out var other))
                (name, user, source) = (other, outer.Outer!.Recipe, outer.Use.Source);
        }
        if (name == "none")
            return;

        var target = book.Find(name, user, source);
        // A part with no size of its own or from a base borrows the frame of the recipe that
        // places it.
        var frame = Lineage(book, target).Find(each => each.Size is not null)?.Size ?? scope.Frame;
        var inner = new Scope(target, frame, Orient(use, frame).Then(placement), use, scope);
        Follow(inner);
        // Must wait until the part is complete, or its later shapes would paint over the ink.
        if (use.Outlined)
            Outline(inner.Covered);
    }

    static Placement Orient(UseStep use, Size frame)
    {
        var placement = use.FlipX ? Placement.FlipX(frame.Width) : Placement.None;
        if (use.FlipY)
            placement = placement.Then(Placement.FlipY(frame.Height));
        // Each quarter turn exchanges width and height, so a 24x16 frame turns by 16, then 24,
        // then 16.
        for (var turn = 0; turn < use.Turns; turn++)
            placement = placement.Then(Placement.Turn(turn % 2 == 0 ? frame.Height : frame.Width));
        return placement.Then(Placement.Move(use.At));
    }
}
