namespace Norvane.Catalog;

/// <summary>Registers nothing: organs are made by <see cref="UnusedDirectory"/>.</summary>
public sealed class OrganDirectory : ItemDirectory
{
    public override void InitDirectory() { }
}
