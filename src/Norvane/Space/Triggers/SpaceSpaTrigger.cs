/*
 * Builds the encounter with a spa ship that sells two treatment packages. Each package choice
 * calls Package, which takes the credits, tells the player what was given and applies the named
 * combat effects to the crew; the choice then ends the event. The choices themselves check that
 * the credits are there, so that test and the price passed to Package have to be changed together.
 */
using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>A leisure ship whose spa packages leave the crew rested for a hundred turns.</summary>
public class SpaceSpaTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "spa_ship";
    protected override string CounterTag => "SPACE_SPA_EVENT_STARTED";

    public override EventData GenerateEvent()
    {
        var e = Begin(
            "Friendly Spa Ship",
            "You have arrived at a leisure ship.\r\nYou are greeted over the comms by an over-friendly attendant who informs you that they operate a spa ship and that their packages start at 100 Energy Credits. The attendant mentions the health benefits of using the spa.",
            "spa"
        );
        // The sum is written into the text while the event is built and is not a live counter; the
        // package choices read Credit() for themselves.
        Line(e, $"\r\nYou have a total of {ShipJournal.CreditsAboard(Ship)}.", ColorPalette.LightGreen);
        Line(e, "The scanner shows that the spa ship is unarmed.", ColorPalette.LightGreen);

        // Shared by both package choices, which call it last, once payment and effects are done,
        // so a visit allows one package.
        Action end = () => e.ForceEnd();
        // The price stands in four places that must agree: the label, the call to Package, the
        // enabled test and ShortOf. Credit() > 99 means that exactly 100 is enough.
        Choice(
            e,
            "$",
            "(100 Energy Credits) Pay for the standard spa package for the crew.",
            () =>
            {
                Package(
                    100,
                    "Your crew spent some time in the spa and returned relaxed and ready.",
                    "spa_heal",
                    "spa_acc",
                    "spa_cc"
                );
                end();
            },
            enabled: () => Credit() > 99,
            whyGreyed: ShortOf(100, "this package costs")
        );
        // Gives five effects to the standard package's three: spa_heal2 takes the place of
        // spa_heal, and spa_dodge and spa_max_hp are added. The same four places hold its price,
        // with 150 credits just enough.
        Choice(
            e,
            "$$",
            "(150 Energy Credits) Pay for the premium spa package for the crew.",
            () =>
            {
                Package(
                    150,
                    "Your crew spent some quality time in the spa and returned focused and ready.",
                    "spa_heal2",
                    "spa_acc",
                    "spa_cc",
                    "spa_dodge",
                    "spa_max_hp"
                );
                end();
            },
            enabled: () => Credit() > 149,
            whyGreyed: ShortOf(150, "this package costs")
        );
        // StandDownAndPart is called now, with this event, and what it returns becomes the
        // callback; Armed is passed uncalled.
        Choice(e, "rob", "(Hostile) Rob the spa ship.", StandDownAndPart(e), enabled: Armed, needs: NeedsWeapons);
        Choice(
            e,
            "open_fire",
            "(Hostile) Open fire on the spa ship.",
            StandDownAndPart(e),
            enabled: Armed,
            needs: NeedsWeapons
        );
        Choice(e, "cancel", "Do nothing for now.", Nothing);
        return e;
    }

    public const string EachOfTheCrew = "Each of the crew was given:";

    /// <summary>
    /// Takes the price without testing the credit, so the caller must have done so. The identifiers
    /// in effects serve twice, first for the description and then for the treatment, which keeps
    /// what is told in step with what is applied.
    /// </summary>
    static void Package(int price, string done, params string[] effects)
    {
        Ship.RemoveEnergyCredit(price);
        Show(done, ColorPalette.LightGreen);
        // "Returned relaxed and ready" was all a player was told for the credits, of a crew already well.
        var given = new RichTextBuilder(100).AddLine(EachOfTheCrew, color: ColorPalette.LightGreen);
        AbilityItemHelper.DescribeEffects(
            given,
            effects.Select(DirectoryMaster.CombatAbilityEffect),
            CombatAbilityEffect.TargetType.none
        );
        // With no overlay the list is skipped and the treatment below still goes ahead.
        OverlayHandler.InstanceOrNull?.PushEventRichText(given);
        foreach (var member in Ship.GetCrew())
        {
            // Effects are looked up again by identifier for each crew member: four crew on the
            // standard package make 4 * 3 = 12 applications.
            foreach (var effect in effects)
                member.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect(effect), null);
            // Comes after the inner loop, so it runs once per member with the whole package
            // applied.
            member.Validate();
        }
        // What the treatment shows plays now, not with the next turn that happens to start the show.
        ActionQueue.current.Next();
    }
}
