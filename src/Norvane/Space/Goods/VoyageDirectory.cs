namespace Norvane.Space;

/// <summary>
/// A catalogue of things that exist only while a voyage runs. It is kept for the whole process like every catalogue,
/// but on the station it knows none of its identifiers and makes nothing, so that the store after a voyage asks for
/// the same goods, draws the same loot and shows the same tooltips as the store before one.
/// </summary>
public abstract class VoyageDirectory : ItemDirectory
{
    public override bool Add(string? identifier, Func<GameItem?>? factory) =>
        factory != null && base.Add(identifier, () => GameMaster.Exists ? factory() : null);

    public override bool Has(string? identifier) => GameMaster.Exists && base.Has(identifier);
}
