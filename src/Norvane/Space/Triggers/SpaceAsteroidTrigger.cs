/*
 * Lets the crew mine an asteroid as often as the player likes, trading a turn and a growing risk
 * for ore. GenerateEvent creates one Mining object, and the choices' lambdas capture it, so the
 * count of runs, the richness and the ore box last from one pick to the next. Each pick runs Mine,
 * which passes the turn, asks MiningHelper for the accident and the yield, fills the box and
 * reports the danger.
 */
using static Norvane.Space.EncounterHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>A large asteroid that can be mined turn after turn, each time a little more dangerously.</summary>
public sealed class SpaceAsteroidTrigger : SpaceEncounterTrigger
{
    protected override string PointIdentifier => "mining_asteroid";
    protected override string CounterTag => "SPACE_ASTEROID_EVENT_STARTED";
    protected override bool GivesNavDisk => true;

    sealed class Mining
    {
        /// <summary>
        /// An index from 0 to 2, drawn once per asteroid. It picks the word in richness, so 1 reads
        /// "rich", and MineAsteroid receives the same number: the range and the word list must keep
        /// the same length.
        /// </summary>
        public int mineralLevel;
        public int timeMined;
        /// <summary>
        /// One box serves all the runs, so ore from later turns is added to what is already there.
        /// </summary>
        public required GameItem container;
        public bool canCheckLootbag;
    }

    public override EventData? GenerateEvent()
    {
        var state = new Mining { mineralLevel = RNG.GetRandomInt(0, 2), container = Made("lootbox_medium") };
        var happening = Begin("Mineral-Rich Asteroid", "You have arrived at a large asteroid.", "event_asteroid");
        string[] richness = ["adequate", "rich", "very rich"];
        NewLine(
            happening,
            "The scanner indicates that it is " + richness[state.mineralLevel] + " in minerals.",
            LightGreen
        );
        // The power shown here is read on arrival, whereas Mine reads it afresh on every run.
        NewLine(happening, "Your ship has a total mining power of " + Ship.GetShipMiningCapacity() + ".", LightGreen);
        Choice(happening, "mine", "(End Turn) Mine the asteroid.", () => Mine(state));
        Choice(
            happening,
            "loot",
            "Check the mined ore.",
            () => Open(state.container),
            enabled: () => state.canCheckLootbag
        );
        Choice(happening, "cancel", "Do nothing for now.");
        return happening;
    }

    /// <summary>Said once a turn spent on the rock has shown it, not at the arrival, whose lines are the scanner's.</summary>
    public const string NoMiningPower =
        "With no mining power aboard, the crew could cut nothing from it: only a ship with a mining system can mine.";

    static void Mine(Mining state)
    {
        Show("Your crew has spent some time mining the asteroid.");
        // The turn is advanced by a callback that FadeBlock is given for the middle of the fade,
        // not by a direct call in this method.
        OverlayHandler.current.FadeBlock(
            0.2f,
            0.6f,
            fadeMiddleAction: () => GameMaster.current.turnManager.NextTurn(),
            fadeBeginAction: () => AudioManager.Instance.Play(AudioHelper.MINING_DRILL),
            darkness: 1
        );
        var (accident, common, rare) = MiningHelper.MineAsteroid(
            state.timeMined,
            state.mineralLevel,
            Ship.GetShipMiningCapacity()
        );
        // The accident value is both flag and damage: zero means that nothing happened, and
        // anything above it is passed on as the size of the hit. The ore of that run is still
        // added afterwards.
        if (accident > 0)
        {
            Show("An accident has occurred during mining!", LightRed);
            SpaceBattleHelper.TakingHit(accident);
        }
        MiningHelper.AddMinedOre(state.container, common, rare);
        // A ship with no drill spent the turn, was told its crew had mined, and opened an empty box.
        if (common + rare == 0 && Ship.GetShipMiningCapacity() <= 0)
            Show(NoMiningPower, LightYellow);
        // Raised after the yield is worked out and before the danger is reported. The first run
        // thus mines with 0, then says "1 time." and gives the danger level for 1, the count that
        // the next run will mine with.
        state.timeMined++;
        Show(
            "We have mined the asteroid " + state.timeMined + (state.timeMined == 1 ? " time." : " times."),
            LightYellow
        );
        Show(
            "With the debris floating around from the mining operation, there is a "
                + MiningHelper.GetDangerLevel(state.timeMined)
                + ".",
            LightYellow
        );
        Open(state.container);
        OverlayHandler.current.ShowEvent();
        // Unlocks "Check the mined ore.", which stays greyed until one run has been made.
        state.canCheckLootbag = true;
    }
}
