/*
 * Picks the wording of a line by the gender and register of the person it concerns. Gender comes
 * from the portrait's name, and register from the client's tags, security flag and faction; both
 * then go to Resolve, which replaces the tokens by regex. The ForCurrentClient methods read the
 * client now at the counter, while sold items bring their own saved sprite and faction. Client
 * names and dialogue lines are overwritten in place, so their tokens are gone once resolved.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Norvane.Settings;

/// <summary>
/// Neutral comes first and so is the default value; it is also the answer for a portrait that tells
/// nothing.
/// </summary>
public enum LocGender
{
    Neutral,
    Male,
    Female,
}

public enum LocRegister
{
    Formal,
    Informal,
}

/// <summary>
/// Resolves the alternatives translators write into a line: <c>[g:male|female]</c>, <c>[g:male|female|neutral]</c>
/// and <c>[r:informal|formal]</c>. Anything that does not fit these forms is left as written.
/// </summary>
public static partial class LocGenderHelper
{
    /// <summary>
    /// Looked for before the regex runs, so that a text without tokens is returned as it is. It
    /// must agree with the opening of genderTokenRegex.
    /// </summary>
    public const string TOKEN_PREFIX = "[g:";
    public const string REGISTER_TOKEN_PREFIX = "[r:";
    public const string SPEAKS_FORMAL_TAG = "SPEAKS_FORMAL";
    public const string SPEAKS_INFORMAL_TAG = "SPEAKS_INFORMAL";

    // Pooled portraits say "male" or "female" in their names; named characters do not.
    [KeptBetweenGames]
    static readonly Dictionary<string, LocGender> uniqueSpriteGender = new[]
    {
        Portraits(
            LocGender.Female,
            """
            zozuzoz1 zozuzoz2 zozuzoz3 zozuzoz_scav zozuzoz_rev zodevo admin scavElder retired_chemist
            retired_aquafarmer blackmailer wanted5 ruv_sec trailer_scav1 trailer_scav4 trailer_scav5
            """
        ),
        Portraits(
            LocGender.Male,
            """
            mentor rorero zov ruzudud varello grandpa_cheng landlord officer_lun merchant shadyMerchant drifter
            foodie_tourist case_enjoyer varello_scav varello_rev courrier inventor retired_farmer cartel_handler
            wanted1 wanted2 wanted3 wanted4 wanted6 wanted7 wanted8 wanted9 wanted_bait1 trailer_rev1
            """
        ),
        Portraits(LocGender.Neutral, "billy sha3 cul1"),
    }.SelectMany(portraits => portraits).ToDictionary();

    /// <summary>
    /// A form may be empty but may not hold a bracket or a bar, so a token with one form or with
    /// four does not match and stays in the text.
    /// </summary>
    [GeneratedRegex(@"\[g:(?<male>[^\[\]|]*)\|(?<female>[^\[\]|]*)(?:\|(?<neutral>[^\[\]|]*))?\]")]
    private static partial Regex genderTokenRegex { get; }

    /// <summary>
    /// Informal is written first here, the reverse of the order in LocRegister, so the forms are
    /// picked by group name and not by position.
    /// </summary>
    [GeneratedRegex(@"\[r:(?<informal>[^\[\]|]*)\|(?<formal>[^\[\]|]*)\]")]
    private static partial Regex registerTokenRegex { get; }

    /// <summary>
    /// Null when nobody is being served, which leads to Neutral and Formal further on.
    /// </summary>
    static StoreClient? CurrentClient => PlayerStore.Instance.currentClientInstance?.GetClientBlueprint();

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Resolve(string? text, LocGender gender) =>
        text?.Contains(TOKEN_PREFIX) == true ? genderTokenRegex.Replace(text, token => Form(token, gender)) : text;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ResolveRegister(string? text, LocRegister register) =>
        text?.Contains(REGISTER_TOKEN_PREFIX) == true
            ? registerTokenRegex.Replace(text, register == LocRegister.Informal ? "${informal}" : "${formal}")
            : text;

    /// <summary>
    /// Gender goes first so that a gender token may sit inside a register token:
    /// "[r:[g:he|she]|they]" becomes "[r:he|they]" for a male, and then "he" or "they". The other
    /// way round fails, since a gender form may not contain brackets.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Resolve(string? text, LocGender gender, LocRegister register) =>
        ResolveRegister(Resolve(text, gender), register);

    public static LocGender GetGenderFromSpriteName(string? spriteName)
    {
        if (string.IsNullOrEmpty(spriteName))
            return LocGender.Neutral;
        // The listed portraits are asked first, by exact and case-sensitive name, so an entry
        // there overrules whatever the name contains.
        if (uniqueSpriteGender.TryGetValue(spriteName, out var gender))
            return gender;
        // "female" contains "male", so it has to be tested first; otherwise every female portrait
        // would come out as male.
        if (spriteName.Contains("female", StringComparison.OrdinalIgnoreCase))
            return LocGender.Female;
        return spriteName.Contains("male", StringComparison.OrdinalIgnoreCase) ? LocGender.Male : LocGender.Neutral;
    }

    public static LocGender GetClientGender(StoreClient? storeClient) =>
        GetGenderFromSpriteName(storeClient?.GetSprite());

    /// <summary>
    /// The first rule that applies wins: no client or the formal tag gives Formal, then the
    /// informal tag gives Informal, then security staff are Formal, and only then does the faction
    /// decide. A tag therefore overrules both job and faction.
    /// </summary>
    public static LocRegister GetClientRegister(StoreClient? storeClient)
    {
        if (storeClient is null || storeClient.IsTag(SPEAKS_FORMAL_TAG))
            return LocRegister.Formal;
        if (storeClient.IsTag(SPEAKS_INFORMAL_TAG))
            return LocRegister.Informal;
        return storeClient.isSecurity ? LocRegister.Formal : GetFactionRegister(storeClient.clientFaction);
    }

    /// <summary>
    /// Null and any faction not named here count as Formal.
    /// </summary>
    public static LocRegister GetFactionRegister(string? faction) =>
        faction is "FACTION_LOWER_LEVEL" or "FACTION_BLACK_MARKET" or "FACTION_CARTEL" or "FACTION_REVOLUTION"
            ? LocRegister.Informal
            : LocRegister.Formal;

    public static LocGender GetCurrentClientGender() => GetClientGender(CurrentClient);

    public static LocRegister GetCurrentClientRegister() => GetClientRegister(CurrentClient);

    [return: NotNullIfNotNull(nameof(text))]
    public static string? ResolveForCurrentClient(string? text) =>
        Resolve(text, GetCurrentClientGender(), GetCurrentClientRegister());

    /// <summary>
    /// Works from what the sold item recorded, so client tags and the security flag play no part; a
    /// null item reads as Neutral and Formal.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ResolveForSoldItemClient(string? text, SoldItem? soldItem) =>
        Resolve(text, GetGenderFromSpriteName(soldItem?.clientSprite), GetFactionRegister(soldItem?.factionId));

    public static void ResolveClientNames(StoreClient? storeClient)
    {
        if (storeClient is null)
            return;

        // Both are worked out once, before either name changes, so the two names agree.
        var gender = GetClientGender(storeClient);
        var register = GetClientRegister(storeClient);
        storeClient.displayName = Resolve(storeClient.displayName, gender, register);
        storeClient.realName = Resolve(storeClient.realName, gender, register);
    }

    public static void ResolveDialogueLine(Dialogue? dialogue, LocGender gender, LocRegister register)
    {
        if (dialogue is not null)
            dialogue.plainText = Resolve(dialogue.plainText, gender, register);
    }

    public static void ResolveDialogueLine(Dialogue? dialogue) =>
        ResolveDialogueLine(dialogue, GetCurrentClientGender(), GetCurrentClientRegister());

    /// <summary>
    /// Neutral without a third form falls through to the male one: "[g:he|she]" gives "he", while
    /// "[g:he|she|they]" gives "they".
    /// </summary>
    static string Form(Match token, LocGender gender) =>
        gender switch
        {
            LocGender.Female => token.Groups["female"].Value,
            LocGender.Neutral when token.Groups["neutral"].Success => token.Groups["neutral"].Value,
            _ => token.Groups["male"].Value,
        };

    /// <summary>
    /// Splits on both line-end characters because a raw string keeps the line ends of its source. A
    /// name may be listed only once, as ToDictionary throws on a repeated key.
    /// </summary>
    static IEnumerable<(string, LocGender)> Portraits(LocGender gender, string names) =>
        names.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(name => (name, gender));
}
