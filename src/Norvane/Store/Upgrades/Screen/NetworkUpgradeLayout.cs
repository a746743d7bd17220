/*
 * Works out where each upgrade stands on the network's screen, without drawing anything. Build
 * groups the upgrades by tab, CardsOf groups a tab's by subtitle and puts a card of recommended
 * ones in front, and PlaceCard gives each member a column and a row. Rows come from Chains, which
 * follows prerequisites within the card, so that an upgrade tends to stand right after the one it
 * needs.
 */
namespace Norvane.Store;

/// <summary>Sorts upgrades into tabs, a tab into cards by group, and a card into rows that follow the prerequisites.</summary>
public static class NetworkUpgradeLayout
{
    public const int COLUMNS = 3;
    public const int RECOMMENDED_COLUMNS = 10;
    public const int MIN_ROWS = 1;

    /// <summary>The basic tab comes first, even when it is empty.</summary>
    public static List<Tab> Build(IEnumerable<NetworkUpgrade?> definitionsInOrder)
    {
        var byTab = definitionsInOrder
            .OfType<NetworkUpgrade>()
            .Where(upgrade => !string.IsNullOrEmpty(upgrade.id))
            .ToLookup(upgrade => upgrade.tab ?? NetworkUpgrade.DEFAULT_TAB);
        // Putting the default tab in front and then dropping repeats moves it to the head when it
        // has upgrades and adds it when it has none; the rest keep the order of their first
        // upgrade.
        var tabIds = byTab.Select(tab => tab.Key).Prepend(NetworkUpgrade.DEFAULT_TAB).Distinct();
        return [.. tabIds.Select(id => new Tab { tab = id, cards = CardsOf([.. byTab[id]]) })];
    }

    /// <summary>
    /// Appends to the card's cells but overwrites its row count, so it is meant for a card that is
    /// still empty. Columns must be at least 1.
    /// </summary>
    public static void PlaceCard(Card card, List<NetworkUpgrade> members, Func<string, bool> isInCard, int columns)
    {
        List<List<Cell>> rows = [];
        // With three columns a chain of four becomes pieces of three and one, and no connector
        // joins the two. An empty chain gives no piece.
        foreach (string[] segment in Chains(members, isInCard).SelectMany(chain => chain.Chunk(columns)))
        {
            // Takes the first row with room for the whole piece, so a later short chain can fill
            // up an earlier row: a piece of two goes beside the single one left over from a chain
            // of four.
            int row = rows.FindIndex(cells => cells.Count + segment.Length <= columns);
            if (row < 0)
            {
                row = rows.Count;
                rows.Add([]);
            }
            foreach (string id in segment)
                rows[row].Add(new Cell(id, rows[row].Count, row, connectorToNext: id != segment[^1]));
        }

        card.cells.AddRange(rows.SelectMany(cells => cells));
        card.rows = Math.Max(MIN_ROWS, rows.Count);
    }

    private static List<Card> CardsOf(List<NetworkUpgrade> upgrades)
    {
        var cards = upgrades
            .GroupBy(upgrade => upgrade.subtitle ?? "")
            .Select(group => Filled(new Card { subtitle = group.Key }, [.. group]))
            .ToList();

        // These upgrades also keep their place in their own group's card.
        var recommended = upgrades.Where(upgrade => upgrade.recommended).DistinctBy(upgrade => upgrade.id).ToList();
        if (recommended.Count > 0)
            cards.Insert(0, Filled(new Card { recommended = true, columns = RECOMMENDED_COLUMNS }, recommended));
        return cards;
    }

    private static Card Filled(Card card, List<NetworkUpgrade> members)
    {
        // Only prerequisites on the same card count for its rows; one from elsewhere leaves the
        // member a root.
        PlaceCard(card, members, id => members.Exists(member => member.id == id), card.columns);
        return card;
    }

    /// <summary>Roots start chains first. Second branches, and members caught in a cycle, then start their own.</summary>
    private static IEnumerable<List<string>> Chains(List<NetworkUpgrade> members, Func<string, bool> isInCard)
    {
        var children = members
            .SelectMany(member => member.prerequisite.Where(isInCard), (member, parent) => (parent, child: member.id))
            .ToLookup(link => link.parent, link => link.child);
        var roots = members.Where(member => !member.prerequisite.Any(isInCard));

        HashSet<string> visited = [];
        // If B and C both need A, the chain from A takes B, and C starts its own when the members
        // are gone through again. Members already placed yield an empty chain. Two that need each
        // other have no root, so the first listed starts their chain, and visited ends it.
        foreach (var start in roots.Concat(members))
        {
            List<string> chain = [];
            for (
                string? id = start.id;
                id is not null && visited.Add(id);
                id = children[id].Except(visited).FirstOrDefault()
            )
                chain.Add(id);
            yield return chain;
        }
    }

    public sealed class Tab
    {
        public string tab = NetworkUpgrade.DEFAULT_TAB;
        public List<Card> cards = [];
    }

    public sealed class Card
    {
        public string subtitle = "";
        public List<Cell> cells = [];
        public int rows = MIN_ROWS;
        public int columns = COLUMNS;
        public bool recommended;
    }

    /// <summary>
    /// Column and row count from zero; the connector is set when the next cell continues the same
    /// piece of chain.
    /// </summary>
    public sealed record Cell(string id, int column, int row, bool connectorToNext);
}
