using System.Reflection;

namespace Norvane.Mods;

/// <summary>What the loader needs of the library that patches the game's functions for a mod.</summary>
public interface IModPatcher
{
    /// <summary>The instance id, "mod." and the mod's id.</summary>
    string Id { get; }

    void PatchAll(Assembly module);

    int PatchedMethodCount { get; }

    void UnpatchAll();
}
