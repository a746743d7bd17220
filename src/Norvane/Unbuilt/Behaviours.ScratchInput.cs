/*
 * Holds one flag for the whole program, false at the start.
 */
namespace Norvane.Behaviours;

public static partial class ScratchInput
{
    public static bool isScratching;
}
