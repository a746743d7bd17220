namespace Norvane.Mods;

/// <summary>
/// What one of the game's fences for mods was checked against: the slot a run may be saved into, the file a book was
/// registered with, the folders beside the mods' where books may be kept. The game's object holds its fence and the
/// fence knows its holder, so a fence moved onto another object keeps nothing there. A mod may read and call the
/// game's objects as it likes; reflecting on this class or patching it refuses the mod, so what was checked stays
/// what was checked.
/// </summary>
public sealed class ModFence
{
    readonly object holder;
    readonly List<string> kept;

    ModFence(object holder, IEnumerable<string> values) => (this.holder, kept) = (holder, [.. values]);

    internal static ModFence Of(object holder, params string[] values) => new(holder, values);

    /// <summary>What the fence keeps, for its own holder; nothing for any other.</summary>
    internal IReadOnlyList<string> KeptFor(object holder)
    {
        if (!ReferenceEquals(holder, this.holder))
            return [];
        lock (kept)
            return [.. kept];
    }

    /// <summary>Adds a value for the fence's own holder; another's asking adds nothing.</summary>
    internal void Admit(object holder, string value)
    {
        if (!ReferenceEquals(holder, this.holder))
            return;
        lock (kept)
            if (!kept.Contains(value))
                kept.Add(value);
    }
}
