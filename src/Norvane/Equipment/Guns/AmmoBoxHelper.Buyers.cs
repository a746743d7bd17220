/*
 * Judges a sealed ammo box from a client's side and settles what follows. HandleAmmoBoxCheck asks
 * IsBoxAccepted, which picks thresholds by the client's tags and passes them to
 * ClientCanExposeAmmoBox; a failed box is opened, the client complains in a dialogue, and
 * reputation may drop. The reason travels between these steps as a tag on the box.
 * CheckSoldAmmoBox is a separate path, which reports the worth of the wrong rounds as a bad sale.
 */
namespace Norvane.Equipment;

// What a client makes of a sealed box.
public static partial class AmmoBoxHelper
{
    private const int TooFew = 1;
    private const int WrongCaliber = 2;
    private const int WrongKind = 3;
    private const int ConfrontPriority = 4;
    private const int ReputationLoss = 5;

    private static readonly string[] line1Options =
    [
        "Are you trying to scam me?",
        "Hey, what's this? This ammo box isn't right.",
        "Is this some kind of joke? What's with this ammo?",
        "Something's off with this ammo.",
        "You think I wouldn't notice this mess?",
        "I'm not stupid. What did you pack in here?",
    ];

    public static bool IsBoxAccepted(GameItem item, StoreClient storeClient)
    {
        // The first match wins. The numbers are the least rounds and the least of the right
        // caliber; the exact round may be one fewer. A SCAV thus takes 5 rounds with 4 of the
        // caliber and 3 exact, SECURITY only 6, 6 and 5.
        var (rounds, ofCaliber) =
            Is("SCAV", "LOWER_LEVEL_CITIZEN") ? (5, 4)
            : Is("UPPER_LEVEL_CITIZEN", "TOURIST") ? (4, 3)
            : Is("SECURITY", "REV") ? (6, 6)
            : Is("BLACK_MARKET") ? (6, 5)
            : (5, 4);
        return !ClientCanExposeAmmoBox(item, rounds, ofCaliber, ofCaliber - 1);

        bool Is(params string[] tags) => tags.Any(storeClient.IsTag);
    }

    /// <summary>Also notes on the box what was wrong with it.</summary>
    public static bool ClientCanExposeAmmoBox(
        GameItem item,
        int minItemCount,
        int minCorrectCaliberCount,
        int minExactCount
    )
    {
        if (!IsAmmoBox(item))
        {
            Debug.Log("AmmoBox: not correct item");
            return false;
        }

        var rounds = item.FindAllChildItems();
        var caliber = item.GetTagInt(AMMO_BOX_CONTENT_CALIBER_TAG);
        var exact = rounds.Count - CountStrays(item);
        // The first failure in this order is the one noted. Six rounds with two strays of the
        // right caliber have 4 exact: enough for the 3 a SCAV wants, but WrongKind for SECURITY,
        // which wants 5.
        var (reason, why) =
            rounds.Count < minItemCount ? (TooFew, "not enough item")
            : rounds.Count(round => round.GetTagInt(GunHelper.GUN_CALIBER_TAG) == caliber) < minCorrectCaliberCount
                ? (WrongCaliber, "not enough correct caliber")
            : exact < minExactCount ? (WrongKind, $"not enough exact item {exact} < {minExactCount}")
            : (0, "");
        if (reason == 0)
            return false;
        Debug.Log("AmmoBox: " + why);
        item.SetTag(AMMO_BOX_EXPOSE_REASON_TAG, reason);
        return true;
    }

    public static void HandleAmmoBoxCheck(GameItem item, StoreClient storeClient)
    {
        if (IsBoxAccepted(item, storeClient))
            return;

        // Unpackage leaves the reason tag alone, so it can still be read on the next line.
        Unpackage(item);
        var complaint = CreateConfrontDialog(item.GetTagInt(AMMO_BOX_EXPOSE_REASON_TAG));
        storeClient.AttachConfrontResume(complaint);
        DialogUIManager.Instance.StartDialogue(complaint, true);
        if (!storeClient.isAug)
            StoreReputation.ModCurrentClientReputation(-ReputationLoss, true);
    }

    public static Dialogue CreateConfrontDialog(int reason) =>
        Script
            .ClientText(RNG.GetRandomElement(line1Options))
            .ThenText(
                reason switch
                {
                    TooFew => "This is not a full ammo box!",
                    WrongCaliber => "You packed this with the wrong calibre!",
                    _ => "You packed this with the wrong type of ammo!",
                }
            )
            .Doing(Script.HoldTheFloor)
            .Ranked(ConfrontPriority);

    /// <summary>
    /// Also true for an empty box, as only rounds of another identifier count against it.
    /// </summary>
    public static bool IsPackageAccurate(GameItem item) => CountStrays(item) == 0;

    /// <summary>Tourists are gone before they open the box.</summary>
    public static void CheckSoldAmmoBox(GameItem item, StoreClient? storeClient)
    {
        // A null client passes the tourist test, so the box is still examined. Two strays in a box
        // labelled with rounds worth 30 report 60.
        if (IsAmmoBox(item) && storeClient?.clientFaction != "FACTION_TOURIST" && !IsPackageAccurate(item))
            PlayerStore.Instance.secData.SellBadAmmo(
                item.GetTagInt(AMMO_BOX_CONTENT_UNIT_VALUE_TAG) * CountStrays(item),
                ContrabandHelper.IsContraband(item)
            );
    }

    private static int CountStrays(GameItem box) =>
        box.FindAllChildItems().Count(round => !round.IsID(box.GetTagString(AMMO_BOX_CONTENT_TAG)));
}
