/*
 * Tells subscribers about the list: LoadCache raises OnChanged synchronously, while Fetch is an
 * iterator that ends on its first step.
 */
namespace Norvane.Mods;

public static partial class ModTrustList
{
    public static event Action? OnChanged;

    public static void LoadCache() => OnChanged?.Invoke();

    public static IEnumerator<Wait> Fetch()
    {
        yield break;
    }

    public static string Describe() => "none";
}
