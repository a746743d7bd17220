/*
 * Builds the cards and permits the keeper handles. Business cards and permits are important
 * documents worth nothing, and a business card opens its own panel when looked at. Keycards go
 * through Keycard, which adds contraband and the unlocking action on top of what AccessCard gives
 * them.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Business cards, gun permits and keycards.
public sealed partial class MiscItemDirectory
{
    /// <summary>
    /// The sprite differs from the identifier here, so it is passed separately; the other business
    /// cards use one name for both.
    /// </summary>
    public static GameItem ZozIzivCard() => BusinessCard("zov_card", "card_zoza").LookedAt(_ => Papers.ToggleZovCard());

    public static GameItem CardBrewer() => BusinessCard("card_brewer").LookedAt(_ => Papers.OpenBrewerCard());

    public static GameItem CardMining() => BusinessCard("card_mining").LookedAt(_ => Papers.OpenMiningCard());

    public static GameItem CardPharma() => BusinessCard("card_pharma").LookedAt(_ => Papers.OpenPharmaCard());

    public static GameItem CardChem() => BusinessCard("card_chem").LookedAt(_ => Papers.OpenChemCard());

    /// <summary>
    /// Opens its panel by name through the general OpenCard, where the cards above have a method
    /// each.
    /// </summary>
    public static GameItem CardRev() => BusinessCard("card_rev").LookedAt(_ => Papers.OpenCard("card_rev"));

    /// <summary>
    /// The three permits differ in identifier, sprite and level; the goods they cover are fixed in
    /// GunPermit.
    /// </summary>
    public static GameItem GunPermit1() => GunPermit("permit_gun_1", level: 1);

    public static GameItem GunPermit2() => GunPermit("permit_gun_2", level: 2);

    public static GameItem GunPermit3() => GunPermit("permit_gun_3", level: 3);

    public static GameItem CommandKeycard() =>
        Keycard("cmd_keycard", "command_keycard", value: 125, contraband: 3, "LOCK_ID_COMMAND").WithDescription();

    public static GameItem SecKeycard() =>
        Keycard("sec_keycard", "sec_keycard", value: 100, contraband: 2, "LOCK_ID_SEC").WithDescription();

    public static GameItem SciKeycard() =>
        Keycard("sci_keycard", "sci_card", value: 100, contraband: 2, "LOCK_ID_SCI").WithDescription();

    public static GameItem MedicalKeycard() =>
        Keycard("med_keycard", "med_card", value: 75, contraband: 1, "LOCK_ID_MED");

    public static GameItem EngineerKeycard() =>
        Keycard("eng_keycard", "eng_card", value: 75, contraband: 1, "LOCK_ID_ENG");

    public static GameItem ServiceKeycard() =>
        Keycard("ser_keycard", "ser_card", value: 40, contraband: 1, "LOCK_ID_SER");

    public static GameItem SupplyKeycard() =>
        Keycard("sup_keycard", "sup_card", value: 40, contraband: 1, "LOCK_ID_SUP");

    /// <summary>
    /// Calls AccessCard directly, so it has the look and type of a keycard but no lock, no
    /// contraband level and no action on containers.
    /// </summary>
    public static GameItem BlankKeycard() =>
        AccessCard(Goods("blank_keycard", Sheet.Misc, "blank_card", value: 15).WithDescription());

    /// <summary>
    /// A missing sprite falls back to the stem, so card_brewer serves as both identifier and
    /// picture.
    /// </summary>
    private static GameItem BusinessCard(string stem, string? sprite = null) =>
        Goods(stem, Sheet.Misc, sprite ?? stem, value: 0)
            .WithFlavour()
            .AsDocument()
            .Important()
            .With(AudioHelper.InitCartonCard);

    private static GameItem GunPermit(string stem, int level) =>
        Goods(stem, Sheet.Misc, stem, value: 0)
            .WithDescription()
            .WithFlavour()
            .AsDocument()
            .Important()
            .With(permit => PermitHelper.InitPermitItem(permit, level, "FIREARM", "AMMUNITION"));

    /// <summary>
    /// The condition asks only that both items are owned and the container is locked, not whether
    /// this card fits. The lock identifier goes to TryOpenLock, so a card can be tried on a lock
    /// that is not its own.
    /// </summary>
    private static GameItem Keycard(string stem, string sprite, int value, int contraband, string lockId) =>
        AccessCard(Goods(stem, Sheet.Misc, sprite, value).AsContraband(contraband))
            .Holdable()
            .MeetsItems(
                (card, box) => Owned(card) && Owned(box) && LockHelper.IsLockedContainer(box),
                (card, box) => LockHelper.TryOpenLock(card, box, lockId)
            );

    private static GameItem AccessCard(GameItem card) =>
        card.WithFlavour().OfTypes("ACCESS_CARD").With(AudioHelper.InitPlasticCard);
}
