/*
 * Registers metal nuts with a factory that makes a pile of one, while the public Nuts method lets
 * other code build the same goods with a unit count of its choosing.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Building materials.</summary>
public sealed class ConstructionItemDirectory : ItemDirectory
{
    public const string CONSTRUCTION_MATERIAL_TAG = "CONSTRUCTION_MATERIAL_TAG";

    public override void InitDirectory() => Add("nuts_metal", () => Nuts(count: 1));

    public static GameItem Nuts(int count) =>
        Goods("nuts_metal", Sheet.Construction, "nuts_metal_pile", value: 14)
            .SetUnitCount(count)
            .OfTypes("MATERIAL")
            .OfMainType(MaterialDirectory.MATERIAL_TAG)
            .With(AudioHelper.InitTinyMetal);
}
