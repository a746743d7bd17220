using System.Globalization;
using static Norvane.Space.EncounterHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// A derelict on the navigation list. The crew may cut it apart turn after turn, each salvage stirring up more debris,
/// until they think better of it. It starts once for the process: the point stays marked.
/// </summary>
public sealed class SpaceShipwreckTrigger : EventTrigger
{
    public const string SPACE_WRECK_EVENT_STARTED = "SPACE_WRECK_EVENT_STARTED";

    public const string NothingWithoutAGantry =
        "Your crew comes back empty-handed: without a salvage gantry aboard, nothing can be cut loose from the wreck.";

    public const string NoGantryAboard =
        "With no salvage gantry aboard, the crew can cut nothing loose from it: a salvage would bring nothing back.";

    static readonly string[] States = ["shattered", "ruptured", "disabled"];
    static readonly string[] Sizes = ["a small", "a", "a large"];

    static GameMaster Root => GameMaster.current;

    public override bool? Trigger()
    {
        Root.worldTags.GetTag(SPACE_WRECK_EVENT_STARTED);
        var ship = Root.shipManager;
        return ship.nextPOI is OverworldSpace { identifier: "shipwreck", isEventTriggered: false } && !ship.isTransit
            ? true
            : null;
    }

    public override EventData? GenerateEvent() => new Wreck(RNG.GetRandomInt(0, 2), RNG.GetRandomInt(0, 2)).Event;

    /// <summary>One derelict: its state, its size, and what salvaging it has left so far.</summary>
    sealed class Wreck
    {
        readonly int state;
        readonly int size;
        readonly GameItem container = DirectoryMaster.Item("lootbox_medium", isOwned: true);
        int debrisLevel;
        bool showLoot;

        public Wreck(int state, int size)
        {
            (this.state, this.size) = (state, size);
            var text = new RichTextBuilder().Add(
                $"You have arrived at {Sizes[size]} derelict ship. It is {States[state]}; "
                    + "you can salvage something from it. "
            );
            text.AddLine(
                $"\r\nYour ship has a total salvage power of {Text(Root.shipManager.GetShipSalvageCapacity())}.",
                color: LightGreen
            );
            // "You can salvage something from it" and then, a turn later, nothing cut loose: a ship without a gantry
            // hears before it tries.
            if (Root.shipManager.GetShipSalvageCapacity() == 0)
                text.AddLine(NoGantryAboard, color: LightOrange);
            Event = new EventData().SetText("Shipwreck", text);
            Event.startAction = _ => Begin();
            Choice(Event, "recycle", "Salvage the derelict ship.", Salvage);
            Choice(
                Event,
                "loot",
                "Check the salvaged items.",
                () => OverlayHandler.current.ShowInventory(container),
                enabled: () => showLoot
            );
            Choice(Event, "cancel", "Do nothing for now.");
        }

        public EventData Event { get; }

        static void Begin()
        {
            var started = Root.worldTags.GetTag(SPACE_WRECK_EVENT_STARTED);
            started.SetInt(started.valueInt + 1);
            if (Root.shipManager.nextPOI is OverworldSpace point)
                point.isEventTriggered = true;
            NavDiskHelper.HandleNavDiskOnArrivalToPoi();
        }

        // The turn passes behind the fade, but the crew's report comes at once.
        void Salvage()
        {
            var overlay = OverlayHandler.current;
            overlay.FadeBlock(
                fadeBeginAction: () => AudioManager.Instance.Play("WELD"),
                fadeMiddleAction: () => Root.turnManager.NextTurn()
            );
            var power = Root.shipManager.GetShipSalvageCapacity();
            // Without a gantry nothing is cut loose, and a report of salvage over an empty box misled the player.
            Push(
                power > 0 ? "Your crew has salvaged part of the wreck." : NothingWithoutAGantry,
                power > 0 ? LightGreen : LightOrange
            );
            var (damage, level) = SalvageSystemHelper.SalvageWreck(container, debrisLevel, power, state, size);
            debrisLevel = level;
            if (damage != 0)
            {
                Push("A collision with the debris has occurred!", LightRed);
                SpaceBattleHelper.TakingHit(damage);
            }
            Push($"Current debris level: {Text(debrisLevel)}%", LightYellow);
            showLoot = true;
            // An empty box opened over the event, and the words that said why it was empty went unseen: with nothing
            // salvaged the event comes back instead, and "Check the salvaged items." still opens the box.
            if (GraphUtils.FindAllChildrenType<GameItem>(container).Count > 0)
                overlay.ShowInventory(container);
        }

        static void Push(string line, ColorPalette color) =>
            OverlayHandler.current.PushEventRichText(new RichTextBuilder().AddLine(line, color: color));

        static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
