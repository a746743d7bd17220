/*
 * Runs a wine bottle through its states, which a tag on the item holds: empty, fermenting,
 * finished. InitWineBottle attaches the hooks and the ingredient window, whose button calls
 * TryStartFermentation. From then on OnNight counts the remaining time down and calls
 * FinishFermentation, which makes wine of some tier or a counterfeit; later nights age it. While
 * the liquid can be modified, the bottle trades water like other containers; finished wine is
 * poured out whole, after which the bottle is reset.
 */
namespace Norvane.Liquids;

// The bottle's hooks, its ingredient window, and the nights from water and berries to wine.
public static partial class WineHelper
{
    private const int IngredientColumns = 6;
    private const int IngredientRows = 2;

    /// <summary>
    /// Leaves the bottle empty: every liquid's amount becomes 0 and the state STATE_EMPTY, so
    /// calling it on a bottle in use discards what it held.
    /// </summary>
    public static void InitWineBottle(GameItem item)
    {
        item.EnableTag(WINE_CONTAINER_TAG);
        AgableHelper.InitAgable(item, WINE_AGE_VALUE_MOD_PER_DAY);
        item.SetGameItemType(HouseholdGood);
        item.EnableTag(WaterHelper.LIQUID_CONTAINER_TAG);
        // The constant is in millilitres and the tag in microlitres, hence the factor.
        item.SetTag(WaterHelper.LIQUID_CONTAINER_CAPACITY, WINE_BOTTLE_CAPACITY_ML * WaterHelper.Millilitre);
        foreach (var liquid in Liquid.Liquids)
            item.SetTag(liquid.currentPart, 0);
        ChemicalHelper.InitContainerTemp(item);
        item.EnableTag(ContainerTooltipTag);
        SetupBottleLiquidTransfer(item);
        var window = CreateIngredientWindow(item);

        // Set, not added: a bottle made ready again must not answer twice.
        item.onCycleEndSlotItemFunc = (self, _, _) => OnNight(self);
        item.getItemSpriteModifierForItemFunc = Label;
        item.mayActivateSlotItemFunc = item.canActivateSlotItemFunc = (self, _, _) => CanEmptyWineBottle(self);
        item.onActivateSlotItemFunc = (self, _, _) => EmptyWineBottle(self);
        item.onLoaded = OnLoaded;
        item.SetTag(WINE_CONTAINER_STATE, STATE_EMPTY);
        item.SetContentWindow(window);
    }

    public static void SetupBottleLiquidTransfer(GameItem item)
    {
        item.mayThisTargetItemFunc = item.canThisTargetItemFunc = (bottle, target) =>
            target != null && CanBottleSourceTarget(bottle, target);
        item.onThisTargetItemFunc = (bottle, target) =>
        {
            if (target != null)
                PourOut(bottle, target);
        };
        item.mayItemTargetThisFunc = item.canItemTargetThisFunc = CanFillBottle;
        item.onItemTargetThisFunc = (source, bottle) =>
        {
            // Only rations are poured by this hook; for any other source it does nothing, even
            // where CanFillBottle has agreed.
            if (CanModifyLiquid(bottle) && IsWaterRation(source))
                PourRationIntoBottle(bottle, source);
        };
    }

    public static bool CanBottleSourceTarget(GameItem bottle, GameItem target)
    {
        if (!GeneralHelper.IsItemOwned(bottle))
            return false;
        // While the liquid can be modified, the target is an owned container, or a drain if there
        // is something to pour away. After that a drain is always accepted, and a container only
        // for finished wine and with room for the full bottle, since wine is not poured in part.
        if (CanModifyLiquid(bottle))
            return WaterHelper.IsContainer(target)
                ? GeneralHelper.IsItemOwned(target)
                : WaterHelper.IsDrain(target) && !WaterHelper.IsEmpty(bottle);
        return WaterHelper.IsDrain(target)
            || (IsFinishedWine(bottle) && WaterHelper.CanPourVolume(target, WINE_BOTTLE_CAPACITY_ML));
    }

    public static bool CanFillBottle(GameItem source, GameItem bottle)
    {
        if (!CanModifyLiquid(bottle) || !GeneralHelper.IsItemOwned(bottle) || !GeneralHelper.IsItemOwned(source))
            return false;
        // A ration goes in whole or not at all, so its full volume must fit. From a container any
        // free space is enough.
        if (IsWaterRation(source))
            return WaterHelper.CanPourVolume(bottle, RationVolumeMl(source));
        return WaterHelper.IsContainer(source) && !WaterHelper.IsFull(bottle);
    }

    public static bool TryStartFermentation(GameItem bottle)
    {
        var contents = bottle.FindAllChildItems();
        var ingredients = contents.Count(item => item.IsTag(WINE_INGREDIENT_TAG));
        // Illegal yeast can start a brew without any ingredient; ordinary yeast cannot.
        // Ingredients are checked before water, so a bottle lacking both reports only the
        // ingredients.
        if (ingredients == 0 && !contents.Exists(item => item.IsTag(WINE_YEAST_ILLEGAL_TAG)))
            return Refuse("mech_wine_no_ingredients");
        if (WaterHelper.GetCurrentCapacityML(bottle) < FERMENTATION_MIN_ML)
            return Refuse("mech_wine_no_water");
        StartFermentation(bottle);
        return true;

        static bool Refuse(string key)
        {
            GenericConfirmationUIManager.Instance.OpenPanelSingleButton(
                LocHelper.GetLocalizedMechanic(key),
                LocHelper.GetLocalized("MainMenu", "confirm")
            );
            return false;
        }
    }

    public static void StartFermentation(GameItem bottle)
    {
        // Only an empty-state bottle may start, or the countdown would begin again and the score
        // be added to twice.
        if (GetState(bottle) != STATE_EMPTY)
            return;
        bottle.SetTag(FERMENTATION_TIME_REMAINING_INT, BASE_FERMENTATION_PERIOD);
        bottle.SetTag(WINE_CONTAINER_STATE, STATE_FERMENTING);

        var score = bottle.GetTagInt(WINE_SCORE_INT);
        var (ingredients, yeasted) = (0, false);
        foreach (var item in bottle.FindAllChildItems())
        {
            if (item.IsTag(WINE_INGREDIENT_TAG))
            {
                var condition = item.GetTagInt(BERRY_CONDITION_INT);
                // Bad berries are softened by one point: a condition of -2 costs 1 and -1 costs
                // nothing, while 2 adds 2.
                score += condition >= 0 ? condition : condition + 1;
                ingredients++;
            }
            if (item.IsTag(WINE_YEAST_TAG))
            {
                // With several yeasts in the bottle, the last one visited sets the power.
                bottle.SetTag(WINE_YEAST_POWER_INT, item.GetTagInt(WINE_YEAST_POWER_INT));
                yeasted = true;
                if (item.IsTag(WINE_YEAST_ILLEGAL_TAG))
                    bottle.EnableTag(WINE_COUNTERFEIT_TAG);
            }
            if (item.IsTag(WINE_YEAST_REUSABLE_TAG))
            {
                // Reusable yeast leaves the bottle and goes back to the inventory element;
                // everything else in the bottle is used up.
                item.parentInventory?.Expel(item);
                GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.invElement, item);
            }
            else
                item.Destroy();
        }

        // Berries of 2 and -1 with yeast give 2 + 0, then 1 for having two ingredients and 1 for
        // the yeast, so 4 before the water's own score is added.
        score += (ingredients >= 2 ? 1 : 0) + (yeasted ? 1 : 0) + GetWaterQualityScore(bottle);
        bottle.SetTag(WINE_SCORE_INT, score);
        // Without yeast the countdown still needs a step, or the brew would never finish.
        if (!bottle.IsTag(WINE_YEAST_POWER_INT))
            bottle.SetTag(WINE_YEAST_POWER_INT, 1);
        Seal(bottle);
        bottle.SetSprite(WINE_SPRITE_ATLAS, "wine_fermenting");
        bottle.Validate();
    }

    public static void FinishFermentation(GameItem bottle)
    {
        bottle.SetTag(WINE_CONTAINER_STATE, STATE_FINISHED);
        bottle.SetValue(FinishedValue);
        // Counterfeits leave here, before quality is considered; their own method replaces the
        // value set just above.
        if (IsCounterfeit(bottle))
        {
            FinishCounterfeitWine(bottle);
            return;
        }
        bottle.SetName(LocHelper.GetLocalizedItem("item_wine_bloomberry_name"));
        bottle.shortDescription = LocHelper.GetLocalizedItem("item_wine_bloomberry_desc");
        bottle.AddItemFeature(ItemFeatureList.CreateWineQualityFeature(bottle.GetTagInt(WINE_SCORE_INT)));
        var tier = GetWineQualityTier(bottle);
        // Wine below tier 1 gets its name and quality feature but is not made drinkable. From tier
        // 1 the alcohol is the tier plus 4, so tier 3 gives 7.
        if (tier >= 1)
        {
            InitDrinkableWine(bottle, tier + 4);
            bottle.SetGameItemType("SUBSTANCE");
            bottle.SetGameItemType("ALCOHOL");
            if (tier >= 4)
                bottle.SetGameItemType("LUXURY_ITEM");
        }
        bottle.SetSprite(WINE_SPRITE_ATLAS, "bottle" + tier);
        bottle.Validate();
    }

    /// <summary>Red yeast makes something that passes for wine, and is a crime to sell.</summary>
    public static void FinishCounterfeitWine(GameItem bottle)
    {
        bottle.SetName(LocHelper.GetLocalizedItem("item_wine_gloomberry_name"));
        bottle.shortDescription = LocHelper.GetLocalizedItem("item_wine_gloomberry_desc");
        ContrabandHelper.InitContrabandItem(bottle, 2);
        bottle.EnableTag(EndangermentTag);
        bottle.SetValue(CounterfeitValue);
        // A fixed score replaces the one earned by ingredients and water, so the care put into the
        // brew does not count.
        bottle.SetTag(WINE_SCORE_INT, CounterfeitScore);
        InitDrinkableWine(bottle, CounterfeitAlcohol);
        bottle.SetGameItemType("SUBSTANCE");
        bottle.SetGameItemType("ALCOHOL");
        // The same bottle picture as genuine wine of tier 2; the red label chosen in Label tells
        // them apart.
        bottle.SetSprite(WINE_SPRITE_ATLAS, "bottle2");
        bottle.Validate();
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsWineBottle(item) && GetState(item) == STATE_EMPTY)
            builder.AddLine(
                $"{LocHelper.GetLocalizedMechanic("liquid_water")}: {WaterHelper.GetCurrentCapacityML(item)} / {WINE_BOTTLE_CAPACITY_ML} ml",
                color: ColorPalette.LightCyan
            );
        if (IsWineBottle(item) && GetWineQualityTier(item) >= 1 && !IsCounterfeit(item))
        {
            AgableHelper.AddAgingInfoTooltipLine(builder);
            if (AgableHelper.HasAged(item))
                AgableHelper.AddAgeTooltipLine(builder, item, "mech_wine_age");
        }
        if (item.IsTag(WINE_SCORE_INT))
        {
            if (GetState(item) == STATE_FERMENTING)
            {
                var power = Math.Max(1, item.GetTagInt(WINE_YEAST_POWER_INT));
                // Rounds up to match OnNight: 7 left at power 2 gives (7 + 1) / 2 = 4 nights, as 7
                // goes to 5, 3, 1 and -1. The power is held to at least 1, which also rules out a
                // division by zero.
                var nights = (item.GetTagInt(FERMENTATION_TIME_REMAINING_INT) + power - 1) / power;
                builder.AddLine(
                    LocHelper.GetLocalizedMechanic("mech_wine_fermenting_remaining", nights),
                    color: ColorPalette.LightCyan
                );
            }
            if (PlayerStore.Instance.devMode)
            {
                builder.AddLine("Wine Score: " + item.GetTagInt(WINE_SCORE_INT), color: ColorPalette.LightYellow);
                builder.AddLine(
                    "Yeast Power: " + item.GetTagInt(WINE_YEAST_POWER_INT),
                    color: ColorPalette.LightYellow
                );
            }
        }
        if (item.IsTag(BERRY_TAG) && PlayerStore.Instance.devMode)
            builder.AddLine("Berry Quality: " + item.GetTagInt(BERRY_CONDITION_INT), color: ColorPalette.LightYellow);
    }

    private static PixelWindow CreateIngredientWindow(GameItem bottle)
    {
        var grid = new GameGridInventory(IngredientColumns, IngredientRows);
        ContainerHelper.AllowOnlyTaggedItemsOr(grid, [WINE_INGREDIENT_TAG, WINE_YEAST_TAG], ownedOnly: true);
        var start = new MachineryButton(LocHelper.GetLocalizedMechanic("mech_wine_start_fermenting"));
        start.SetCallback(() =>
        {
            TryStartFermentation(bottle);
            // The start may have been refused, so the caption changes only if the state really
            // did.
            if (GetState(bottle) == STATE_FERMENTING)
                start.SetText(LocHelper.GetLocalizedMechanic("mech_wine_fermenting_status"));
        });
        return MachineHelper.CreateMachineryWindow(
            true,
            MachineHelper.Panel(
                LocHelper.GetLocalizedMechanic("mech_wine_label_ingredient"),
                grid,
                "ingredients",
                true
            ),
            MachineHelper.Panel(LocHelper.GetLocalizedMechanic("mech_blender_label_control"), start, "control", true)
        );
    }

    private static void OnNight(GameItem bottle)
    {
        // The state is read once, so a bottle that finishes tonight first ages on the next night.
        // Empty bottles are left alone.
        switch (GetState(bottle))
        {
            case STATE_FINISHED:
                OnAgeWine(bottle);
                break;
            case STATE_FERMENTING:
                var left = bottle.GetTagInt(FERMENTATION_TIME_REMAINING_INT) - bottle.GetTagInt(WINE_YEAST_POWER_INT);
                bottle.SetTag(FERMENTATION_TIME_REMAINING_INT, left);
                // The count may overshoot zero: 3 left at power 2 goes to 1 and then -1, and
                // finishes on the second night.
                if (left < 1)
                    FinishFermentation(bottle);
                break;
        }
    }

    private static void PourOut(GameItem bottle, GameItem target)
    {
        if (WaterHelper.IsDrain(target))
        {
            // A bottle that can still be modified only loses its liquid. One that is fermenting or
            // finished beyond that point is reset as a whole.
            if (CanModifyLiquid(bottle))
                DrainBottle(bottle);
            else
                ResetToEmptyBottle(bottle);
            AudioHelper.DumpWater();
        }
        else if (CanModifyLiquid(bottle) && WaterHelper.IsContainer(target))
        {
            if (!WaterHelper.IsEmpty(bottle))
                AudioHelper.PourWater();
            WaterHelper.TransferLiquid(bottle, target);
        }
        else if (IsFinishedWine(bottle) && WaterHelper.CanPourVolume(target, WINE_BOTTLE_CAPACITY_ML))
        {
            // Pouring comes before the reset, which would otherwise throw the wine away first.
            PourWineIntoContainer(bottle, target);
            AudioHelper.PourWater();
            ResetToEmptyBottle(bottle);
        }
    }

    /// <summary>
    /// Null until the wine is finished, so unfinished bottles get no label layer.
    /// </summary>
    private static List<ItemSpriteModifier>? Label(GameItem bottle) =>
        GetState(bottle) != STATE_FINISHED
            ? null
            :
            [
                SpriteHelper.Layer(
                    WINE_SPRITE_ATLAS,
                    IsCounterfeit(bottle) ? "wine_label_red" : "wine_label" + GetWineQualityTier(bottle),
                    Color.White
                ),
            ];

    private static void OnLoaded(GameItem bottle)
    {
        if (GetState(bottle) == STATE_EMPTY)
            return;
        // Takes off what InitWineBottle puts on: past the empty state a bottle is no longer a
        // liquid container and has no ingredient window.
        bottle.DisableTag(WaterHelper.LIQUID_CONTAINER_TAG);
        bottle.DisableTag(ContainerTooltipTag);
        bottle.CloseContentWindow(includeChildren: true);
        bottle.SetContentWindow(null);
        // The same bottles as in FinishFermentation are made drinkable, but the strength comes
        // from the stored tag instead of being worked out from the tier again.
        if (GetState(bottle) == STATE_FINISHED && (GetWineQualityTier(bottle) >= 1 || IsCounterfeit(bottle)))
            InitDrinkableWine(bottle, bottle.GetTagInt(ConsumableHelper.ALCOHOL_VALUE));
        bottle.Validate();
    }
}
