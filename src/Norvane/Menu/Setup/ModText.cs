namespace Norvane.Menu;

/// <summary>Asks for a text that a mod may have written, so that its failure cannot take a screen down.</summary>
internal static class ModText
{
    /// <returns>Null when the provider threw.</returns>
    public static string? Ask(Func<string?> provider, string registry, string? id)
    {
        try
        {
            return provider() ?? "";
        }
        catch (Exception failure)
        {
            Debug.LogError($"[{registry}] Text provider of '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {failure}");
            return null;
        }
    }
}
