/*
 * Maps string keys to actions; indexing an absent key throws.
 */
namespace Norvane.Days;

public static partial class StoreEventActionDict
{
    public static readonly Dictionary<string, Action> actions = [];
}
