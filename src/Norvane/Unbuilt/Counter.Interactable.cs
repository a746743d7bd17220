/*
 * Pairs a per-object availability flag with one pause flag shared statically.
 */
namespace Norvane.Counter;

public partial class Interactable : Component
{
    public bool isAvailable = true;

    public static bool isPaused;
}
