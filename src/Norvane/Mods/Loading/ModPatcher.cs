using System.Reflection;
using HarmonyLib;

namespace Norvane.Mods;

/// <summary>Applies the patches a mod's module declares to the game's methods, and takes them out again.</summary>
public sealed class ModPatcher(string id) : IModPatcher
{
    readonly Harmony harmony = new(id);

    public string Id => id;

    public int PatchedMethodCount => harmony.GetPatchedMethods().Count();

    public void PatchAll(Assembly module) => harmony.PatchAll(module);

    // Only this mod's own patches: another mod's on the same method stay in.
    public void UnpatchAll() => harmony.UnpatchAll(id);
}
