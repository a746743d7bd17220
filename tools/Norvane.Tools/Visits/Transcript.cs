/*
 * Turns a running visit into lines of text by comparing the store with what it looked like before.
 * The fields hold the last known state: the goods seen, the figures, the last line spoken and
 * whether a client was there. Watch compares and updates them every frame, while Answer and Note
 * add lines when called. Create it before the visit begins, since the state at that moment is the
 * baseline.
 */
namespace Norvane.Tools;

/// <summary>Writes down a visit as it is played: who says what, and in brackets what changes in the store.</summary>
internal sealed class Transcript(GameSession game)
{
    private readonly List<string> lines = [];
    /// <summary>
    /// Goods already on the counter at the start count as seen and are not written down.
    /// </summary>
    private readonly HashSet<GameItem> goods = [.. game.FrontCounter.childItems];
    private readonly Dictionary<string, int> figures = Figures(game).ToDictionary();
    private Dialogue? lastLine;
    private bool wasPresent;

    public IReadOnlyList<string> Lines => lines;

    public void Note(string happening) => lines.Add($"  [{happening}]");

    /// <summary>
    /// Lists every choice: '&gt;' marks the one taken, '-' one that was open and 'x' one that was
    /// disabled.
    /// </summary>
    public void Answer(Dialogue question, int chosen)
    {
        foreach (var (index, (_, answer, _)) in question.choices.Index())
        {
            var mark =
                index == chosen ? '>'
                : question.IsChoiceEnabledAt(index) ? '-'
                : 'x';
            lines.Add($"  {mark} {answer?.plainText}");
        }
    }

    /// <summary>To be called every frame.</summary>
    public void Watch()
    {
        WatchCounter();
        foreach (var (name, now) in Figures(game))
        {
            // A figure that appears for the first time is only remembered. After that, credits
            // going from 150 to 120 are noted as a change of -30.
            if (figures.TryGetValue(name, out var before) && now != before)
                Note($"{name} {RNG.FormatIntDisplay(now - before)}");
            figures[name] = now;
        }

        // A line stays on display for many frames, so it is written only when it differs from the
        // last.
        if (game.Conversation.displayingUncompletedDialog is { } line && line != lastLine)
        {
            lines.Add($"  {SpeakerOf(line)}: {line.plainText}");
            lastLine = line;
        }

        // Leaving is the step from a client present to none, so it is noted once.
        if (wasPresent && game.Store.CurrentClient is null)
            Note("leaves");
        wasPresent = game.Store.CurrentClient is not null;
    }

    private static IEnumerable<(string, int)> Figures(GameSession game) =>
        (game.Store.storeReputations ?? [])
            .Select(faction => (faction.factionDisplay, faction.GetReputation()))
            .Append(("credits", game.Cash));

    private void WatchCounter()
    {
        // Add returns true only for an item not seen before, so the filter also remembers it. An
        // item taken off the counter and put back is not noted again.
        foreach (var lot in game.FrontCounter.childItems.Where(goods.Add).GroupBy(GeneralHelper.IsItemOwned))
        {
            // Two items "salve" and one "battery_hub" read "2 salve, battery_hub".
            var kinds = lot.CountBy(item => item.identifier)
                .Select(kind => kind.Value > 1 ? $"{kind.Value} {kind.Key}" : kind.Key);
            Note($"{(lot.Key ? "gives" : "lays out")} {string.Join(", ", kinds)}");
        }
    }

    /// <summary>
    /// Other lines take the client's name, or the line's own title when no client is there.
    /// </summary>
    private string? SpeakerOf(Dialogue line) =>
        line.title switch
        {
            Dialogue.PlayerTitle => "You",
            Dialogue.OfficerTitle => "Officer",
            _ => game.Store.CurrentClient?.displayName ?? line.title,
        };
}
