/*
 * Answers scan requests: CanScan is false and ScanForEncounters returns an empty list.
 */
namespace Norvane.Space;

public static partial class NavigationHelper
{
    public static bool CanScan() => false;

    public static void ResetNavProgress() { }
}

public static partial class NavigationHelper
{
    /// <summary>
    /// One shared, mutable object: a change to it is seen wherever it is used.
    /// </summary>
    public static OverworldPOI tutorialSpace = new() { identifier = "tutorial_space", displayName = "Empty Space" };

    public static List<OverworldPOI> ScanForEncounters() => [];

    public static void ForgetTriggeredEvents() { }
}
