using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>How to paint one sprite, or a part that sprites share.</summary>
sealed class Recipe(string name, SourceLine source)
{
    public string Name => name;
    public SourceLine Source => source;

    /// <summary>The sheet named above it in its file, if any.</summary>
    public string? Sheet { get; init; }
    public bool IsPart { get; init; }

    /// <summary>An item must have a cell mask, of its own or from its base.</summary>
    public bool IsItem { get; init; }

    /// <summary>The line that paints the base of a variant. What a variant leaves unsaid, it takes from there.</summary>
    public UseStep? Base { get; set; }
    public Size? Size { get; set; }
    public CellMask? Mask { get; set; }

    /// <summary>Nine-slice border: left, top, right, bottom.</summary>
    public int[]? Border { get; set; }

    /// <summary>It gets no outline.</summary>
    public bool Bare { get; set; }
    public List<Step> Steps { get; } = [];
}
