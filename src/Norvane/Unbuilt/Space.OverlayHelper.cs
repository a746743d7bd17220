namespace Norvane.Space;

public static partial class OverlayHelper
{
    public static void CheckFuelConfirmation(Action next, int distance) { }

    public static void TransformItemChoice(GameItem choiceItem, bool isRealItem) { }
}
