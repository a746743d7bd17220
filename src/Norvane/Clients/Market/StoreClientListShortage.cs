/*
 * Creates buyers for five kinds of shortage, who differ in name, sprite, goods, cooldown, budget
 * and topic. Each factory lists the wanted goods first and ends with Lacking, which reads that
 * list, asks StoreEventManager how bad the shortage is, and picks the milder or the graver pair of
 * lines before completing the client.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

/// <summary>Buyers of whatever the station has run short of.</summary>
public static class StoreClientListShortage
{
    /// <summary>
    /// Compared for equality, so any other level gets the milder lines.
    /// </summary>
    private const int Severe = 2;

    public static StoreClient CreateFoodShortageClient() =>
        Create("food_shortage_client", "name_lower_level_citizen", GetRandomLowerLevelSpriteName())
            .ToBuy(FOOD)
            .WithCooldown(2)
            .Lacking("dialog_shortage_food", budget: 100 + Between(25, 75));

    public static StoreClient CreateMedicalShortageClient() =>
        Create("medical_shortage_client", "name_worried_resident", GetRandomLowerLevelSpriteName())
            .ToBuy(MEDICAL)
            .WithCooldown(2)
            .Lacking("dialog_shortage_medical", budget: 120 + Between(30, 80));

    public static StoreClient CreateSubstanceShortageClient() =>
        Create("substance_shortage_client", "name_shady_addict", GetRandomShadySpriteName())
            .ToBuy(SUBSTANCE)
            .WithCooldown(2)
            .Lacking("dialog_shortage_substance", budget: 80 + Between(20, 50));

    /// <summary>
    /// The one buyer here with two kinds of goods, so either shortage can decide the tone. The
    /// budget is rolled at creation: a roll of 70 gives 270.
    /// </summary>
    public static StoreClient CreateWeaponArmorShortageClient() =>
        Create("weapon_armor_shortage_client", "name_tense_local", GetRandomLowerLevelSpriteName())
            .ToBuy(WEAPON, ARMOR)
            .WithCooldown(3)
            .Lacking("dialog_shortage_weapon", budget: 200 + Between(50, 100));

    public static StoreClient CreateMaterialShortageClient() =>
        Create("material_shortage_client", "name_scrap_dealer", GetRandomScavSpriteName())
            .ToBuy(MATERIAL)
            .WithCooldown(3)
            .Lacking("dialog_shortage_material", budget: 150 + Between(40, 90));

    private static StoreClient Lacking(this StoreClient buyer, string topic, int budget)
    {
        // One severe type is enough: armor at 2 and weapons at 1 still give the "_sev2_" lines. An
        // empty list would count as mild, which is why ToBuy has to come before this step.
        var isSevere = buyer.clientBuyingTagList.Exists(type => StoreEventManager.GetShortageType(type) == Severe);
        return buyer
            .OfFaction(FACTION_LOWER)
            .WithBudget(budget)
            .Saying(Script.Numbered(topic + (isSevere ? "_sev2_" : "_sev1_"), 2))
            .Complete();
    }
}
