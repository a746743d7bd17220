namespace Norvane.Space;

public static partial class NavigationHelper
{
    public static bool CanScan() => false;

    public static void ResetNavProgress() { }
}
