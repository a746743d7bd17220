namespace Norvane.Catalog;

/// <summary>Registers nothing: a ruined machine is a sound one, broken after it is made.</summary>
public sealed class RuinedMachineDirectory : ItemDirectory
{
    public override void InitDirectory() { }
}
