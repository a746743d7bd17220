using static Norvane.Space.EncounterHelper;

namespace Norvane.Space;

/// <summary>The welcome of a new voyage, with a page of advice for each of the ship's essentials.</summary>
public class TutorialTrigger : EventTrigger
{
    public const string TUTORIAL_SPACE = "tutorial_space";
    const string CounterTag = "TUTORIAL_EVENT_STARTED";

    const ColorPalette Green = ColorPalette.LightGreen;
    const ColorPalette Cyan = ColorPalette.LightCyan;

    // No choice ends the welcome, so "Begin." brings it back over the ship with its hint, and two players took it for
    // a start that did nothing: the Navigation the hint names lies behind the window until its X is pressed.
    public const string PastTheWelcome =
        "This welcome stays open until the ship first leaves: close it with the red X at its top right to reach the ship, and the Event button brings it back.";

    // "Food, Water and Meds keep your crew alive", and two players looked for food the voyage never asks for: the crew
    // has thirst and no hunger, and what food is found is for trading. Every sentence after it that said so read as
    // the welcome taking itself back, "Food keeps them alive by trade alone, since no one aboard goes hungry" the last
    // of them: the sentence itself goes on to say how each of the three keeps the crew alive. "The food is traded for
    // both, as no one aboard eats" left a player asking what "both" were, and "the food, which nobody aboard eats, is
    // traded" read oddly.
    // "The crew drinks the water" read as the crew helping itself to what lay aboard, and a player waited for it to:
    // drinking is the player's to share out, as the end of a crew dead of thirst beside its water says too. (A kit's
    // bottle switched to sipping is drunk from by itself, but it starts switched off.)
    // A ship with no recycler was told to double-click the recycler's tank.
    public static string HowEachKeepsThemAlive(bool recycles) =>
        ": the crew drinks only what you share out to it (double-click "
        + WaterVessels.Of(recycles)
        + "), the meds heal them, and the food is for trading: no one aboard eats it, but traders take it for water and meds.";

    public override bool? Trigger() =>
        Ship.nextPOI is OverworldSpace { identifier: TUTORIAL_SPACE, isEventTriggered: false } && !Ship.isTransit
            ? true
            : null;

    public override EventData GenerateEvent()
    {
        var e = new EventData().SetText("Welcome to Subspace", "").SetImage("event_subspace");
        e.text!.Add("Your ship and crew have been mysteriously warped into the dreaded")
            .Add(" Subspace", Cyan)
            .AddLine(" during their last voyage!")
            .Add("You must explore and find")
            .Add(" Energy Credits", Green)
            .Add(" and")
            .Add(" Exotic Fuel Cells", Green)
            .Add(" to keep your ship powered and moving.")
            .Add(" Food", Green)
            .Add(",")
            .Add(" Water", Green)
            .Add(" and")
            .Add(" Meds", Green)
            .Add(" keep your crew alive" + HowEachKeepsThemAlive(Ship.HasWaterRecycler()))
            // Most ships set out with no recycler and nothing to drink, and "traders sell it" sent a new crew to
            // traders who sold none.
            .Add(" " + ThirstWarning.WhereWaterIs);
        e.startAction = _ =>
        {
            CountStart(CounterTag);
            if (Ship.nextPOI is OverworldSpace point)
                point.isEventTriggered = true;
        };

        Choice(e, "question", "Basic tutorial on the Navigation System.", () => Page(Navigation()));
        Choice(e, "question", "Basic tutorial on the Propulsion System.", () => Page(Propulsion()));
        Choice(e, "question", "Basic tutorial on the Ship Hull.", () => Page(Hull()));
        Choice(e, "question", "Basic tutorial on Crew Survival.", () => Page(Survival()));
        // The welcome stays open until the first departure; its closing hint needs saying only once.
        var hasBegun = false;
        Choice(e, "ok", "Begin.", () =>
        {
            if (!hasBegun)
                Begin();
            hasBegun = true;
        });
        return e;
    }

    static void Begin()
    {
        if (OverlayHandler.InstanceOrNull is not { } overlay)
            return;
        overlay.PushEventRichText(
            Block()
                .Add("You can start exploring the Subspace by starting a Scan in the ", Green)
                .Add("Navigation", Cyan, bold: true)
                .Add(" Interface.", Green)
        );
        overlay.PushEventRichText(Block().Add(PastTheWelcome, ColorPalette.LightYellow));
    }

    static void Page(RichTextBuilder[] blocks)
    {
        if (OverlayHandler.InstanceOrNull is not { } overlay)
            return;
        overlay.PushEventRichText(Block().AddLine(" "));
        foreach (var block in blocks)
            overlay.PushEventRichText(block);
    }

    static RichTextBuilder Block() => new(100);

    static RichTextBuilder Heading(string text) => Block().AddLine(text, color: Green, bold: true);

    static RichTextBuilder[] Navigation() =>
        [
            Heading("Tutorial on the Navigation System:")
                .Add("A Navigation System is present on every ship. When the ship is powered,", Green)
                .Add(
                    " the Navigation System will draw energy from the ship to charge itself. Once fully charged, you can perform a scan that will reveal",
                    Green
                )
                .Add(" Points of Interest (POI).", Cyan, bold: true)
                .Add(" Like most Ship Systems, the Navigation System can be upgraded by inserting", Green)
                .Add(" System Modules.", Cyan, bold: true)
                .AddLine(
                    " The number of POIs scanned depends on the upgrades that the Navigation System has.",
                    color: Green
                ),
            Block()
                .Add("Points of Interest (POI)", Cyan, bold: true)
                .Add(" can be friendly or hostile space stations that you can", Green)
                .Add(" dock", Cyan, bold: true)
                .Add(" with and explore with your crew.", Green)
                .AddLine(" POIs can also be unique or recurring events that take place in space.", color: Green),
        ];

    static RichTextBuilder[] Propulsion() =>
        [
            Heading("Tutorial on the Propulsion System:")
                .Add(
                    "A Propulsion System is present on every ship. It's used to move the ship between Points of Interest.",
                    Green
                )
                .Add(" It only consumes", Green)
                .Add(" Exotic Fuel Cells", Cyan, bold: true)
                .AddLine(" placed inside the System's inventory.", color: Green),
            Block()
                .Add("Like most Ship Systems, the Propulsion System can be upgraded by inserting", Green)
                .Add(" System Modules.", Cyan, bold: true)
                .AddLine(" Propulsion Speed and Fuel Consumption depend on the System's upgrades.", color: Green),
        ];

    static RichTextBuilder[] Hull() =>
        [
            Heading("Tutorial on the Ship Hull:")
                .Add(
                    "The hull of your ship is the only thing protecting the crew against the vacuum of the Subspace!",
                    Green
                )
                .Add(" If the hull's", Green)
                .Add(" Integrity", Cyan, bold: true)
                .Add(" reaches 0, the ship will break and the crew will be killed!", Green)
                .Add(" Armour", Cyan, bold: true)
                .AddLine(" can reduce the damage the Hull takes.", color: Green),
            Block()
                .Add("The Ship Hull can be repaired at a", Green)
                .Add(" Repair Ship. Maintenance Rate", Cyan, bold: true)
                .AddLine(" is a multiplier defining how easily the Hull can be repaired.", color: Green),
        ];

    static RichTextBuilder[] Survival() =>
        [
            Heading("Tutorial on Crew Survival:")
                .Add("All crewmates have a", Green)
                .Add(" Thirst", Cyan, bold: true)
                .Add(" stat. If it reaches 0, the crewmate will die.", Green)
                .Add(" A low Thirst stat will give a penalty to that crewmate in combat,", ColorPalette.LightOrange)
                .Add(
                    " so make sure the crew stays hydrated. Drinks can be found in POIs all over the Subspace.",
                    Green
                ),
        ];
}
