namespace Norvane.Menu;

public partial class StartingPerk
{
    public static bool IsAwfulNegotiator() => false;

    public static bool IsAugMenace() => false;

    public static bool IsMakeshiftReactor() => false;

    public static bool IsAlert() => false;

    public static bool IsShortSleeper() => false;

    public static bool IsAscetic() => false;

    public static bool IsMinimalist() => false;

    public static bool IsKnownSnitch() => false;

    public static bool IsBannedCommissary() => false;

    public static bool IsSentinel() => false;
}
