using static Norvane.Settings.LocHelper;
using static Norvane.Ui.TabletStyle;
using static Norvane.Ui.TabletUI;

namespace Norvane.Trade;

// What the client will not take, and what they have come for.
public sealed partial class NegociationUIManager
{
    /// <returns>The block's height.</returns>
    public float BuildInfoBlock(StoreClient client)
    {
        float height = 0;
        AddRow("ui_nego_restrictions", [.. RestrictionsOf(client)]);
        AddRow("ui_nego_interests", [.. InterestTagsOf(client)]);
        return Math.Max(0, height - INFO_ROW_GAP);

        void AddRow(string labelKey, TagSpec[] tags)
        {
            if (tags.Length > 0)
                height += InfoRow(Frame, Frame.infoHost, height, GetLocalizedUI(labelKey), tags) + INFO_ROW_GAP;
        }
    }

    // A buyer's lists also hold plain tags, which mean nothing to the player.
    private static IEnumerable<string> TypesAmong(List<string> tags, StoreClient client) =>
        client.IsClientBuying() ? tags.Where(TypeHelper.ALL_TYPES_LIST.Contains) : [];

    /// <summary>The kinds of goods the client has come to buy, by their names.</summary>
    public static IEnumerable<string> InterestNamesOf(StoreClient client) =>
        InterestTypesOf(client).Select(TypeHelper.GetTypeDisplayName);

    private static IEnumerable<string> InterestTypesOf(StoreClient client) =>
        TypesAmong(client.clientBuyingTagList, client);

    // Everything, or everything but contraband, is no kind of its own: kept to the kinds, a merchant who takes anything
    // showed no wants at all, and a keeper had to guess what he had come for.
    private static IEnumerable<string> ShownInterestsOf(StoreClient client) =>
        InterestTypesOf(client)
            .Concat(
                client.IsClientBuying() && client.clientBuyingTagList.Exists(IsEveryKind) ? [TypeHelper.ALL_TYPE] : []
            );

    private static bool IsEveryKind(string tag) => tag is TypeHelper.ALL_TYPE or TypeHelper.ALL_TYPE_EXCEPT_CONTRABAND;

    // Told only "Wants Substance", a keeper who held none could not tell what counts as one, nor that they had none.
    // A buyer who goes by a taste of their own, as one who came for water fit to drink, showed no wants at all, and a
    // keeper could not tell what she had come for.
    private IEnumerable<TagSpec> InterestTagsOf(StoreClient client) =>
        ShownInterestsOf(client)
            .Select(type =>
                type == TypeHelper.ALL_TYPE
                    ? new TagSpec(TypeHelper.GetTypeDisplayName(type), TAG_INTEREST_BG, TAG_INTEREST_TEXT)
                    : new TagSpec(
                        TypeHelper.GetTypeDisplayName(type),
                        TAG_INTEREST_BG,
                        TAG_INTEREST_TEXT,
                        Frame.infoLight,
                        () => WhatCountsAs(type)
                    )
            )
            .Concat(
                client is { preferenceWants: var (named, told) } && client.IsClientBuying()
                    ? [new TagSpec(named(), TAG_INTEREST_BG, TAG_INTEREST_TEXT, Frame.infoLight, told)]
                    : []
            )
            .Concat(client.IsClientBuying() ? TakenBesidesTheKinds(client) : []);

    // An off-duty officer who asked aloud for treats or cigarettes showed only "Treat", and a keeper who held no treat
    // sent him off with cigarettes in stock: the goods a buyer takes by their mark or by name are shown as well.
    private IEnumerable<TagSpec> TakenBesidesTheKinds(StoreClient client) =>
        client
            .clientBuyingTagList.Where(MarksWithAName.ContainsKey)
            .Select(mark =>
                Wanted(GetLocalizedUI(MarksWithAName[mark]), $"{MarksWithAName[mark]}_info", good => good.IsTag(mark))
            )
            .Concat(
                client.clientBuyingIdList.Select(id =>
                    Wanted(GetLocalizedItem($"item_{id}_name"), "ui_nego_want_item_info", good => good.identifier == id)
                )
            );

    // A mark by its name key; the key followed by "_info" says what it covers.
    private static readonly Dictionary<string, string> MarksWithAName = new()
    {
        [InsCigaretteHelper.CIGARETTE_TAG] = "ui_nego_want_cigarettes",
    };

    private TagSpec Wanted(string name, string infoKey, Func<GameItem, bool> counts) =>
        new(name, TAG_INTEREST_BG, TAG_INTEREST_TEXT, Frame.infoLight, () =>
            GetLocalizedUI(infoKey, name, NorvaneEntry.Instance.invElement.childItems.Count(counts))
        );

    private static string WhatCountsAs(string type)
    {
        var told = GetLocalizedUI(
            "ui_nego_interest_info",
            TypeHelper.GetTypeDisplayName(type),
            NorvaneEntry.Instance.invElement.childItems.Count(good => good.IsGameItemType(type))
        );
        // A kind that no good carries in its name, as a treat, names some of the goods it covers.
        var among = "ui_nego_interest_among_" + type.ToLowerInvariant();
        return HasLocalizedUI(among) ? $"{told} {GetLocalizedUI(among)}" : told;
    }

    private IEnumerable<TagSpec> RestrictionsOf(StoreClient client)
    {
        if (client.isRequireVariety)
            yield return new(
                GetLocalizedUI("ui_nego_tag_variety"),
                TAG_VARIETY_BG,
                TAG_VARIETY_TEXT,
                Frame.infoLight,
                () => VarietyTerms(client)
            );
        if (client.noAcceptingContraband)
            yield return Warning(GetLocalizedUI("ui_nego_tag_no_contraband"), "ui_nego_tag_no_contraband_info");
        if (client.isSecurity)
            yield return Warning(GetLocalizedUI("ui_nego_tag_security"), "ui_nego_tag_security_info");
        foreach (var type in TypesAmong(client.clientBlackTagList, client))
            yield return Warning(TypeHelper.GetTypeDisplayName(type), "ui_nego_not_interested");
    }

    // Said before anything is laid out: the rows show the mark-ups only on goods already on the counter, and a keeper
    // had to guess which goods the budget would cover.
    private static string VarietyTerms(StoreClient client)
    {
        var bonus = ItemFeatureList.VarietyBuyerBonusPercent;
        var markup = client.acceptRetailMarkup ? PlayerStore.Instance.retailMarkup : 0;
        return markup > 0
            ? GetLocalizedUI("ui_nego_no_variety_markup", bonus, markup, bonus + markup)
            : GetLocalizedUI("ui_nego_no_variety", bonus);
    }

    private TagSpec Warning(string text, string tipKey) =>
        new(text, BARGAIN_RED, TAG_RED_TEXT, Frame.infoTan, Tip(tipKey));
}
