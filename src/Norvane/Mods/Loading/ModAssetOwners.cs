using System.Runtime.CompilerServices;
using Norvane.Engine.Audio;
using Norvane.Engine.Drawing;

namespace Norvane.Mods;

// A mod's pictures and sounds are its own. Its record's tables hand them to anyone who looks, and looking is allowed,
// but what another mod's code changed in them in place would be seen and heard as the first mod's: that code is
// refused a change to a picture and handed a copy of a sound's samples. The game's and the engine's own pictures and
// sounds (the white pixel every plain rectangle is drawn with, the item sheets, the glyphs) are kept the same way
// from every mod's code; what a mod's code makes itself is that mod's.
static class ModAssetOwners
{
    static readonly ConditionalWeakTable<object, ModManifest> owners = new();
    static readonly ConditionalWeakTable<object, ModManifest> madeBy = new();

    /// <summary>
    /// Puts the fence up: before the first line of any mod's code runs, or a mod's Init could spoil what every
    /// screen draws before it is there.
    /// </summary>
    internal static void Fence()
    {
        InPlaceChanges.Refusal ??= Refusal;
        InPlaceChanges.Made ??= Made;
    }

    /// <summary>The texture or clip, read from the mod's folder, is the mod's.</summary>
    internal static void Keep(object asset, LoadedMod mod)
    {
        owners.AddOrUpdate(asset, mod.Manifest);
        Fence();
    }

    static void Made(object asset)
    {
        if (ModRunWatch.CurrentOwner is not null && DirectlyBy() is { } mod)
            madeBy.AddOrUpdate(asset, mod);
    }

    static string? Refusal(object asset)
    {
        // No mod's code is on the way: the game's own work, which it may do on any picture.
        if (ModRunWatch.CurrentOwner is not { } running)
            return null;
        if (owners.TryGetValue(asset, out var owner))
            return Same(running, owner) ? null : Refused(running, ModStartWatch.ShownLabelOf(owner));
        // The game's code that a mod's call set going (the glyphs of a label the mod measures) keeps up its own.
        if (DirectlyBy() is not { } changer)
            return null;
        if (madeBy.TryGetValue(asset, out var maker))
            return Same(changer, maker) ? null : Refused(changer, ModStartWatch.ShownLabelOf(maker));
        return $"'{ModStartWatch.ShownLabelOf(changer)}' cannot change the game's own pictures or sounds";
    }

    static bool Same(ModManifest one, ModManifest other) => string.Equals(one.ID, other.ID, StringComparison.Ordinal);

    static string Refused(ModManifest running, string owner) =>
        $"'{ModStartWatch.ShownLabelOf(running)}' cannot change the pictures or sounds of '{owner}'";

    // The code that made or changes the picture itself: the first frame past the picture's, the sound's and the
    // fence's own. A mod's module there is that mod; the game's or the engine's is the game, whoever's call it runs
    // in; the runtime's or a library's runs what it was handed, and that is the code of the mod that set it going.
    // The engine makes its shared pictures in static constructors, which the runtime runs wherever they are first
    // touched, a mod's Init among them: those are the engine's all the same.
    static ModManifest? DirectlyBy()
    {
        foreach (var frame in new System.Diagnostics.StackTrace(1, false).GetFrames())
        {
            var method = ModLoader.MethodOf(frame) ?? frame.GetMethod();
            var type = method?.DeclaringType;
            if (method is null || IsFence(type) && method is not System.Reflection.ConstructorInfo { IsStatic: true })
                continue;
            var module = method.Module.Assembly;
            if (ModLoader.GatedManifestOf(module) is { } mod)
                return mod;
            return module == typeof(ModLoader).Assembly || module == typeof(Texture).Assembly
                ? null
                : ModRunWatch.CurrentOwner;
        }
        return ModRunWatch.CurrentOwner;
    }

    static bool IsFence(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (
                type == typeof(Texture)
                || type == typeof(Sprite)
                || type == typeof(Clip)
                || type == typeof(InPlaceChanges)
                || type == typeof(ModAssetOwners)
            )
                return true;
        return false;
    }
}
