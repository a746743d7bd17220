namespace Norvane.Mods;

/// <summary>The entry class of a mod's code: one that implements this and can be made without arguments.</summary>
public interface IMod
{
    /// <summary>Called once, after the mod's patches are in.</summary>
    void Init(ModManifest manifest);

    void OnEnable();

    /// <summary>Called when the game quits, and only when the mod's set-up went through.</summary>
    void OnDisable();
}
