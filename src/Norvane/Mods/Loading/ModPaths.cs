namespace Norvane.Mods;

/// <summary>How the mod system tells whether a path lies inside a mod's folder.</summary>
public static class ModPaths
{
    // On Linux "My_Mod" and "my_mod" are two folders, and may be two mods.
    public static StringComparison Comparison =>
        OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;

    public static StringComparer Comparer =>
        OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    /// <summary>The folder's full path with one separator at its end, so that "Foo" never holds "FooBar".</summary>
    public static string Root(string folder) =>
        Path.GetFullPath(folder).TrimEnd('/', '\\') + Path.DirectorySeparatorChar;

    public static bool Holds(string? folder, string fullPath) =>
        !string.IsNullOrEmpty(folder) && fullPath.StartsWith(Root(folder), Comparison);
}
