namespace Norvane.Space;

/// <summary>Names said one after the other, as a sentence lists them.</summary>
public static class Listing
{
    /// <summary>"Albert", "Albert and Daniel", "Albert, Charlotte and Daniel".</summary>
    public static string And(IReadOnlyList<string> names) => Joined(names, " and ");

    /// <summary>"Food", "Food or Tool", "Food, Medical or Tool".</summary>
    public static string Or(IReadOnlyList<string> names) => Joined(names, " or ");

    static string Joined(IReadOnlyList<string> names, string last) =>
        names.Count < 2 ? string.Concat(names) : string.Join(", ", names.SkipLast(1)) + last + names[^1];
}
