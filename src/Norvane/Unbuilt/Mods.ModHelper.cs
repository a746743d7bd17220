namespace Norvane.Mods;

public static partial class ModHelper
{
    public const string MOD_ID_TAG = "MOD_ID_TAG";
    public const string MOD_NAME_TAG = "MOD_NAME_TAG";
}
