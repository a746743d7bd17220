namespace Norvane.Space;

/// <summary>Names said one after the other, as a sentence lists them.</summary>
public static class Listing
{
    /// <summary>"Albert", "Albert and Daniel", "Albert, Charlotte and Daniel".</summary>
    public static string And(IReadOnlyList<string> names) =>
        names.Count < 2 ? string.Concat(names) : string.Join(", ", names.SkipLast(1)) + " and " + names[^1];
}
