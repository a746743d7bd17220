namespace Norvane.Catalog;

/// <summary>Where mods and paper books register their items. It is offered to them once, and serves every later scene.</summary>
public sealed class ModItemDirectory : ItemDirectory
{
    public override void InitDirectory() => ModHook.FireOnModItemDirectoryInit(this);
}
