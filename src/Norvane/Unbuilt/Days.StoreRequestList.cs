/*
 * Hands out store requests; each call builds a new StoreRequest, so callers share no instance.
 */
namespace Norvane.Days;

public static partial class StoreRequestList
{
    public static StoreRequest RuzududToiletPaper() => new();
}
