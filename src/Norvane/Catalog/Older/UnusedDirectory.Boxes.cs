/*
 * Builds containers: medical boxes and pill bottles, an organ carrier, a safe, a storage bay, an
 * ammo box, and food and cardboard boxes. Holding gives an item its grid and takes callbacks that
 * receive the inventory and the item, through which filters and reactions are attached. Two
 * containers do more than store: the organ carrier tags organs as they enter and leave, and the
 * ammo box switches between packed and open. Pill bottles share the Bottle helper.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    /// <summary>
    /// Tells organs from other items. The carrier's filter and both of its handlers read it, so
    /// they have to agree on this one string.
    /// </summary>
    private const string OrganTag = "ORGAN_ITEM_TAG";
    /// <summary>
    /// Present on an organ only for as long as it lies in a carrier: set on entry, cleared on exit.
    /// </summary>
    private const string ChilledTag = "IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER";

    // The handle takes three cells of the top row.
    public static GameItem FirstAidBox() =>
        Plain("First Aid Kit", Sheet.Medical, "first_aid_box", value: 15)
            .Holding(
                DirectoryUtils.CreateInventoryWindow("0011100" + "0000000" + "0000000" + "0000000", width: 7),
                OwnGoods
            )
            .With(AudioHelper.InitCase);

    /// <summary>
    /// Two callbacks work together here: Only keeps the grid to organs, and KeepOrgansFresh marks
    /// the ones that go in.
    /// </summary>
    public static GameItem OrganTransportContainer() =>
        Plain("Organ Transport Container", Sheet.Containers, "organ_transport_box", value: 500)
            .DescribedAs(
                "A specialised container designed to store organs in the exact conditions that keep them alive."
            )
            .MadeBy("carmicheal")
            .Tagged("ORGAN_TRANSPORT_CONTAINER_TAG")
            .Holding(6, 6, OwnGoods, Only(OrganTag), KeepOrgansFresh);

    public static GameItem Safe() =>
        Plain("Safe", Sheet.Furniture, "safe", value: 225)
            .DescribedAs(
                "Items stored inside will not be stolen but can still be found during inspections. Can't store other containers or machines."
            )
            .Tagged("SAFE_TAG")
            .Holding(7, 7, OwnGoods);

    /// <summary>
    /// The grid is 20 by 20, which makes 400 cells, far above the 49 of the safe.
    /// </summary>
    public static GameItem LargeStorageBay() =>
        Plain("Large Storage Bay", Sheet.Ship, "large_storage_bay", value: 300)
            .DescribedAs("A large storage bay usually found in specialised cargo ships.")
            .Tagged("SYSTEM_TAG_UTILITY")
            .Immovable()
            .Holding(20, 20, ContainerHelper.InitContainerItemTagOnly);

    public static GameItem PillBottle() => Bottle("Pill Bottle", "pill_bottle");

    /// <summary>
    /// The finished bottle is passed through GivesItsDoses, so what comes back from that call is
    /// the item returned. The other bottles skip this step.
    /// </summary>
    public static GameItem BicarsolePillBottle() =>
        Space.StationGoodsDirectory.GivesItsDoses(
            Bottle("Bicarsole Pill Bottle", "bicarsole_pill_bottle").MadeBy("carmicheal")
        );

    public static GameItem OcutolPillBottle() =>
        Bottle("Ocutol Pill Bottle", "ocutol_pill_bottle").MadeBy("carmicheal");

    public static GameItem FixalinPillBottle() =>
        Bottle("Fixalin Pill Bottle", "fixalin_pill_bottle").MadeBy("carmicheal");

    public static GameItem OxycodonePillBottle() =>
        Bottle("Oxycodone Pill Bottle", "oxycodone_pill_bottle").MadeBy("carmicheal");

    public static GameItem PhagimycinPillBottle() =>
        Bottle("Phagimycin Pill Bottle", "pillbottle1")
            .MadeBy("carmicheal")
            .FlavouredAs(
                "A pill bottle that contains a powerful antibiotic made with bacteriophages and fungi to counter antibiotic resistance."
            );

    public static GameItem UnlicensedPhagimycinPillBottle() =>
        Bottle("Unlicensed Phagimycin Pill Bottle", "pillbottle2")
            .MadeBy("spacer")
            .FlavouredAs(
                "A pill bottle that contains a powerful unlicensed antibiotic made with bacteriophages and fungi to counter antibiotic resistance."
            );

    /// <summary>
    /// The toggle is set up inside the Holding callback because rounds, the box's inventory, is
    /// only at hand there. The condition reads the count when it is asked, not when the box is
    /// built: with no rounds it is false, with one or more it is true, so an empty box can't be
    /// packed.
    /// </summary>
    public static GameItem AmmoBox() =>
        Unnamed(Sheet.Security, "ammo_box", value: 1)
            .Tagged(AmmoBoxHelper.AMMO_BOX_TAG)
            .Holding(3, 2, (rounds, box) => box.Toggled(_ => rounds.childItems.Count > 0, PackOrUnpack))
            .With(AmmoBoxHelper.InitOpenBox);

    public static GameItem LifeweedSeedPacket() =>
        Plain("Lifeweed Seed Packet", Sheet.Plants, "nutrifruit_seed_packet", value: 1)
            .MadeBy("pastel")
            .OfTypes("SEED")
            .Holding(3, 3, OwnGoods);

    /// <summary>
    /// Shares its sprite and its price of 0 with the large box. Only the grid tells them apart: 64
    /// cells here, 256 there.
    /// </summary>
    public static GameItem CardboardBox() => Unnamed(Sheet.Atlas, "cardboard_box", value: 0).Holding(8, 8);

    public static GameItem LargeCardboardBox() => Unnamed(Sheet.Atlas, "cardboard_box", value: 0).Holding(16, 16);

    public static GameItem BearPawBox() =>
        Plain("Bear Paw Cookie Box", Sheet.Food, "bear_paw_box", value: 1).MadeBy("davre").Holding(4, 4, OwnGoods);

    public static GameItem LunchBox() =>
        Plain("Lunch Box", Sheet.Containers, "lunch_box", value: 15).MadeBy("pastel").Holding(5, 4, OwnGoods);

    /// <summary>
    /// Seven cells in a single row. The medical tag is the one FirstAidPouch filters on, so
    /// dropping it here would affect where bottles can be stored.
    /// </summary>
    private static GameItem Bottle(string name, string sprite) =>
        Plain(name, Sheet.Medical, sprite, value: 1)
            .Tagged(MedicalTag)
            .With(AudioHelper.InitPillBottleAudio)
            .Holding(7, 1);

    /// <summary>
    /// Subscribes a matching pair of handlers to the inventory. The box parameter goes unused but
    /// is part of the callback shape that Holding expects.
    /// </summary>
    private static void KeepOrgansFresh(GameInventory inside, GameItem box)
    {
        inside.onSlotAddItemEndFunc += (item, _, _) =>
        {
            if (item.IsTag(OrganTag))
                item.EnableTag(ChilledTag);
        };
        // Mirrors the handler above. Without it an organ would keep the chilled tag after being
        // taken out.
        inside.onSlotRemoveItemEndFunc += (item, _, _) =>
        {
            if (item.IsTag(OrganTag))
                item.DisableTag(ChilledTag);
        };
    }

    /// <summary>
    /// One action serves both directions, and IsAmmoBox picks which. A packed box is opened and the
    /// method ends there, so only the packing branch can go on to tell the store. That step is
    /// skipped when there is no entry instance or the box lies in another inventory.
    /// </summary>
    private static void PackOrUnpack(GameItem box)
    {
        if (AmmoBoxHelper.IsAmmoBox(box))
        {
            AmmoBoxHelper.Unpackage(box);
            return;
        }

        AmmoBoxHelper.Package(box);
        // Packed in front of a buyer, it is a new offer.
        if (NorvaneEntry.InstanceOrNull is { } entry && box.parentInventory == entry.backInvinvElement)
            PlayerStore.Instance.AddedItemToWeightedArea(box);
    }
}
