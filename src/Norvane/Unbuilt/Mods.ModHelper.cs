/*
 * Gives mods text lookup and source marking. GetLocalized returns the key itself and ignores the
 * arguments; SetSource leaves the item untouched.
 */
namespace Norvane.Mods;

public static partial class ModHelper
{
    public const string MOD_ID_TAG = "MOD_ID_TAG";
    public const string MOD_NAME_TAG = "MOD_NAME_TAG";

    public static string GetLocalized(string modId, string key, params object?[] arguments) => key;

    public static void SetSource(GameItem item, string modId, string modName) { }
}
