/*
 * Decides which false claims about an item a client would notice, and turns them into spoken
 * objections. A check passes when the client carries its identifier, the feature is in its
 * category and is a false claim that still stands, and any condition of its own holds.
 * IsClientNegociating only asks whether some check passes; ClientNegociate gathers the resulting
 * lines and plays them as one script, with the exposure and the loss of reputation attached to
 * each line as a callback.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Trade;

/// <summary>
/// Objections that a client can raise to false claims, by the checks they carry. The store's own clients object through
/// <see cref="StoreClient.ClientExposeFeature"/> instead.
/// </summary>
public static class NegociationHelper
{
    /// <summary>
    /// These strings are compared with the checks a client carries. Through nameof the value
    /// follows the name, so renaming a constant also changes the string that clients must hold.
    /// </summary>
    public const string CHECK_INGOT_FLASHLIGHT = nameof(CHECK_INGOT_FLASHLIGHT);
    public const string CHECK_INGOT_DETECTOR = nameof(CHECK_INGOT_DETECTOR);
    public const string CHECK_OPEN_BOX = nameof(CHECK_OPEN_BOX);
    public const string CHECK_RUST = nameof(CHECK_RUST);
    public const string CHECK_DENTED = nameof(CHECK_DENTED);
    public const string CHECK_EXPIRED = nameof(CHECK_EXPIRED);
    public const string CHECK_FRESHNESS = nameof(CHECK_FRESHNESS);
    public const string CHECK_WATER_FLASHLIGHT = nameof(CHECK_WATER_FLASHLIGHT);
    public const string CHECK_WATER_STRIP = nameof(CHECK_WATER_STRIP);

    /// <summary>
    /// Pairs the test for a fault with the method that builds its objection. Both public entry
    /// points walk this table, so a new kind of check has to be added here to take effect, and its
    /// position sets where its line falls among those for the same feature.
    /// </summary>
    private static readonly (
        Func<GameItem, ItemFeature, StoreClient, int> Check,
        Func<GameItem, ItemFeature, StoreClient, Dialogue?> Object
    )[] checks =
    [
        (CheckIngotFeatureFlashlight, NegociateIngotFeatureFlashlight),
        (CheckIngotFeatureDetector, NegociateIngotFeatureDetector),
        (CheckWaterFeatureFlashlight, NegociateWaterFeatureFlashlight),
        (CheckWaterFeatureStrip, NegociateWaterFeatureStrip),
        (CheckOpenBoxFeature, NegociateOpenBoxFeature),
        (CheckRustedFeature, NegociateRustedFeature),
        (CheckDentedFeature, NegociateDentedFeature),
        (CheckExpiredFeature, NegociateExpiredFeature),
        (CheckFreshnessFeature, NegociateFreshnessFeature),
    ];

    /// <summary>
    /// Stops at the first feature and check that give more than 0. The objections rest on the same
    /// checks, so true here means that ClientNegociate would find at least one line.
    /// </summary>
    public static bool IsClientNegociating(GameItem item, StoreClient client) =>
        item.itemFeatures.Exists(feature => checks.Any(each => each.Check(item, feature, client) > 0));

    public static void ClientNegociate(GameItem item, StoreClient client)
    {
        // Lines are gathered feature by feature, and within a feature in the order of the table,
        // before the first one is played.
        List<Dialogue> objections = [];
        foreach (var feature in item.itemFeatures)
        foreach (var each in checks)
            AddDialogToList(objections, each.Object(item, feature, client));

        // Aggregate without a seed throws on an empty list, hence the count. Lines a, b and c are
        // joined as a with b, then that with c; a single line is played as it is.
        if (objections.Count > 0)
            objections.Aggregate(Script.FollowedBy).Play();
    }

    public static void AddDialogToList(List<Dialogue> list, Dialogue? line)
    {
        // Null is the usual answer of a check that found nothing, so it is dropped here rather
        // than tested by callers.
        if (line is not null)
            list.Add(line);
    }

    public static void OnFeatureExposed(StoreClient client)
    {
        // The sound does not depend on the client, but an isAug client costs no reputation;
        // otherwise the client's faction loses one point.
        NorvaneAudioPlayer.InstanceOrNull?.audioExposeScam.Play();
        if (!client.isAug)
            StoreReputation.ModReputation(client.clientFaction, -1, notify: true);
    }

    /// <summary>Whether the feature is a false claim that still stands.</summary>
    public static bool CheckBasic(GameItem item, ItemFeature feature) =>
        !feature.isDisabled && !feature.IsExposed() && !feature.IsFeatureMatch();

    /// <summary>
    /// Unlike the detector check, this does not ask WillClientExposeFeature: a client with the
    /// flashlight check objects whenever the purity can be discovered that way.
    /// </summary>
    public static int CheckIngotFeatureFlashlight(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_INGOT_FLASHLIGHT, item, feature, CATEGORY_INGOT_PURITY)
        && IngotPurityHelper.IsDiscovableByFlashlight(item)
            ? 1
            : 0;

    public static int CheckIngotFeatureDetector(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_INGOT_DETECTOR, item, feature, CATEGORY_INGOT_PURITY)
        && IngotPurityHelper.IsDiscovableByDector(item)
        && feature.WillClientExposeFeature()
            ? 1
            : 0;

    /// <summary>
    /// Three things must agree: the claim is false, this water can be judged by flashlight, and the
    /// feature says that the client will expose it.
    /// </summary>
    public static int CheckWaterFeatureFlashlight(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_WATER_FLASHLIGHT, item, feature, CATEGORY_WATER_PURITY)
        && WaterFeatureHelper.CanBeCheckByFlashlight(item)
        && feature.WillClientExposeFeature()
            ? 1
            : 0;

    /// <summary>
    /// The strip has no condition on the item itself, so it can catch water that the flashlight
    /// check passes over.
    /// </summary>
    public static int CheckWaterFeatureStrip(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_WATER_STRIP, item, feature, CATEGORY_WATER_PURITY) && feature.WillClientExposeFeature()
            ? 1
            : 0;

    /// <summary>
    /// A false claim in the category is not enough: the real condition must be "open_box" too. The
    /// rusted, dented and expired checks follow the same pattern with their own conditions.
    /// </summary>
    public static int CheckOpenBoxFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_OPEN_BOX, item, feature, CATEGORY_OPEN_BOX) && IsReally(feature, "open_box") ? 1 : 0;

    public static int CheckRustedFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_RUST, item, feature, CATEGORY_RUSTED) && IsReally(feature, "rusted") ? 1 : 0;

    public static int CheckDentedFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_DENTED, item, feature, CATEGORY_DENTED) && IsReally(feature, "dented") ? 1 : 0;

    public static int CheckExpiredFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_EXPIRED, item, feature, CATEGORY_EXPIRED) && IsReally(feature, "expired") ? 1 : 0;

    /// <summary>
    /// No particular real condition is named here, so any standing false freshness claim counts
    /// once the client is willing to expose it.
    /// </summary>
    public static int CheckFreshnessFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Looks(client, CHECK_FRESHNESS, item, feature, CATEGORY_FRESHNESS) && feature.WillClientExposeFeature() ? 1 : 0;

    /// <summary>
    /// Runs the check again itself, so it can be called without asking first and gives null when
    /// there is nothing to object to. The other Negociate methods work alike.
    /// </summary>
    public static Dialogue? NegociateIngotFeatureFlashlight(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckIngotFeatureFlashlight(item, feature, client), "dialog_objection_ingot", feature, client);

    /// <summary>
    /// Shares its text key with the flashlight objection, whereas the two water checks have a line
    /// each.
    /// </summary>
    public static Dialogue? NegociateIngotFeatureDetector(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckIngotFeatureDetector(item, feature, client), "dialog_objection_ingot", feature, client);

    public static Dialogue? NegociateWaterFeatureFlashlight(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckWaterFeatureFlashlight(item, feature, client), "dialog_objection_water_seen", feature, client);

    public static Dialogue? NegociateWaterFeatureStrip(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckWaterFeatureStrip(item, feature, client), "dialog_objection_water_tested", feature, client);

    public static Dialogue? NegociateOpenBoxFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckOpenBoxFeature(item, feature, client), "dialog_objection_open_box", feature, client);

    public static Dialogue? NegociateRustedFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckRustedFeature(item, feature, client), "dialog_objection_rusted", feature, client);

    public static Dialogue? NegociateDentedFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckDentedFeature(item, feature, client), "dialog_objection_dented", feature, client);

    public static Dialogue? NegociateExpiredFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckExpiredFeature(item, feature, client), "dialog_objection_expired", feature, client);

    public static Dialogue? NegociateFreshnessFeature(GameItem item, ItemFeature feature, StoreClient client) =>
        Objection(CheckFreshnessFeature(item, feature, client), "dialog_objection_freshness", feature, client);

    /// <summary>
    /// The order matters for cost and meaning: the client's own checks come first, then the
    /// category, so that CheckBasic compares a claim with the truth only for features this check is
    /// about.
    /// </summary>
    private static bool Looks(StoreClient client, string check, GameItem item, ItemFeature feature, string category) =>
        client.ContainCheck(check) && feature.IsCategory(category) && CheckBasic(item, feature);

    /// <summary>
    /// A feature without a real condition gives null, which equals none of the conditions asked
    /// for, so the answer is false.
    /// </summary>
    private static bool IsReally(ItemFeature feature, string condition) =>
        feature.realCondition?.identifier == condition;

    private static Dialogue? Objection(int faults, string key, ItemFeature feature, StoreClient client)
    {
        if (faults == 0)
            return null;

        return Script
            .Client(key)
            .Doing(() =>
            {
                // Once the feature reports itself exposed, CheckBasic turns it down, so later
                // checks raise no further objection to it.
                feature.ExposeFeature(lowkey: true);
                OnFeatureExposed(client);
            });
    }
}
