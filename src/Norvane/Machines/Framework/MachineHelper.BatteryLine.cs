using System.Text;
using System.Text.RegularExpressions;
using static Norvane.Machines.PowerHelper;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

// How long a battery lasts and where the next charge comes from were told nowhere: the cell's picture only grew
// redder night by night. Told in a tooltip, they lay over the client at the counter, so the machine's window says them.
public static partial class MachineHelper
{
    // Lettered as the trade slate's rows beside it: a size smaller read at nine pixels. Beside the slate the window has
    // no room for a taller foot, so it stays one line where it can.
    private const int BatteryLineSize = 8;

    /// <summary>The panel under a machine's others on what the battery in its slot is good for.</summary>
    /// <param name="tonight">
    /// Why the machine will do nothing tonight for want of what it works on, or that it works tonight, or null.
    /// </param>
    /// <param name="stacked">Each sentence on a line of its own, for a window too narrow for them side by side.</param>
    public static MachineryPanel BatteryPanel(
        GameSlotInventory batterySlot,
        Func<GameItem, (string Text, bool Idle)?>? tonight = null,
        bool stacked = false
    )
    {
        var line = new MachineryText(size: BatteryLineSize, alignment: Alignment.MiddleLeft, uppercase: false);
        line.handler.rectangle.GetOrAdd<BatteryLineWatch>().Follow(batterySlot, line, tonight, stacked);
        return new MachineryPanel(labelText: null, line, "battery line");
    }

    /// <summary>
    /// How many nights' work the battery holds at the machine's draw, and where charge comes from. A machine that will
    /// stand idle tonight says why first, in the room of the word on where charge comes from (or, for a converter or a
    /// cell that has none, of the word on charge): the battery's nights alone read as though the night's work were sure.
    /// </summary>
    public static string SayWhatTheBatteryIsGoodFor(
        GameItem machine,
        (string Text, bool Idle)? tonight = null,
        bool stacked = false
    )
    {
        var said = tonight is (var works, false)
            // A loaded machine's window spoke only of its battery, and the player guessed that it would run.
            ? WorksThenBattery(works, SayWhatTheBatteryIsGoodForOnOneLine(machine, null))
            : SayWhatTheBatteryIsGoodForOnOneLine(machine, tonight?.Text);
        if (stacked)
            return Wrapped(said, StackedLineLetters);
        // Lettered as the slate's rows, a long line in one widened the furnace's window over the whole slate: each
        // such line, the battery's under "Works tonight." too, is broken into two of about half its length.
        return string.Join('\n', said.Split('\n').Select(Halved));

        static string Halved(string line) =>
            Seen(line) > WidestLineLetters ? Wrapped(line, Seen(line) / 2 + HalfSlack) : line;
    }

    // Letters of one line that go across the widest machine window: the furnace's word on its modules, put before the
    // battery's, widened its window past the screen's edge. Lettered larger, the word on tonight's work and the
    // battery's in one line widened the furnace's window over the whole trade slate: the first goes on a line of its own.
    private const int WidestLineLetters = 110;

    // Letters a half line may run past the middle, so that the break falls between words.
    private const int HalfSlack = 12;

    private static string WorksThenBattery(string works, string battery)
    {
        var green = RenderHandler.ApplyRichTextColorTag(works, LightGreen);
        return Seen(works) + 1 + Seen(battery) > WidestLineLetters ? $"{green}\n{battery}" : Lines(green, battery);
    }

    private static int Seen(string text) => Regex.Replace(text, "<[^>]*>", "").Length;

    // Letters of the battery line that go across the narrowest machine window, its water slot and module bay.
    private const int StackedLineLetters = 62;

    /// <summary>Breaks the words into lines of at most so many letters, not counting the colour tags.</summary>
    internal static string Wrapped(string text, int letters)
    {
        var lines = new List<string>();
        var (line, length) = (new StringBuilder(), 0);
        foreach (var word in text.Split(' '))
        {
            var seen = Regex.Replace(word, "<[^>]*>", "").Length;
            if (length > 0 && length + 1 + seen > letters)
            {
                lines.Add(line.ToString());
                (line, length) = (new StringBuilder(), 0);
            }
            if (length > 0)
                (line, length) = (line.Append(' '), length + 1);
            (line, length) = (line.Append(word), length + seen);
        }
        lines.Add(line.ToString());
        return string.Join('\n', lines);
    }

    private static string SayWhatTheBatteryIsGoodForOnOneLine(GameItem machine, string? idleTonight)
    {
        var draw = MachineryHelper.GetMachinePowerUsage(machine);
        var (charge, supply) = GetBatterySlot(machine)?.currentItem switch
        {
            null => (Warning("mech_battery_line_none", draw), Said("mech_battery_line_supply")),
            var converter when CurrentConverterHelper.IsCurrentConverter(converter) => (
                ConverterLine(converter, draw),
                null
            ),
            var cell when HypertechBatteryHelper.IsHypertechBattery(cell) => (HypertechLine(cell, draw), null),
            var battery => (HowManyNights(battery, draw), WhereChargeComesFrom(battery, draw)),
        };
        if (idleTonight is null)
            return Lines(charge, supply);
        // A converter or a cell has no second sentence to make room, so what it says of charge waits for a night of
        // work; said beside the idle sentence, it widened the window over the counter.
        var idle = RenderHandler.ApplyRichTextColorTag(idleTonight, LightOrange);
        return supply is null ? idle : Lines(idle, charge);
    }

    // The night draws on the converter only while it is on, the level has power, and its bill is among the night's:
    // a bill unticked at the end of the day stays unticked.
    private static string ConverterLine(GameItem converter, int draw) =>
        !CurrentConverterHelper.IsOn(converter) ? Warning("mech_battery_line_converter_off")
        : CurrentConverterHelper.IsBlackedOut() ? Warning("mech_battery_line_converter_blackout")
        : StoreService.GetCurrentConverterService() is { unlocked: true, isUsing: false }
            ? Warning("mech_battery_line_converter_unticked", Said("service_current_converter"))
        : Said("mech_battery_line_converter", draw, Said("service_current_converter"));

    private static string HypertechLine(GameItem cell, int draw) =>
        NightsOfWork(cell, draw) is null
            ? Said("mech_battery_line_forever", draw)
            : Warning("mech_battery_line_hypertech_weak", HypertechBatteryHelper.GetOutput(cell), draw);

    private static string HowManyNights(GameItem battery, int draw) =>
        NightsOfWork(battery, draw) switch
        {
            null => Said("mech_battery_line_forever", draw),
            0 => Warning("mech_battery_line_flat", draw),
            var nights => Said("mech_battery_line_nights", draw, nights),
        };

    private static string? WhereChargeComesFrom(GameItem battery, int draw) =>
        IsDisposablePowerSource(battery) ? Said("mech_battery_line_disposable")
        : NightsOfWork(battery, draw) is null ? null
        : Said("mech_battery_line_recharge");

    private static string Said(string key, params object[] arguments) => LocHelper.GetLocalizedMechanic(key, arguments);

    private static string Warning(string key, params object[] arguments) =>
        RenderHandler.ApplyRichTextColorTag(Said(key, arguments), LightOrange);

    private static string Lines(params string?[] sentences) => string.Join(' ', sentences.OfType<string>());

    /// <summary>Keeps the line true while the window is open: the charge, the cell and the draw all change.</summary>
    private sealed class BatteryLineWatch : Component
    {
        private GameSlotInventory? slot;
        private MachineryText? line;
        private Func<GameItem, (string Text, bool Idle)?>? tonight;
        private bool stacked;

        public void Follow(
            GameSlotInventory batterySlot,
            MachineryText text,
            Func<GameItem, (string Text, bool Idle)?>? word,
            bool onLinesOfTheirOwn
        ) => (slot, line, tonight, stacked) = (batterySlot, text, word, onLinesOfTheirOwn);

        // Also as the window opens, so that it opens at its full size.
        protected override void OnEnable() => Refresh();

        protected override void Update() => Refresh();

        private void Refresh()
        {
            if (slot?.GetParentItem() is not { } machine || line is null)
                return;
            var said = SayWhatTheBatteryIsGoodFor(machine, tonight?.Invoke(machine), stacked);
            if (said == line.GetText())
                return;
            line.SetText(said);
            line.handler.FindParentElement<PixelWindow>()?.Validate();
        }
    }
}
