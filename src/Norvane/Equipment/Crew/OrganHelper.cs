/*
 * Sets up organ items and the body slots that take them, and gives organs their decay, price and
 * tooltip. State is kept as tags on the item: a kind, a health with its maximum, and
 * SURGERY_ADD_TAG, which stands for being in a body. InitHeart and its siblings go through
 * InitKind, which tags the item and hooks Decay to the end of the turn. InstallOrgan sets the
 * surgery tag and offers the organ to the body, whose slots ask for that tag and the matching
 * kind; RemoveOrgan takes the tag off, after which the organ can spoil.
 */
namespace Norvane.Equipment;

/// <summary>
/// The heart, lungs, liver and kidneys of a crew member. Installed in a body or kept in an organ store they keep;
/// anywhere else aboard they spoil a little every turn, and are lost once nothing is left of them.
/// </summary>
public static class OrganHelper
{
    public const string ORGAN_ITEM_TAG = "ORGAN_ITEM_TAG";
    public const string ORGANIC_ORGAN_TAG = "ORGANIC_ORGAN_TAG";
    public const string HUMAN_ORGAN_TAG = "HUMAN_ORGAN_TAG";
    public const string HEART_SLOT_ITEM = "HEART_SLOT_ITEM";
    public const string LUNG_SLOT_ITEM = "LUNG_SLOT_ITEM";
    public const string LIVER_SLOT_ITEM = "LIVER_SLOT_ITEM";
    public const string KIDNEY_SLOT_ITEM = "KIDNEY_SLOT_ITEM";
    public const string ORGAN_HEALTH_INT = "ORGAN_HEALTH_INT";
    public const string ORGAN_HEALTH_MAX_INT = "ORGAN_HEALTH_MAX_INT";
    public const string SURGERY_ADD_TAG = "SURGERY_ADD_TAG";
    public const string IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER = "IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER";
    public const string HARVESTED_ORGAN_TAG = "HARVESTED_ORGAN_TAG";
    public const string ORGAN_SLOT_TAG = "ORGAN_SLOT_TAG";
    public const string ORGAN_SLOT_INFO_LEFT = "ORGAN_SLOT_INFO_LEFT_TAG";
    public const string ORGAN_SLOT_INFO_RIGHT = "ORGAN_SLOT_INFO_RIGHT_TAG";
    public const string ORGAN_TRANSPORT_CONTAINER_TAG = "ORGAN_TRANSPORT_CONTAINER_TAG";
    public const int HUMAN_HEART_DEFAULT_HEALTH = 35;
    public const int HUMAN_LUNG_DEFAULT_HEALTH = 50;
    public const int HUMAN_LIVER_DEFAULT_HEALTH = 40;
    public const int HUMAN_KIDNEY_DEFAULT_HEALTH = 60;
    /// <summary>
    /// Health lost per spoiling turn. A heart starts at 35, goes to 25, 15 and 5, and is expelled
    /// on the fourth turn; a kidney at 60 goes on the sixth, when it reaches exactly 0.
    /// </summary>
    public const int ORGAN_DECAY_RATE = 10;
    const string BioPrintingWork = "BIO_PRINTING_REQUIRED_WORK_INT";
    const string OrganSheet = "Items/items_organ";
    const int SlotPriority = 10;
    const int BarLength = 10;
    const double ValuePerHealth = 2.5;

    public static void InitOrganItem(GameItem item)
    {
        item.EnableTag(ORGAN_ITEM_TAG);
        // The two tags must agree: an organ marked for surgery may enter only an organ slot, and
        // one without the mark only other inventories.
        item.mayInventoryAddItemFunc = static (organ, inventory) =>
            organ.IsTag(SURGERY_ADD_TAG) == inventory.IsTag(ORGAN_SLOT_TAG);
    }

    public static void InitHumanOrgan(GameItem item)
    {
        InitOrganItem(item);
        item.EnableTag(ORGANIC_ORGAN_TAG);
        item.EnableTag(HUMAN_ORGAN_TAG);
        // The handler is added, not assigned, so running this twice on one item would cost it 20
        // health a turn instead of 10.
        item.onTurnEndSlotItemFunc += static (organ, _, _) => Decay(organ);
    }

    public static void InitHeart(GameItem item) =>
        InitKind(item, HEART_SLOT_ITEM, HUMAN_HEART_DEFAULT_HEALTH, work: 100);

    public static void InitLung(GameItem item) => InitKind(item, LUNG_SLOT_ITEM, HUMAN_LUNG_DEFAULT_HEALTH, work: 75);

    public static void InitLiver(GameItem item) =>
        InitKind(item, LIVER_SLOT_ITEM, HUMAN_LIVER_DEFAULT_HEALTH, work: 70);

    public static void InitKidney(GameItem item) =>
        InitKind(item, KIDNEY_SLOT_ITEM, HUMAN_KIDNEY_DEFAULT_HEALTH, work: 55);

    public static GameSlotInventory CreateHeartSlot() => Slot("[Circulatory Organ Slot]", HEART_SLOT_ITEM);

    public static GameSlotInventory CreateLungSlot(bool isLeft) =>
        Sided(Slot("[Respiratory Organ Slot]", LUNG_SLOT_ITEM), isLeft, "organ_lung");

    public static GameSlotInventory CreateLiverSlot() => Slot("[Metabolism Organ Slot]", LIVER_SLOT_ITEM);

    public static GameSlotInventory CreateKidneySlot(bool isLeft) =>
        Sided(Slot("[Filtration Organ Slot]", KIDNEY_SLOT_ITEM), isLeft, "organ_kidney");

    /// <summary>True for any organ, whether or not the body had a free place for it.</summary>
    public static bool InstallOrgan(GameCharacterItem gci, GameItem item)
    {
        if (!item.IsTag(ORGAN_ITEM_TAG))
            return false;
        // The mark has to be on before the organ is offered, since the organ's own rule and the
        // slot's list of tags both look for it.
        item.EnableTag(SURGERY_ADD_TAG);
        GraphUtils.TryAcceptAll(gci, item, GraphUtils.WholeStack);
        return true;
    }

    public static void EquipHumanoidWithDefaultOrgan(GameCharacterItem gci)
    {
        foreach (
            var organ in new[]
            {
                "organ_lung",
                "organ_heart",
                "organ_lung",
                "organ_kidney",
                "organ_liver",
                "organ_kidney",
            }
        )
            InstallOrgan(gci, DirectoryMaster.Item(organ, isOwned: true));
    }

    /// <summary>Marks the organ as out of the body; it stays where it lies.</summary>
    public static bool RemoveOrgan(GameCharacterItem gci, GameItem item)
    {
        if (!item.IsTag(ORGAN_ITEM_TAG))
            return false;
        item.DisableTag(SURGERY_ADD_TAG);
        return true;
    }

    /// <summary>Nothing is taken from the dead yet.</summary>
    public static void HarvestOrgansFromDead(GameCharacterItem gci) { }

    public static int GetOrganValue(GameItem item) => item.IsTag(ORGAN_ITEM_TAG) ? 1 : 0;

    public static int GetOrganItemValue(GameItem item)
    {
        if (!item.IsTag(ORGAN_ITEM_TAG))
            return 0;
        var (health, maximum) = (
            (double)item.GetTagInt(ORGAN_HEALTH_INT),
            (double)item.GetTagInt(ORGAN_HEALTH_MAX_INT)
        );
        // The maximum cancels out, so the price is 2.5 per point of health left: a fresh heart
        // gives 35 / 35 * 2.5 * 35 = 87.5, cut to 87.
        var value = health / maximum * ValuePerHealth * maximum;
        // With a maximum of 0 the division of doubles yields NaN or infinity instead of throwing,
        // and such an organ is priced at 0.
        return double.IsFinite(value) ? (int)value : 0;
    }

    public static void CreateOrganItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(ORGAN_ITEM_TAG))
            return;
        var (health, maximum) = (item.GetTagInt(ORGAN_HEALTH_INT), item.GetTagInt(ORGAN_HEALTH_MAX_INT));
        // The cast comes before the division; two ints would give 0 for anything short of full
        // health.
        builder
            .Add(" Health: ", ColorPalette.LightCyan)
            .AddProgressBar(
                (float)health / maximum,
                BarLength,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({health}/{maximum})", color: ColorPalette.LightCyan);
        if (item.IsTag(HARVESTED_ORGAN_TAG) && !item.IsTag(SURGERY_ADD_TAG))
            builder.AddLine("Harvested Organ", color: ColorPalette.LightOrange);
        if (IsSpoiling(item))
            builder.AddLine("Deteriorating", color: ColorPalette.LightRed);
    }

    /// <summary>
    /// Either tag alone stops the decay. Decay and the tooltip share this test, so the warning and
    /// the actual loss stay in step.
    /// </summary>
    static bool IsSpoiling(GameItem organ) =>
        !organ.IsTag(IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER) && !organ.IsTag(SURGERY_ADD_TAG);

    static void Decay(GameItem organ)
    {
        var health = organ.GetTagInt(ORGAN_HEALTH_INT);
        if (IsSpoiling(organ))
            health -= ORGAN_DECAY_RATE;
        // This runs for kept organs too, so one whose health is already below 1 is expelled
        // wherever it is held. Expulsion leaves the health tag at its last value.
        if (health < 1)
            organ.parentInventory?.Expel(organ);
        else
            organ.SetTag(ORGAN_HEALTH_INT, health);
    }

    static void InitKind(GameItem item, string kind, int health, int work)
    {
        InitHumanOrgan(item);
        item.EnableTag(kind);
        item.SetType(kind);
        item.SetTag(ORGAN_HEALTH_INT, health).SetTag(ORGAN_HEALTH_MAX_INT, health).SetTag(BioPrintingWork, work);
    }

    static GameSlotInventory Slot(string tooltip, string kind)
    {
        var slot = new GameSlotInventory("Items/items_construction", "steel_sheet_rough").SetTooltipName(tooltip);
        slot.SetBackgroundFadeSprite("Items/items_construction", "steel_sheet_rough");
        slot.EnableTag(ORGAN_SLOT_TAG);
        slot.slotPriorityFunc = static (_, _, _) => SlotPriority;
        // The kind keeps a liver out of a heart slot; the surgery tag keeps out a heart that has
        // not been through InstallOrgan.
        ContainerHelper.AllowOnlyTaggedItemsAnd(slot, [kind, SURGERY_ADD_TAG]);
        return slot;
    }

    /// <summary>A paired organ is drawn as the side of the body it was last put in.</summary>
    static GameSlotInventory Sided(GameSlotInventory slot, bool isLeft, string organ)
    {
        slot.EnableTag(isLeft ? ORGAN_SLOT_INFO_LEFT : ORGAN_SLOT_INFO_RIGHT);
        // Side and organ are captured per slot, so a left lung slot sets organ_lung_left. An item
        // with another identifier keeps its own sprite, even if it carries the lung tag.
        slot.onSlotAddItemEndFunc += (item, _, _) =>
        {
            if (item.IsID(organ))
                item.SetSprite(OrganSheet, organ + (isLeft ? "_left" : "_right"));
        };
        return slot;
    }
}

/// <summary>Using one thing on an organ is left to the other rules.</summary>
public sealed class OrganBehavior : ItemTargetBehaviour;
