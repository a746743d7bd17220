using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Norvane.Tests.Clients;

/// <summary>
/// The longest stock lists overflow the counter. Over many visits, every good that a list tries to lay must reach the
/// counter some of the time: one that never does is crowded out by the rows before it.
/// </summary>
public sealed partial class StockReachTests(ITestOutputHelper output) : VisitTest
{
    private const int Visits = 60;

    /// <summary>What a store has bought from the inventor by the time he comes on his rounds.</summary>
    private static readonly string[] FirstPurchases = ["storage_bay", "machine_bay", "furnace", "fridge"];

    [Theory]
    [InlineData("CreateInventor", 12)]
    [InlineData("CreateInventor", 26)]
    [InlineData("CreateInventor", 90)]
    [InlineData("CreateRetiredGunsmith", 40)]
    [InlineData("CreateRetiredFarmer", 40)]
    [InlineData("CreateRetiredAquafarmer", 40)]
    [InlineData("CreateRetiredRancher", 40)]
    [InlineData("CreateRetiredWaterMerchant", 40)]
    [InlineData("CreateRetiredWinemaker", 40)]
    [InlineData("CreateRetiredChemist", 40)]
    [InlineData("CreateRetiredJunker", 40)]
    [InlineData("CreateCourrierBeer", 40)]
    [InlineData("CreateCourrierMining", 40)]
    [InlineData("CreateCourrierChem", 40)]
    [InlineData("CreateCourrierPharma", 40)]
    public void No_good_of_a_long_list_is_always_crowded_off_the_counter(string factory, int day)
    {
        Day = day;
        if (factory == nameof(StoreClientList.CreateInventor))
            Array.ForEach(FirstPurchases, identifier => Game.Stock(identifier));
        var make = typeof(StoreClientList)
            .Assembly.GetTypes()
            .Select(type => type.GetMethod(factory, Type.EmptyTypes))
            .First(method => method is { IsStatic: true } && method.ReturnType == typeof(StoreClient))!;
        var (reached, crowded) = (new Dictionary<string, int>(), new Dictionary<string, int>());

        for (var visit = 0; visit < Visits; visit++)
        {
            Dice.Source = new Random(visit);
            LayOut((StoreClient)make.Invoke(null, null)!);
            foreach (var identifier in OnOffer)
                reached[Row(identifier)] = reached.GetValueOrDefault(Row(identifier)) + 1;
            GraphUtils.FlushUnplaced();
            foreach (var lost in Game.TakeComplaints().SelectMany(line => Lost().Matches(line)))
                crowded[Row(lost.Groups[1].Value)] = crowded.GetValueOrDefault(Row(lost.Groups[1].Value)) + 1;
            Store.RemoveNotOwnedItemFromTable();
        }

        foreach (var identifier in reached.Keys.Union(crowded.Keys).Order())
            output.WriteLine(
                $"{identifier, -32} reached {reached.GetValueOrDefault(identifier), 3}, crowded out {crowded.GetValueOrDefault(identifier), 3}"
            );
        Assert.Equal([], [.. crowded.Keys.Except(reached.Keys)]);
    }

    /// <summary>A tape picked at random is one row of the list, whichever tape it is.</summary>
    private static string Row(string identifier) => identifier.StartsWith("cassette") ? "cassette" : identifier;

    [GeneratedRegex(@"'([^']+)' x\d+ \(front counter full")]
    private static partial Regex Lost();
}
