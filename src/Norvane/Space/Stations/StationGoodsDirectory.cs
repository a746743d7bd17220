using System.Runtime.CompilerServices;
using Norvane.Combat;
using static Norvane.Catalog.MedsItemDirectory;

namespace Norvane.Space;

/// <summary>
/// Goods the voyage's traders, drones and stations hand out that the store's catalogues leave unregistered. It belongs
/// to the voyage's scene alone, so the store's goods stay as they are.
/// </summary>
public sealed class StationGoodsDirectory : VoyageDirectory
{
    public override void InitDirectory()
    {
        Add("nutrifruit_packaged", UnusedDirectory.NutrifruitPackaged);
        // The bleeding warning names the pills among what heals, and a player dragged one onto his marine after
        // another: each only went into the marine's backpack. A pill is given as a dose is, the others sold beside it too.
        Add("bicarsole_pill", () => Injectable(UnusedDirectory.BicarsolePill()));
        Add("ocutol_pill", () => Injectable(UnusedDirectory.OcutolPill()));
        Add("fixalin_pill", () => Injectable(UnusedDirectory.FixalinPill()));
        AddInjector("green_injector", InjectorColor.Green);
        AddInjector("red_injector", InjectorColor.Red);
        AddInjector("blue_injector", InjectorColor.Blue);
        AddInjector("turquoise_injector", InjectorColor.Turquoise);
        AddInjector("white_injector", InjectorColor.White);
        AddInjector("blood_red_injector", InjectorColor.Blood_Red);
        Add("equipement_module_performance", ModuleDirectory.EquipmentPerformanceModule);
        Add("equipement_module_efficiancy", ModuleDirectory.EquipmentEfficiencyModule);
        Add("equipement_module_overclock", ModuleDirectory.EquipmentOverclockModule);
        Add("equipement_module_eco", ModuleDirectory.EquipmentEcoModule);
        Add("tac_entry_device", UnusedDirectory.TacitalEntryDevice);
        Add("coin", () => UnusedDirectory.Coin(1));
        Add("republic_keycard", KeyItemDirectory.RepublicKeycard);
        Add("pastel_keycard", KeyItemDirectory.PastelKeycard);
        Add("water_fountain", () => StationMachinery.CreateWaterFountain(isPaying: false));
        Add("nutrition_paste_dispencer", StationMachinery.CreateNutritionPasteDispencer);
    }

    void AddInjector(string identifier, InjectorColor color) =>
        Add(identifier, () =>
            Injectable(
                MedsItemDirectory.Injector(color, LocHelper.GetLocalizedItem($"item_{identifier}_name"), ability: null)
            )
        );

    // What the drop rule gives as a dose, alone or out of a bottle, as each is made: the tooltip asks here, so that
    // no dose the rule handles is left out of it. A list of its own beside the rule had missed the first-aid box's
    // bottle, which told only its name, maker and value.
    static readonly ConditionalWeakTable<GameItem, object> givenByADrop = [];

    /// <summary>Whether a drop onto one of the crew gives them this dose, or one out of this bottle.</summary>
    public static bool IsGivenByADrop(GameItem item) => givenByADrop.TryGetValue(item, out _);

    static GameItem GivenByADrop(GameItem item)
    {
        givenByADrop.AddOrUpdate(item, item);
        return item;
    }

    /// <summary>
    /// A crew member gives the dose to whoever its first effect is meant for, in a fight or out of one, and it is
    /// spent once given, as a thrown grenade is.
    /// </summary>
    internal static GameItem Injectable(GameItem injector)
    {
        if (injector.effects is not [var first, ..])
            return injector;
        var meantFor = first.abilityTargetType;
        return GivenByADrop(injector)
            .Holdable()
            .UsedOn(
                (dose, target) => PlayerAbilityItemDirectory.IsValidTarget(meantFor, dose, target),
                Inject,
                can: (dose, target) =>
                    PlayerAbilityItemDirectory.IsValidTarget(meantFor, dose, target) && DoseNeed.DoesGood(dose, target)
            );
    }

    /// <summary>
    /// The bandage's words say to drag a pill onto whoever is hurt, and a player dragged the first-aid box's bottle: it
    /// went into the backpack of the wounded, healing nobody. Dragged onto one of the crew, it gives them a dose.
    /// </summary>
    internal static GameItem GivesItsDoses(GameItem bottle) =>
        GivenByADrop(bottle)
            .Tagged(GeneralHelper.USED_BEFORE_STORED_TAG)
            .UsedOn(
                (self, target) =>
                    GameMaster.Exists
                    && DoseIn(self) is { effects: [var first, ..] } dose
                    && PlayerAbilityItemDirectory.IsValidTarget(first.abilityTargetType, dose, target),
                GiveADose,
                can: (self, target) =>
                    GameMaster.Exists
                    && DoseIn(self) is { effects: [var first, ..] } dose
                    && PlayerAbilityItemDirectory.IsValidTarget(first.abilityTargetType, dose, target)
                    && DoseNeed.DoesGood(dose, target)
            );

    // Out of anyone's kit, as in the ship's first-aid box, whoever is hurt takes the dose themselves.
    static void GiveADose(GameItem bottle, GameItem target)
    {
        if (DoseIn(bottle) is not { } dose || target is not GameCharacterItem member)
            return;
        var giver = GraphUtils.FindParentType<GameCharacterItem>(bottle) ?? member;
        var name = dose.GetDisplayName();
        // Where the dose came from is said with what it did, for the one said after the other took its place; in a
        // fight, where what it does is shown as the turn plays, it is said alone.
        var left = GraphUtils.FindAllChildrenType<GameItem>(bottle).Where(IsDose).Sum(item => item.unitCount) - 1;
        var words = Given(giver, member, name, bottle.GetDisplayName(), left);
        var saidWithIt = false;
        string Said()
        {
            saidWithIt = true;
            return words;
        }
        if (!GameMaster.current.raidManager.CastAbility(dose, target, giver, said: Said))
            return;
        Spend(dose);
        if (!saidWithIt)
            Banner.Show(words, ColorPalette.LightYellow);
    }

    public static string Given(
        GameCharacterItem giver,
        GameCharacterItem member,
        string dose,
        string bottle,
        int left
    ) =>
        (giver == member ? $"{member.name} took a {dose}" : $"{giver.name} gave {member.name} a {dose}")
        + $" from the {bottle}: {(left == 0 ? "none" : left.ToString(System.Globalization.CultureInfo.InvariantCulture))} left.";

    static bool IsDose(GameItem item) => item.effects is [_, ..];

    /// <summary>The first dose a bottle holds, which a drop of it gives.</summary>
    public static GameItem? DoseIn(GameItem bottle) =>
        GraphUtils.FindAllChildrenType<GameItem>(bottle).FirstOrDefault(IsDose);

    // Dragged out of one member's kit onto another, the dose lies in the other's kit by now; out of a fight it is the
    // first who gives it, and the log said "Daniel attempts to use Blue Stim Injector on Daniel" of Albert's stim.
    static void Inject(GameItem dose, GameItem target)
    {
        var raid = GameMaster.current.raidManager;
        var giver = raid.IsInCombat() || PlayerHand.HandedOverBy is not { health: > 0 } alive ? null : alive;
        if (raid.CastAbility(dose, target, giver))
            Spend(dose);
    }

    static void Spend(GameItem dose)
    {
        if (dose.unitCount > 1)
            dose.GetSplitItem(1).Destroy();
        else
            dose.Destroy();
    }
}
