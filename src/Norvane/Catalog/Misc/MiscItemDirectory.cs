namespace Norvane.Catalog;

/// <summary>Papers, fixtures and whatever else belongs to no trade.</summary>
public sealed partial class MiscItemDirectory : ItemDirectory
{
    public override void InitDirectory()
    {
        Add("dossier", Dossier);
        Add("trashcan", Trashcan);
        Add("drain", Drain);
        Add("faucet", Faucet);
    }
}
