/*
 * Creates a single named node that holds every catalogue and outlives scene changes. Build looks
 * for that node by name first, so calling it again in a later scene does nothing.
 * ReopenModCatalogue finds the same node later and reopens only the mod catalogue on it.
 */
namespace Norvane.Catalog;

/// <summary>Sets up the item catalogues, which register their factories once and serve every later scene too.</summary>
public static class Catalogues
{
    private const string NodeName = "Catalogues";

    public static void Build()
    {
        // Without this check a second call would make another node and add every catalogue again.
        if (Stage.Find(NodeName) is not null)
            return;

        var node = new Node(NodeName);
        // The node has to survive the scene change, or the name check above would find nothing and
        // build it anew.
        node.KeepAcrossScenes();
        node.Add<CombatAbilityEffectPermanentDirectory>();
        node.Add<CombatAbilityEffectInstantDirectory>();
        node.Add<CombatAbilityEffectStandardDirectory>();
        node.Add<StandardCombatAbilityDirectory>();
        node.Add<PerkDirectory>();
        node.Add<NpcCharacterItemDirectory>();
        node.Add<PlayerCharacterItemDirectory>();
        node.Add<AmenitiesItemDirectory>();
        node.Add<FoodItemDirectory>();
        node.Add<MedsItemDirectory>();
        node.Add<MaterialDirectory>();
        node.Add<HusbandryDirectory>();
        node.Add<HydroponicDirectory>();
        node.Add<WineDirectory>();
        // A new catalogue has to be added in this list to become part of the node.
        node.Add<ConstructionItemDirectory>();
        node.Add<GunModDirectory>();
        node.Add<GunsItemDirectory>();
        node.Add<MeleeWeaponItemDirectory>();
        node.Add<ExplosiveItemDirectory>();
        node.Add<ArmorItemDirectory>();
        node.Add<EquipmentDirectory>();
        node.Add<ModuleDirectory>();
        node.Add<ToolDirectory>();
        node.Add<FurnitureItemDirectory>();
        node.Add<ShipSystemDirectory>();
        node.Add<MiscItemDirectory>();
        node.Add<ContainerItemDirectory>();
        node.Add<UnusedDirectory>();
        node.Add<ModItemDirectory>();
    }

    /// <summary>Hands the mods their catalogue again, emptied, as a later game scene loads.</summary>
    public static void ReopenModCatalogue() => Stage.Find(NodeName)?.Get<ModItemDirectory>()?.Reopen();
}
