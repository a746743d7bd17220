using System.Runtime.CompilerServices;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>
/// Whether a machine that works overnight will work tonight, and if not, the first thing it lacks: told alike at the
/// bed, at the foot of its window and in the morning's report. Each machine says only what it lacks; the words around
/// that are the same for all of them.
/// </summary>
public static class OvernightWork
{
    /// <summary>A Mechanic clause that ends "Idle tonight: …" and "Your … stood idle overnight: …".</summary>
    public sealed record Lack(string Key, params object[] Arguments)
    {
        public string Said => LocHelper.GetLocalizedMechanic(Key, Arguments);

        /// <summary>Whether it is the battery that is wanting, which the battery's own line also says.</summary>
        public bool IsPower => Key is NoBattery or NoPower;
    }

    private const string NoBattery = "mech_lacks_battery";

    // Letters of a line that go across the narrowest of these windows, the recharger's rail.
    private const int NarrowLineLetters = 30;
    private const string NoPower = "mech_lacks_power";

    private static readonly ConditionalWeakTable<GameItem, Func<GameItem, (string Text, bool Idle)?>> words = [];

    /// <summary>
    /// Makes the machine tell whether it works tonight. Its own work runs after the morning's word is taken, so the
    /// word is about the night as the player left it.
    /// </summary>
    /// <param name="lacks">The first thing that keeps it from a night's work, or null when it will work.</param>
    public static GameItem WorksOvernight(this GameItem machine, Func<GameItem, Lack?> lacks)
    {
        words.AddOrUpdate(machine, self => lacks(self) is { } lack ? (Idle(lack), true) : (Works, false));
        machine.onCycleEndSlotItemFunc = SayWhyItStandsIdle(lacks) + machine.onCycleEndSlotItemFunc;
        if (machine.contentWindow?.childElement is MachineryPanelRow row)
            row.SetFooter(TonightPanel(machine, lacks));
        return machine;
    }

    /// <summary>For a machine that has finer words of its own at the bed and in the morning.</summary>
    public static GameItem SaysTonight(this GameItem machine, Func<GameItem, (string Text, bool Idle)?> word)
    {
        words.AddOrUpdate(machine, word);
        return machine;
    }

    /// <summary>The bedtime word: what the machine does tonight, or why it stands idle. Null for any other item.</summary>
    public static (string Text, bool Idle)? SayTonight(GameItem item) =>
        MachineBrokenHelper.IsBroken(item) || !words.TryGetValue(item, out var word) ? null : word(item);

    /// <summary>The battery's want, for machines that work on nothing but their charge.</summary>
    public static Lack? PowerLack(GameItem machine) =>
        !MachineHelper.HasBattery(machine) ? new Lack(NoBattery)
        : !MachineHelper.CanPower(machine) ? new Lack(NoPower, MachineryHelper.GetMachinePowerUsage(machine))
        : null;

    private static string Works => LocHelper.GetLocalizedMechanic("mech_tonight_works");

    private static string Idle(Lack lack) => LocHelper.GetLocalizedMechanic("mech_tonight_idle", lack.Said);

    private static Action<GameItem, GameInventory?, SlotMarker?> SayWhyItStandsIdle(Func<GameItem, Lack?> lacks) =>
        (machine, _, _) =>
        {
            // The night it did nothing said nothing, and the player found out only by opening it.
            if (lacks(machine) is { } lack)
                NightLog.Warn("mech_nightlog_machine_idle", InPassing(machine.GetDisplayName()), lack.Said);
        };

    /// <summary>
    /// The name as a sentence says it, as the furnace's and the purifier's lines do: "your wine rack". A word in
    /// capitals or with a figure in it, as in "3D" or "DNA", stays as it is.
    /// </summary>
    private static string InPassing(string name) =>
        string.Join(
            ' ',
            name.Split(' ').Select(word => word.Skip(1).All(char.IsLower) ? word.ToLowerInvariant() : word)
        );

    // Said at the window's foot, each sentence on its own line, since some of these windows are narrow.
    private static MachineryPanel TonightPanel(GameItem machine, Func<GameItem, Lack?> lacks)
    {
        var line = new MachineryText(size: 7, alignment: Alignment.MiddleLeft, uppercase: false);
        line.handler.rectangle.GetOrAdd<TonightLineWatch>().Follow(machine, line, lacks);
        return new MachineryPanel(labelText: null, line, "tonight line");
    }

    /// <summary>Keeps the line true while the window is open: what goes in and out of it changes the night.</summary>
    private sealed class TonightLineWatch : Component
    {
        private GameItem? machine;
        private MachineryText? line;
        private Func<GameItem, Lack?>? lacks;

        public void Follow(GameItem owner, MachineryText text, Func<GameItem, Lack?> lacking) =>
            (machine, line, lacks) = (owner, text, lacking);

        protected override void OnEnable() => Refresh();

        protected override void Update() => Refresh();

        private void Refresh()
        {
            if (machine is null || line is null || lacks is null)
                return;
            var said = Said(machine, lacks(machine));
            if (said == line.GetText())
                return;
            line.SetText(said);
            line.handler.FindParentElement<PixelWindow>()?.Validate();
        }

        private static string Said(GameItem machine, Lack? lack)
        {
            // A machine with no battery of its own has a narrow window, which one long line stood out of.
            if (MachineHelper.GetBatterySlot(machine) is null)
                return MachineHelper.Wrapped(
                    RenderHandler.ApplyRichTextColorTag(
                        lack is null ? Works : Idle(lack),
                        lack is null ? LightGreen : LightOrange
                    ),
                    NarrowLineLetters
                );
            // A want of charge is the battery's own sentence; said twice, it pushed the rest off the line.
            (string, bool)? tonight =
                lack is null ? (Works, false)
                : lack.IsPower ? null
                : (Idle(lack), true);
            return MachineHelper.SayWhatTheBatteryIsGoodFor(machine, tonight, stacked: true);
        }
    }
}
