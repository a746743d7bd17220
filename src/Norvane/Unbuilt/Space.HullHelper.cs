namespace Norvane.Space;

public static partial class HullHelper
{
    public static void InitMakeshiftHull(GameItem item) { }

    public static void InitCivilianHull(GameItem item) { }

    public static void InitHeavyDutyHull(GameItem item) { }

    public static void InitArmoredHull(GameItem item) { }
}
