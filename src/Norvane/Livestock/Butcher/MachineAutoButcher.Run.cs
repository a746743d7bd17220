/*
 * Culls the creatures a butcher can reach and puts what they yield into its output tray. Run finds
 * the host, which is a cage, a tank or the open inventory around the machine, and passes its items
 * to RunCage and RunTank; these read the settings from the machine's tags and build a work list.
 * Harvest chooses among the living, one species at a time, with PickKeepers setting breeders
 * aside. Each chosen creature goes through ProcessAnimal or ProcessFish, the same point at which
 * ButcherDropped enters with a single creature. When cutting, every piece bound for the tray must
 * be placed before the creature is consumed.
 */
namespace Norvane.Livestock;

// A run decides who is culled and who is kept as a breeder. The youngest fit females and males are kept up to the
// quotas; marked and named creatures are never taken by a run, though the player may still drop them in by hand.
public static partial class MachineAutoButcher
{
    /// <summary>
    /// Butchered also covers a creature stored whole, so it means the creature was dealt with; only
    /// this outcome raises the count of a run.
    /// </summary>
    public enum Outcome
    {
        Butchered = 0,
        TrayFull = 1,
        Skipped = 2,
    }

    /// <summary>
    /// Both ends are inclusive, and uncapped drops the upper one. With low 20 and high 60, a value
    /// of 60 passes and 61 fails; with uncapped set, 61 passes too.
    /// </summary>
    public readonly record struct Range(int low, int high, bool uncapped)
    {
        public bool Contains(float value) => value >= low && (uncapped || value <= high);
    }

    /// <summary>
    /// Set by FitsTray for the length of one CanAccept call and null at other times, so a value
    /// here means a fit check for that creature is under way.
    /// </summary>
    private static GameItem? fitCheckItem;

    /// <summary>
    /// Does nothing without an output grid. The totals of the last run are overwritten even when
    /// they are zero, but an early return leaves the old ones standing. The sound is kept for
    /// manual runs that dealt with at least one creature.
    /// </summary>
    public static void Run(GameItem machine, bool manual)
    {
        if (GetOutputGrid(machine) is not { } tray)
            return;
        int count = 0,
            roe = 0;
        switch (GetHost(machine))
        {
            // Without a host the butcher works on its neighbours in the same inventory, and both
            // the machine and the neighbours must be owned. Cage and tank rules run one after the
            // other over the same list, sharing the tray and the count.
            case null:
                if (machine.parentInventory is not { } inventory || !Recipe.Owned(machine))
                    return;
                var items = inventory.childItems.FindAll(item => item != machine && Recipe.Owned(item));
                RunCage(machine, items, tray, ref count);
                RunTank(machine, items, dispenser: null, tray, ref count, ref roe);
                break;
            case { } cage when cage.IsTag(AnimalCage.CAGE_TAG):
                if (AnimalCage.GetCageInventory(cage) is { } grid)
                    RunCage(machine, grid.childItems, tray, ref count);
                break;
            case { } ras when ras.IsTag(MachineRAS.RAS_TAG):
                if (MachineRAS.GetTankGrid(ras) is { } tank)
                    RunTank(machine, tank.childItems, GetRasDispenser(machine, ras), tray, ref count, ref roe);
                break;
        }
        machine.SetTag(LAST_COUNT_TAG, count).SetTag(LAST_ROE_TAG, roe);
        if (manual && count > 0)
            AudioManager.Instance.Play3(AudioHelper.BLENDER);
    }

    /// <summary>
    /// With harvesting off even the dead are left where they are. Otherwise unprotected dead and,
    /// if the toggles ask for it, ill animals go first, and the living are then chosen by age or
    /// weight.
    /// </summary>
    public static void RunCage(GameItem machine, List<GameItem> items, GameGridInventory tray, ref int count)
    {
        var spec = CagePage;
        var mode = machine.GetTagInt(spec.harvestTag);
        if (mode == HARVEST_OFF)
            return;
        var (weight, age) = (ReadRange(machine, spec, forWeight: true), ReadRange(machine, spec, forWeight: false));
        var (cullSick, cullPrion) = (machine.GetTagBool(spec.toggleTags[1]), machine.GetTagBool(spec.toggleTags[2]));
        var sparePregnant = machine.GetTagBool(spec.toggleTags[0]);
        var animals = items.FindAll(item => item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG));
        var work = animals.FindAll(animal => HusbandryHelper.IsAnimalDead(animal) && !IsProtected(animal));
        var living = animals.FindAll(animal => !HusbandryHelper.IsAnimalDead(animal));
        // Iterates over a copy because ill animals are removed from the living list on the way.
        // That removal keeps them from filling a breeder's place or entering the work list twice.
        // Sparing the pregnant applies only in Harvest, so a pregnant animal that is ill is still
        // taken.
        foreach (var animal in living.ToList())
        {
            var ill =
                (cullSick && animal.IsTag(HusbandryHelper.ANIMAL_DISEASED_TAG))
                || (cullPrion && animal.IsTag(HusbandryHelper.ANIMAL_PRION_TAG));
            if (!IsProtected(animal) && ill)
            {
                work.Add(animal);
                living.Remove(animal);
            }
        }
        if (HarvestsLive(mode))
            work.AddRange(
                Harvest(
                    machine,
                    spec,
                    living,
                    HusbandryHelper.ANIMAL_SPECIES_TAG,
                    HusbandryHelper.ANIMAL_SEXE_TAG,
                    HusbandryHelper.ANIMAL_AGE_TAG,
                    animal => IsCageCandidate(animal, mode, weight, age),
                    animal => !animal.IsTag(HusbandryHelper.ANIMAL_NEUTERED_TAG),
                    animal => sparePregnant && animal.IsTag(HusbandryHelper.ANIMAL_PREGNANT_TAG)
                )
            );
        // A full tray does not end the loop, since a later animal may yield pieces that still fit.
        foreach (var animal in work)
            if (ProcessAnimal(machine, animal, tray) == Outcome.Butchered)
                count++;
    }

    public static void RunTank(
        GameItem machine,
        List<GameItem> items,
        GameItem? dispenser,
        GameGridInventory tray,
        ref int count,
        ref int roe
    )
    {
        var spec = TankPage;
        // The copy keeps the loops steady while roe and fish leave the tank's own list.
        var snapshot = items.ToList();
        // Roe is collected before the harvest mode is looked at, so it also works with harvesting
        // off. Fertilized clutches stay in the tank, and the first clutch the tray cannot take in
        // full ends the collecting.
        if (machine.GetTagBool(spec.toggleTags[3]))
            foreach (var clutch in snapshot)
            {
                if (!clutch.IsTag(AquacultureHelper.FISH_ROE_TAG) || AquacultureHelper.IsFertilized(clutch))
                    continue;
                if (!GraphUtils.CanAccept(tray, clutch) || GraphUtils.TryAcceptAll(tray, clutch) > 0)
                    break;
                roe++;
            }
        var mode = machine.GetTagInt(spec.harvestTag);
        if (mode == HARVEST_OFF)
            return;
        var (weight, age) = (ReadRange(machine, spec, forWeight: true), ReadRange(machine, spec, forWeight: false));
        var spareLayers = machine.GetTagBool(spec.toggleTags[0]);
        var fish = snapshot.FindAll(AquacultureHelper.IsFish);
        // Unlike in a cage, dead fish are taken only when their toggle is on; protected ones stay
        // in either case.
        var work = machine.GetTagBool(spec.toggleTags[1])
            ? fish.FindAll(one => AquacultureHelper.IsDead(one) && !IsProtected(one))
            : [];
        if (HarvestsLive(mode))
            work.AddRange(
                Harvest(
                    machine,
                    spec,
                    fish.FindAll(one => !AquacultureHelper.IsDead(one)),
                    AquacultureHelper.FISH_SPECIES_TAG,
                    AquacultureHelper.FISH_SEX_TAG,
                    AquacultureHelper.FISH_AGE_TAG,
                    one => IsTankCandidate(one, mode, weight, age),
                    _ => true,
                    one => spareLayers && AquacultureHelper.GetEggTargetGrams(one) > 0
                )
            );
        foreach (var one in work)
            if (ProcessFish(machine, one, tray, dispenser) == Outcome.Butchered)
                count++;
    }

    /// <summary>
    /// A null result sends all cuts to the tray, which is what happens when the toggle is off.
    /// </summary>
    public static GameItem? GetRasDispenser(GameItem machine, GameItem ras) =>
        machine.GetTagBool(TankPage.toggleTags[TANK_CUTS_TO_DISPENSER_INDEX])
            ? HostSlots.DispenserIn(MachineRAS.GetDispenserSlot(ras))
            : null;

    /// <summary>
    /// A maximum at the top of its slider means no upper limit. If spec.weightMax were 100, a
    /// stored 100 would let a creature of 250 through, while a stored 99 would stop it.
    /// WeightCaption and AgeCaption follow the same rule, so change them together.
    /// </summary>
    public static Range ReadRange(GameItem machine, PageSpec spec, bool forWeight)
    {
        var (low, high) = forWeight
            ? (machine.GetTagInt(spec.weightMinTag), machine.GetTagInt(spec.weightMaxTag))
            : (machine.GetTagInt(spec.ageMinTag), machine.GetTagInt(spec.ageMaxTag));
        return new Range(low, high, high >= (forWeight ? spec.weightMax : spec.ageMax));
    }

    /// <summary>
    /// Age and weight are alternatives, so only the range of the chosen mode is checked; any other
    /// mode gives no live candidates.
    /// </summary>
    public static bool IsCageCandidate(GameItem animal, int harvest, Range weight, Range age) =>
        harvest switch
        {
            HARVEST_AGE => age.Contains(animal.GetTagInt(HusbandryHelper.ANIMAL_AGE_TAG)),
            HARVEST_WEIGHT => weight.Contains(animal.GetTagFloat(HusbandryHelper.ANIMAL_WEIGHT_TAG)),
            _ => false,
        };

    public static bool IsTankCandidate(GameItem fish, int harvest, Range weight, Range age) =>
        harvest switch
        {
            HARVEST_AGE => age.Contains(fish.GetTagInt(AquacultureHelper.FISH_AGE_TAG)),
            HARVEST_WEIGHT => weight.Contains(AquacultureHelper.GetWeightGrams(fish)),
            _ => false,
        };

    /// <summary>Protected breeders outside the harvest range still take up places of the quota.</summary>
    public static (int females, int males) CountProtectedOutside(
        List<GameItem> group,
        List<GameItem> candidates,
        Func<GameItem, string> sex,
        bool countProtected
    )
    {
        if (!countProtected)
            return (0, 0);
        // Protected candidates are left out here because PickKeepers counts those itself; counting
        // them in both places would use up two places of the quota each.
        var outside = group.Where(member => !candidates.Contains(member) && IsProtected(member)).ToList();
        return (
            outside.Count(member => sex(member) == HusbandryHelper.FEMALE),
            outside.Count(member => sex(member) == HusbandryHelper.MALE)
        );
    }

    /// <summary>
    /// Protected and spared candidates are kept whatever the quota says, and then the youngest that
    /// can breed fill the places left for each sex. With two female places and females aged 3, 5
    /// and 8, the oldest pregnant and spared, the 8 takes one place, the 3 the other, and the 5 is
    /// harvested.
    /// </summary>
    public static List<GameItem> PickKeepers(
        List<GameItem> candidates,
        int keepFemales,
        int keepMales,
        Func<GameItem, string> sex,
        Func<GameItem, int> age,
        Func<GameItem, bool> canBreed,
        Func<GameItem, bool> protectedOne,
        Func<GameItem, bool> countsTowardQuota
    )
    {
        var kept = candidates.FindAll(candidate => protectedOne(candidate));
        foreach (
            var (wanted, quota) in new[] { (HusbandryHelper.FEMALE, keepFemales), (HusbandryHelper.MALE, keepMales) }
        )
        {
            // Counted after the unconditional keepers are in, so they use up places first. The
            // quota may be negative once outside breeders were subtracted, for example 1 - 2 = -1,
            // and then nobody is added.
            var taken = kept.Count(one => sex(one) == wanted && countsTowardQuota(one));
            var youngestFirst = candidates
                .Where(one => sex(one) == wanted && canBreed(one) && !kept.Contains(one))
                .OrderBy(age)
                .ToList();
            foreach (var one in youngestFirst)
            {
                if (taken >= quota)
                    break;
                kept.Add(one);
                taken++;
            }
        }
        return kept;
    }

    public static bool IsProtected(GameItem creature) =>
        AnimalMarkHelper.IsMarked(creature) || GeneralHelper.HasCustomName(creature);

    public static Outcome ProcessAnimal(GameItem machine, GameItem animal, GameGridInventory tray) =>
        IsKillAndStoreOnly(machine) ? TryStoreAnimal(animal, tray) : TryButcherAnimal(animal, tray);

    public static Outcome ProcessFish(GameItem machine, GameItem fish, GameGridInventory tray, GameItem? dispenser) =>
        IsKillAndStoreOnly(machine) ? TryStoreFish(fish, tray) : TryButcherFish(fish, tray, dispenser);

    /// <summary>
    /// Takes one creature without asking IsProtected. A null dispenser means a fish's cuts all go
    /// to the tray, and a skipped creature gives neither sound nor message.
    /// </summary>
    public static void ButcherDropped(GameItem machine, GameItem creature)
    {
        if (GetOutputGrid(machine) is not { } tray)
            return;
        string? squeal = null;
        Outcome outcome;
        if (creature.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG))
        {
            // Read before processing, because afterwards the animal is dead or gone. It stays null
            // for a carcass, which makes no death sound.
            if (!HusbandryHelper.IsAnimalDead(creature))
                squeal = HusbandryHelper.GetSpecies(creature)?.killSoundEffect;
            outcome = ProcessAnimal(machine, creature, tray);
        }
        else if (AquacultureHelper.IsFish(creature))
            outcome = ProcessFish(machine, creature, tray, dispenser: null);
        else
            return;
        if (outcome == Outcome.TrayFull)
            StoreUIManager.InstanceOrNull?.Notify(LocHelper.GetLocalizedMechanic("mech_auto_butcher_notify_tray_full"));
        else if (outcome == Outcome.Butchered)
        {
            if (squeal is not null)
                AudioManager.Instance.Play2(squeal);
            AudioManager.Instance.Play3(AudioHelper.BLENDER);
        }
    }

    /// <summary>
    /// Cuts up carcasses already lying in the tray, such as those left there by store-only mode,
    /// and returns whether there were any. Protected ones are passed over.
    /// </summary>
    public static bool ButcherContent(GameItem machine)
    {
        if (GetOutputGrid(machine) is not { } tray)
            return false;
        var cut = false;
        foreach (var item in tray.childItems)
        {
            if (IsProtected(item))
                continue;
            if (item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG) && HusbandryHelper.IsAnimalDead(item))
            {
                HusbandryHelper.OnButcher(item, place: null);
                cut = true;
            }
            else if (AquacultureHelper.IsCarcass(item))
            {
                AquacultureHelper.OnFillet(item, place: null);
                cut = true;
            }
        }
        return cut;
    }

    private static List<GameItem> Harvest(
        GameItem machine,
        PageSpec spec,
        List<GameItem> living,
        string speciesTag,
        string sexTag,
        string ageTag,
        Func<GameItem, bool> isCandidate,
        Func<GameItem, bool> canBreed,
        Func<GameItem, bool> spared
    )
    {
        var countProtected = machine.GetTagBool(spec.countProtectedTag);
        string Sex(GameItem one) => one.GetTagString(sexTag);
        List<GameItem> harvested = [];
        // Quotas apply to each species separately: with two female places, a cage holding two
        // species may keep four females.
        foreach (var group in living.GroupBy(one => one.GetTagString(speciesTag)))
        {
            var members = group.ToList();
            var candidates = members.FindAll(one => isCandidate(one));
            var (f, m) = CountProtectedOutside(members, candidates, Sex, countProtected);
            // Only candidates are passed on, so an unprotected animal outside the range is neither
            // harvested nor counted. Protected breeders outside the range lower the quota
            // beforehand, as long as counting them is switched on.
            var kept = PickKeepers(
                candidates,
                machine.GetTagInt(spec.keepFemalesTag) - f,
                machine.GetTagInt(spec.keepMalesTag) - m,
                Sex,
                one => one.GetTagInt(ageTag),
                canBreed,
                one => IsProtected(one) || spared(one),
                one => countProtected || !IsProtected(one)
            );
            harvested.AddRange(candidates.Where(one => !kept.Contains(one)));
        }
        return harvested;
    }

    private static Outcome TryButcherAnimal(GameItem animal, GameGridInventory tray)
    {
        // An animal chosen for the work list may have been destroyed since, hence the check just
        // before cutting.
        if (IsGone(animal) || HusbandryHelper.CreateButcherCuts(animal) is not { } cuts)
            return Outcome.Skipped;
        // The animal is completed only after all its cuts are in the tray. If one does not fit,
        // the cuts already placed are destroyed with the rest and the animal stays as it was.
        if (!PlaceAll(tray, cuts))
        {
            DiscardAll(cuts);
            return Outcome.TrayFull;
        }
        HusbandryHelper.CompleteButcher(animal);
        return Outcome.Butchered;
    }

    private static Outcome TryStoreAnimal(GameItem animal, GameGridInventory tray)
    {
        if (IsGone(animal))
            return Outcome.Skipped;
        // Checked before the animal is killed, so a tray without room leaves it alive.
        if (!FitsTray(tray, animal))
            return Outcome.TrayFull;
        if (!HusbandryHelper.IsAnimalDead(animal))
            HusbandryHelper.OnAnimalDead(animal, playSound: false);
        // Room is asked for again because the item has since been turned into a carcass. If the
        // tray refuses it now, the animal is cut up instead, and that outcome is returned.
        if (GraphUtils.CanAccept(tray, animal) && GraphUtils.TryAcceptAll(tray, animal) == 0)
            return Outcome.Butchered;
        return TryButcherAnimal(animal, tray);
    }

    private static Outcome TryButcherFish(GameItem fish, GameGridInventory tray, GameItem? dispenser)
    {
        if (IsGone(fish) || AquacultureHelper.CreateFilletPieces(fish) is not { } pieces)
            return Outcome.Skipped;
        // The free room in the dispenser is shared out piece by piece. With 500 kcal free and
        // pieces of 300, 250 and 200, the first leaves 200, the second goes to the tray and the
        // third fills the rest.
        var budget = dispenser is null ? 0 : MachineFeedDispenser.MAX_KCAL - MachineFeedDispenser.GetStored(dispenser);
        List<GameItem> toDispenser = [],
            toTray = [];
        foreach (var piece in pieces)
        {
            var kcal = piece.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);
            if (dispenser is not null && IsFishMeat(piece) && kcal >= 0 && kcal <= budget)
            {
                toDispenser.Add(piece);
                budget -= kcal;
            }
            else
                toTray.Add(piece);
        }
        // Only the tray's share decides whether the fish can be cut. On failure the pieces meant
        // for the dispenser are discarded too, since none has been blended yet.
        if (!PlaceAll(tray, toTray))
        {
            DiscardAll(pieces);
            return Outcome.TrayFull;
        }
        fish.Destroy();
        // Blending waits until the fish is gone, so a failed cut never feeds the dispenser. A
        // piece the dispenser turns down is offered to the tray.
        foreach (var piece in toDispenser)
            if (!MachineFeedDispenser.TryBlendItem(dispenser!, piece))
                GraphUtils.NorvaneTryAdd(tray, piece);
        return Outcome.Butchered;
    }

    private static Outcome TryStoreFish(GameItem fish, GameGridInventory tray)
    {
        if (IsGone(fish))
            return Outcome.Skipped;
        if (!FitsTray(tray, fish))
            return Outcome.TrayFull;
        if (!AquacultureHelper.IsDead(fish))
            AquacultureHelper.OnFishDead(fish);
        if (GraphUtils.CanAccept(tray, fish) && GraphUtils.TryAcceptAll(tray, fish) == 0)
            return Outcome.Butchered;
        return TryButcherFish(fish, tray, dispenser: null);
    }

    private static bool FitsTray(GameGridInventory tray, GameItem creature)
    {
        // The finally block clears the field even if CanAccept throws, so a later check does not
        // see an old creature.
        fitCheckItem = creature;
        try
        {
            return GraphUtils.CanAccept(tray, creature);
        }
        finally
        {
            fitCheckItem = null;
        }
    }

    /// <summary>
    /// Stops at the first piece that does not go in completely and leaves the earlier ones in the
    /// tray, so a caller that gets false has to call DiscardAll.
    /// </summary>
    private static bool PlaceAll(GameGridInventory tray, List<GameItem> pieces)
    {
        foreach (var piece in pieces)
            if (
                !GraphUtils.CanAccept(tray, piece)
                || GraphUtils.TryAcceptAll(tray, piece) > 0
                || piece.parentInventory is null
            )
                return false;
        return true;
    }

    /// <summary>
    /// Handles a half-placed batch: pieces with a parent inventory are destroyed directly, and the
    /// others go through the check for unplaced items.
    /// </summary>
    private static void DiscardAll(List<GameItem> pieces)
    {
        foreach (var piece in pieces)
        {
            if (piece.parentInventory is not null)
                piece.Destroy();
            else
                GraphUtils.DestroyIfUnplaced(piece);
        }
    }

    /// <summary>
    /// Caviar and sturgeon roe are held back from the feed dispenser and go to the tray with the
    /// pieces that have no calorie tag.
    /// </summary>
    private static bool IsFishMeat(GameItem piece) =>
        piece.IsTag(FoodItemHelper.CALORIE_VALUE_TAG)
        && !piece.IsID(AquacultureItems.CAVIAR)
        && !piece.IsID(AquacultureItems.STURGEON_ROE);

    private static bool IsGone(GameItem item) => item is GameItemElement element && element.IsDestroyed();
}
