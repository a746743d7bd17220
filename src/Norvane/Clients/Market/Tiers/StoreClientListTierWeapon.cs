/*
 * Builds the store clients who come for weapons, armour and ammunition, in three tiers. A
 * GetRandom method picks a factory from its tier's array and calls it, and the factory chains the
 * setup from Create to Complete. What a client prefers is decided by IsArms for the two lower
 * tiers and by IsProperKit for the highest, both resting on the shared Arms list. The static
 * tables hold the dialogue that the factories hand to Request.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.StoreClientListTier;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;
using static Norvane.Settings.LocalizedLines;

namespace Norvane.Clients;

/// <summary>The three buyers of weapons, armour and ammunition. The richest wants nothing home-made.</summary>
public static class StoreClientListTierWeapon
{
    /// <summary>
    /// Holds the factory itself, not a client, so every pick builds a new one. It also lets these
    /// arrays stand above the dialogue tables and Arms: the factories read those fields only when
    /// called, not while the arrays are being filled.
    /// </summary>
    public static readonly Func<StoreClient>[] t1WeaponClient = [CreateScavenger];
    public static readonly Func<StoreClient>[] t2WeaponClient = [CreateSelfDefenseEnthusiast];
    public static readonly Func<StoreClient>[] t3WeaponClient = [CreatePrivateSecurityContractor];

    public static readonly LocalizedLines scavengerGreetingLines = Numbered("dialog_scavenger_greeting_", 3);
    public static readonly LocalizedLines scavengerMidLines = Numbered("dialog_scavenger_mid_", 3);
    public static readonly LocalizedLines scavengerRequestLines = Numbered("dialog_scavenger_request_", 3);
    public static readonly string[] scavengerBudgetKeys = NumberedKeys("dialog_scavenger_budget_", 3);
    public static readonly LocalizedLines selfDefenseGreetingLines = Numbered("dialog_selfdefense_greeting_", 3);
    public static readonly LocalizedLines selfDefenseRequestLines = Numbered("dialog_selfdefense_request_", 3);
    public static readonly string[] selfDefenseBudgetKeys = NumberedKeys("dialog_selfdefense_budget_", 3);
    public static readonly LocalizedLines privateSecurityGreetingLines = Numbered("dialog_privatesec_greeting_", 3);
    public static readonly LocalizedLines privateSecurityRequestLines = Numbered("dialog_privatesec_request_", 3);
    public static readonly string[] privateSecurityBudgetKeys = NumberedKeys("dialog_privatesec_budget_", 3);

    /// <summary>
    /// Serves as tags in ToBuy and IsArms, but as item types in IsProperKit, so an entry added here
    /// must make sense as both.
    /// </summary>
    private static readonly string[] Arms = [WEAPON, AMMUNITION, ARMOR];

    /// <summary>
    /// The second pair of parentheses calls the picked factory. With a single entry in the pool the
    /// result is that kind of client; another factory added to the array joins the draw.
    /// </summary>
    public static StoreClient GetRandomT1WeaponClient() => RNG.GetRandomElement(t1WeaponClient)();

    public static StoreClient GetRandomT2WeaponClient() => RNG.GetRandomElement(t2WeaponClient)();

    public static StoreClient GetRandomT3WeaponClient() => RNG.GetRandomElement(t3WeaponClient)();

    /// <summary>
    /// Names the three tags itself instead of passing Arms, so a change to Arms reaches this
    /// client's preference but not its ToBuy list. It also has a set of middle lines, spoken
    /// between greeting and request.
    /// </summary>
    public static StoreClient CreateScavenger() =>
        Create("scavenger", "name_scavenger", GetRandomScavSpriteName())
            .As(InitScav)
            .ToBuy(WEAPON, ARMOR, AMMUNITION)
            .Preferring(IsArms)
            .WithBudget(80 + Between(0, 40))
            .Wary()
            .Saying(client =>
                client.Request(scavengerBudgetKeys, scavengerGreetingLines, scavengerMidLines, scavengerRequestLines)
            )
            .Remarking("dialog_scavenger_right_item", "dialog_scavenger_wrong_item")
            .Complete();

    /// <summary>
    /// Takes SecondTierBudget with its default spread.
    /// </summary>
    public static StoreClient CreateSelfDefenseEnthusiast() =>
        Create("selfDefenseEnthusiast", "name_self_defense_enthusiast", GetRandomLowerLevelSpriteName())
            .OfFaction(FACTION_LOWER)
            .ToBuy(Arms)
            .Preferring(IsArms)
            .WithBudget(SecondTierBudget())
            .Wary()
            .Saying(client => client.Request(selfDefenseBudgetKeys, selfDefenseGreetingLines, selfDefenseRequestLines))
            .Remarking("dialog_selfdefense_right_item", "dialog_selfdefense_wrong_item")
            .Complete();

    /// <summary>
    /// ToBuy gets no tags, because a plain list of kinds could not express the exclusions;
    /// IsProperKit carries them instead.
    /// </summary>
    public static StoreClient CreatePrivateSecurityContractor() =>
        Create("privateSecurityContractor", "name_private_security_contractor", GetRandomMercSpriteName())
            .OfFaction(FACTION_UPPER)
            .ToBuy()
            .Preferring(IsProperKit)
            .WithBudget(ThirdTierBudget(500, spread: 200))
            .Wary()
            .Saying(client =>
                client.Request(privateSecurityBudgetKeys, privateSecurityGreetingLines, privateSecurityRequestLines)
            )
            .Remarking("dialog_privatesec_right_item", "dialog_privatesec_wrong_item")
            .Complete();

    /// <summary>
    /// One matching tag is enough.
    /// </summary>
    private static bool IsArms(GameItem item) => Arms.Any(item.IsTag);

    /// <summary>
    /// The item must have one of the Arms types and neither excluded type. A weapon that is also
    /// MAKESHIFT fails at the first test, whatever else it is.
    /// </summary>
    private static bool IsProperKit(GameItem item) =>
        !item.IsGameItemType(MAKESHIFT) && !item.IsGameItemType(HOUSEHOLD_GOOD) && Arms.Any(item.IsGameItemType);
}
