/*
 * Registers the firearms, stun weapons and pistol ammunition under string keys, and builds the
 * stun gun, the tazer and the six kinds of pistol round. InitDirectory hands Add the factory
 * methods themselves, so registering an entry builds no item. The six ammunition factories differ
 * only in their arguments and go through Round, which stamps the caliber and ammunition kind on
 * the item as tags.
 */
using static Norvane.Catalog.Recipe;
using static Norvane.Equipment.AmmoBoxHelper;

namespace Norvane.Catalog;

/// <summary>Firearms, stun weapons and ammunition.</summary>
public sealed partial class GunsItemDirectory : ItemDirectory
{
    public const string ANTIQUE_FIREARM_TAG = "ANTIQUE_FIREARM_TAG";

    public override void InitDirectory()
    {
        Add("printed_gun", PrintedGun);
        Add("handmade_pistol", CreateHandmadePistol);
        Add("heavy_handmade_pistol", CreateHeavyHandmadePistol);
        Add("glock_receiver", CreateGlockReceiver);
        Add("smg", CreateSMG);
        Add("shotgun", CreateShotgun);
        Add("revolver", CreateRevolver);
        Add("stun_gun", CreateStunGun);
        Add("small_pistol_ammo", SmallPistolRound);
        Add("small_pistol_ammo_p", SmallPistolRoundPenetration);
        Add("small_pistol_ammo_nl", SmallPistolRoundNonLethal);
        Add("heavy_pistol_ammo", HeavyPistolRound);
        Add("heavy_pistol_ammo_p", HeavyPistolRoundPenetration);
        Add("heavy_pistol_ammo_nl", HeavyPistolRoundNonLethal);
        Add("tazer", Tazer);
        Add("handmade_pistol_frame", CreateHandmadePistolFrame);
        Add("heavy_handmade_pistol_frame", CreateHeavyHandmadePistolFrame);
    }

    public static GameItem CreateStunGun() =>
        Goods("stun_gun", Sheet.Pistols, "stun_gun", value: 250)
            .WithFlavour()
            .MadeBy("republic_navy")
            .OfTypes("WEAPON", "MIDLINE")
            .With(AudioHelper.InitGun);

    /// <summary>
    /// Unlike the stun gun, this is typed as a melee weapon and gets no gun audio set-up.
    /// </summary>
    public static GameItem Tazer() =>
        Goods("tazer", Sheet.Security, "tazer", value: 100)
            .WithFlavour()
            .MadeBy("blueshield")
            .OfTypes("WEAPON", "MELEE_WEAPON");

    /// <summary>
    /// The caliber is a label to match on and not a measure of strength: the small round carries 22
    /// and the heavy one 10.
    /// </summary>
    public static GameItem SmallPistolRound() =>
        Round("small_pistol_ammo", "light_pistol_ammo", BASE_PRICE_22, caliber: 22, NORMAL_AMMO, contraband: 1);

    public static GameItem SmallPistolRoundPenetration() =>
        Round(
            "small_pistol_ammo_p",
            "light_pistol_ammo_p",
            BASE_PRICE_22_AP,
            caliber: 22,
            ARMOR_PIERCING_AMMO,
            contraband: 2
        );

    public static GameItem SmallPistolRoundNonLethal() =>
        Round("small_pistol_ammo_nl", "light_pistol_ammo_nl", BASE_PRICE_22_NL, caliber: 22, NON_LETHAL_AMMO);

    public static GameItem HeavyPistolRound() =>
        Round("heavy_pistol_ammo", "heavy_pistol_ammo", BASE_PRICE_10MM, caliber: 10, NORMAL_AMMO, contraband: 1);

    public static GameItem HeavyPistolRoundPenetration() =>
        Round(
            "heavy_pistol_ammo_p",
            "heavy_pistol_ammo_p",
            BASE_PRICE_10MM_AP,
            caliber: 10,
            ARMOR_PIERCING_AMMO,
            contraband: 2
        );

    public static GameItem HeavyPistolRoundNonLethal() =>
        Round("heavy_pistol_ammo_nl", "heavy_pistol_ammo_nl", BASE_PRICE_10MM_NL, caliber: 10, NON_LETHAL_AMMO);

    /// <summary>
    /// A null contraband leaves the round unmarked, as with both non-lethal kinds; normal rounds
    /// pass 1 and armor-piercing ones 2.
    /// </summary>
    private static GameItem Round(
        string identifier,
        string sprite,
        int value,
        int caliber,
        string kind,
        int? contraband = null
    )
    {
        var round = Goods(identifier, Sheet.Security, sprite, value).WithFlavour().MadeBy("spacer");
        // The result of AsContraband is dropped, so this relies on the call changing the round in
        // place.
        if (contraband is { } level)
            round.AsContraband(level);
        // Caliber and kind go into separate tags, so two rounds of caliber 22 can still be told
        // apart as normal or armor-piercing.
        return round.OfTypes("AMMUNITION").SetTag(GunHelper.GUN_CALIBER_TAG, caliber).SetTag(AMMO_TYPE_TAG, kind);
    }
}
