namespace Norvane.Inventory;

public partial class GameItemElement
{
    const int TooltipWidth = 40;
    const int HeaderGapPixels = 14;

    public bool HasTooltip() => !IsTag("IS_TOOLTIP_DISABLED_TAG");

    public virtual RichText GetTooltip()
    {
        FenceFeatures();
        var builder = GetTooltipBasic();
        if (parentInventory is { } home && tooltipRichTextFunc is { } replacement)
            builder = replacement(this, home, home.GetIncompleteItemInventorySlot(this), modifiedShape, modifiedState)
                ?? builder;
        ModSourceHelper.CreateTooltip(builder, this);
        Norvane.Space.MenuManager.AddSeatingHint(builder, this);
        Norvane.Space.TalkHint.AddTo(builder, this);
        Norvane.Space.RaidScene.AddBodyHint(builder, this);

        // The gap under the header is there to set the name off from what follows; with nothing after it, it goes.
        return builder.TrimTrailingSpacers().Build();
    }

    public virtual RichText GetTooltipAdvanced() => GetTooltip();

    public RichTextBuilder GetTooltipBasic() => GetTooltipBasic(shortDescription);

    /// <param name="description">What the card says the item is for, in place of its own description: the same
    /// thing may be used otherwise somewhere else.</param>
    public RichTextBuilder GetTooltipBasic(string? description)
    {
        var builder = new RichTextBuilder(TooltipWidthInCharacters());
        var devMode = PlayerStore.Instance.devMode;

        AddHeader(builder);
        if (devMode)
            AddDeveloperLines(builder);
        if (GeneralHelper.IsItemLocked(this))
            builder.AddLine(Mechanic("mech_tooltip_locked"), color: ColorPalette.Red);
        AddValue(builder);

        ModInternal.CreateTooltipEarly(builder, this);
        if (devMode)
            ModInternal.CreateDevTooltipEarly(builder, this);
        AddSections(builder, ItemTooltipSections.Details);
        ModInternal.CreateTooltipLate(builder, this);
        if (devMode)
            ModInternal.CreateDevTooltipLate(builder, this);

        AddDescription(builder, description);
        return builder;
    }

    static string Mechanic(string key, params object[] arguments) => LocHelper.GetLocalizedMechanic(key, arguments);

    int TooltipWidthInCharacters()
    {
        var width = PlantGeneticsHelper.GetTooltipWidth(this, TooltipWidth);
        if (MachineHelper.IsManual(this))
            width *= 2;
        return IsTag("FEED_DISPENSER_TAG") ? width * 3 / 2 : width;
    }

    void AddSections(RichTextBuilder builder, Action<RichTextBuilder, GameItem>[] sections)
    {
        foreach (var section in sections)
            section(builder, this);
    }

    void AddHeader(RichTextBuilder builder)
    {
        GeneralHelper.CreateGeneralItemTooltip(builder, this);
        var title = GeneralHelper.HasCustomName(this)
            ? $"{GeneralHelper.GetCustomName(this)} ({GetDisplayName()})"
            : GetDisplayName();
        builder.AddLine(title, color: ColorPalette.White, bold: true);
        if (IsTag("manufacturer"))
            DisplayManufacturer(builder, GetTagString("manufacturer"));
        if (forceDisableActivate || forceDisableUse)
            builder.AddLine(Mechanic("mech_tooltip_disabled"), color: ColorPalette.Red, bold: true, underline: true);
        AddSections(builder, ItemTooltipSections.Labels);
        if (parentInventory is { overrideLockInsert: true, overrideLockRemove: true })
            builder.AddLine(Mechanic("mech_tooltip_locked_machine"), color: ColorPalette.Red);
        builder.AddEmptyLine(HeaderGapPixels).AddLine("");
    }

    void AddDeveloperLines(RichTextBuilder builder)
    {
        if (IsTag("ITEM_HIDDEN_TAG"))
            builder.Add(Mechanic("mech_tooltip_hidden_dev"), ColorPalette.Black);
        if (IsTag("IMPORTANT_TAG"))
            builder.Add(Mechanic("mech_tooltip_important_dev"), ColorPalette.Red);
        if (PlayerStore.Instance.IsEligibleForRepo(this))
            builder.Add(Mechanic("mech_tooltip_repo_dev"), ColorPalette.Yellow);
        builder.AddLine($"{uniqueId} Unique Id").AddLine($"{spriteAtlasPath} {spritePath}").AddLine("");
    }

    void AddValue(RichTextBuilder builder)
    {
        var estimate = GetCurrentValue(
            useRetailMarkup: false,
            withChild: true,
            includeEvents: true,
            forceMarkup: false,
            extraMarketMod: 0
        );
        if (estimate == 0)
            return;

        var vendor = OverlayHandler.current.currentBarterCharacter;
        var (total, unit) = (GetValue([], vendor, singleValue: false), GetValue([], vendor, singleValue: true));
        var held = OverlayHandler.current.ValueHeldWithin(this);
        // A battery hub the trader counts for nothing but its cells read "Estimated value: 0 (base 0)" beside "this
        // trader counts it for 367": the count of what it holds, below, is its worth.
        var onlyWhatItHoldsCounts = vendor is not null && total == 0 && held > 0;
        // A trader counts a token for goods it will not take: "Estimated value: 1 (base 1000)" over a markdown read as
        // the trader's price gone wrong, where 1 is all the score will ever count for it.
        // And a hub at a shop that takes only cells was told as a token the shop takes none of, beside the count of its
        // cells; then as "a token: it counts it for what it holds" over "With what it holds: 359", two riddles for one
        // figure. It is told in one sentence, the whole and its two parts.
        var cells = OverlayHandler.current.CellsHeldWithin(this);
        var tokenHolder = vendor is not null && BarterHelper.Refuses(this, vendor) && cells.counted > 0;
        if (tokenHolder)
            Line("mech_tooltip_token_barter_holder", total + held, BarterHelper.WhatItHoldsCounts(held, cells), total);
        else if (vendor is not null && BarterHelper.Refuses(this, vendor))
            Line("mech_tooltip_token_barter", unit);
        else if (total == unit && !onlyWhatItHoldsCounts)
        {
            // While bartering the estimate is what this trader gives, and its base what the trader's factors listed
            // under it multiply, or the figures would not add up.
            Line(
                "mech_tooltip_est_value",
                vendor is null ? estimate : unit,
                vendor is null ? GetBaseValue() : BarterWorth(this)
            );
            // "Estimated value: 29 (base 25)" on the keeper's own tin, beside a seller's "25 (base 25)", said nothing of
            // what the 4 was: what moves the figure from the base is named under it.
            if (vendor is null && WhatMovesTheEstimate(estimate) is { Length: > 0 } moves)
                builder.AddLine(moves, color: ColorPalette.LightTurquoise);
        }
        else if (total != unit)
        {
            Line("mech_tooltip_unit_barter", unit);
            Line("mech_tooltip_total_barter", total);
        }
        // A trader counts what an item holds with it, as a battery hub's cells: the hub alone read 0 while the score
        // counted 350 for it. Counted into its own price, a projector's cell was counted twice by a player adding up
        // the box, once on the projector and once on the cell.
        if (held > 0 && !tokenHolder)
            builder.AddLine(BarterHelper.WithWhatItHolds(total, held, cells), color: ColorPalette.LightTurquoise);
        if (GetTagInt("BOUGHT_PRICE_TAG") is var paid and not 0)
            Line("mech_tooltip_bought_at", paid);
        BarterHelper.CreateDiscountedBarteringItemTooltip(builder, this);
        BarterHelper.CreateTaggedItemAsPaymentTooltip(builder, this);

        void Line(string key, params object[] amounts) =>
            builder.AddLine(Mechanic(key, amounts), color: ColorPalette.LightTurquoise);
    }

    /// <summary>
    /// What takes the estimate off the base: "Retail mark-up (+15%)". A furnace holding an ingot through a metals glut
    /// read "353 (base 344)" over the mark-up alone, a sum that did not add up: where what it holds moves too, the line
    /// says by how much each part moves it, and why.
    /// </summary>
    string WhatMovesTheEstimate(long estimate)
    {
        var offBase = estimate - GetBaseValue();
        var (own, held) = (WhatMovesItsOwnValue(), HeldValueOffItsBase());
        if (held == 0)
            return offBase != 0 && own.Length > 0 ? Mechanic("mech_tooltip_est_value_moved", own) : "";
        var (ownBy, heldBy) = (RNG.FormatIntDisplay((int)(offBase - held)), RNG.FormatIntDisplay(held));
        var why = WhatMovesWhatItHolds();
        return (own.Length > 0 && offBase != held, why.Length > 0) switch
        {
            (true, true) => Mechanic("mech_tooltip_est_value_moved_both", own, ownBy, heldBy, why),
            (true, false) => Mechanic("mech_tooltip_est_value_moved_both_unnamed", own, ownBy, heldBy),
            (false, true) => Mechanic("mech_tooltip_est_value_moved_held", heldBy, why),
            _ => Mechanic("mech_tooltip_est_value_moved_held_unnamed", heldBy),
        };
    }

    /// <summary>The item's own features and the day's events on it, as "Retail mark-up (+15%), Canned glut (-20%)".</summary>
    string WhatMovesItsOwnValue() =>
        string.Join(
            ", ",
            itemFeatures
                .Where(feature => feature.featureType != FeatureType.Event && IsNamedMove(feature))
                .Select(NamedMove)
                .Concat(
                    StoreStation
                        .Instance.storeEventManager.GetActiveEvents()
                        .SelectMany(storeEvent =>
                            storeEvent
                                .negociationDatas.Where(change => change.value != 0 && IsTag(change.itemType))
                                .Select(change => NamedMove(storeEvent, change))
                        )
                )
        );

    /// <summary>
    /// The day's events on what it holds, each with the things it moves, "Metal glut (-50%) on Metal Ingot", and the
    /// deal at the counter that a container passes on to its contents.
    /// </summary>
    string WhatMovesWhatItHolds()
    {
        var held = FindAllChildItems().Where(item => !item.IsTag("ITEM_BEHIND_LOCK_TAG")).ToList();
        var passedOn =
            GetInheritableClientMarketMod() == 0
                ? []
                : itemFeatures.Where(feature => IsPassedOn(feature) && IsNamedMove(feature)).Select(NamedMove);
        // Each event's things are listed after it, so the reasons are kept apart by more than a comma.
        return string.Join(
            "; ",
            passedOn.Concat(
                StoreStation
                    .Instance.storeEventManager.GetActiveEvents()
                    .SelectMany(storeEvent =>
                        storeEvent
                            .negociationDatas.Where(change => change.value != 0)
                            .Select(change =>
                                (
                                    Why: NamedMove(storeEvent, change),
                                    On: held.FindAll(item => item.IsTag(change.itemType))
                                )
                            )
                    )
                    .Where(moved => moved.On.Count > 0)
                    .Select(moved =>
                        Mechanic("mech_tooltip_est_value_moved_on", moved.Why, GeneralHelper.CountedNames(moved.On))
                    )
            )
        );
    }

    static bool IsNamedMove(ItemFeature feature) =>
        !feature.isDisabled && feature.GetCurrentValueMod() != 0 && (!feature.GetPublicHidden() || feature.IsExposed());

    static string NamedMove(ItemFeature feature) =>
        feature.GetBaseCurrentDisplay()
        + (feature.IsExposed() ? feature.GetFormattedActualModifier() : feature.GetFormattedFakeModifier());

    static string NamedMove(StoreEvent storeEvent, NegociationData change) =>
        $"{storeEvent.GetDisplayName()} ({ItemCondition.Signed(change.value)}%)";

    void AddDescription(RichTextBuilder builder, string? description)
    {
        if (!string.IsNullOrEmpty(description))
            builder.AddLine(description, color: ColorPalette.White);
        if (!string.IsNullOrEmpty(flavorText))
            builder.AddLine(flavorText, color: ColorPalette.Gray, italic: true);
        AddSections(builder, ItemTooltipSections.Remarks);
        if (IsID("food_stamp"))
            builder.AddLine(Mechanic("mech_tooltip_food_stamp"), color: ColorPalette.LightBlue);
        if (IsTag("IS_ITEM_TOGGLE_ON_TAG"))
            builder.AddLine(LocHelper.GetLocalizedUI("ui_rep_active"), color: ColorPalette.LightGreen);
    }
}
