/*
 * Makes the expired, counterfeit, real and unusable injectors from one directory entry, each
 * flagged as owned, so all four start out alike. Init and SetGenuine change nothing on them, and
 * IsOnlyIssueRecalled is false for any item.
 */
namespace Norvane.Behaviours;

public static partial class InsInjectorHelper
{
    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsOnlyIssueRecalled(GameItem item) => false;

    public static void Init(GameItem item) { }

    public static void SetGenuine(GameItem item) { }

    public static GameItem CreateExpiredInjector() => DirectoryMaster.Item("large_purple_injector", isOwned: true);

    public static GameItem CreateCounterfeit() => DirectoryMaster.Item("large_purple_injector", isOwned: true);

    public static GameItem CreateRealInjector() => DirectoryMaster.Item("large_purple_injector", isOwned: true);

    public static GameItem CreateUnusableInjector() => DirectoryMaster.Item("large_purple_injector", isOwned: true);
}
