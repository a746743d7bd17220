/*
 * Holds the thirst loss as a compile-time constant, which is copied into assemblies that use it.
 */
namespace Norvane.Equipment;

public static partial class Survival
{
    public const int THIRST_LOSS = 15;
}
