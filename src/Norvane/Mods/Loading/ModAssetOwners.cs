using System.Runtime.CompilerServices;
using Norvane.Engine.Drawing;

namespace Norvane.Mods;

// A mod's pictures and sounds are its own. Its record's tables hand them to anyone who looks, and looking is allowed,
// but what another mod's code changed in them in place would be seen and heard as the first mod's: that code is
// refused a change to a picture and handed a copy of a sound's samples.
static class ModAssetOwners
{
    static readonly ConditionalWeakTable<object, ModManifest> owners = new();

    /// <summary>The texture or clip, read from the mod's folder, is the mod's.</summary>
    internal static void Keep(object asset, LoadedMod mod)
    {
        owners.AddOrUpdate(asset, mod.Manifest);
        InPlaceChanges.Refusal ??= Refusal;
    }

    static string? Refusal(object asset) =>
        ModRunWatch.CurrentOwner is { } running
        && owners.TryGetValue(asset, out var owner)
        && !string.Equals(running.ID, owner.ID, StringComparison.Ordinal)
            ? $"'{ModLoader.GetModLabel(running)}' cannot change the pictures or sounds of '{ModLoader.GetModLabel(owner)}'"
            : null;
}
