/*
 * Puts undock checks in front of a `next` callback. The three undock steps run it synchronously,
 * so an exception in it reaches the caller.
 */
namespace Norvane.Space;

public static partial class OverlayHelper
{
    public static void CheckFuelConfirmation(Action next, int distance) { }
}

public static partial class OverlayHelper
{
    public static void UpdateTopRightElement(RichTextElement element) { }

    public static void CheckUndockValidParty(Action next) => next();

    public static void ConfirmUndock(Action next) => next();

    public static void WarnUndockMissingCharacters(Action next) => next();
}
