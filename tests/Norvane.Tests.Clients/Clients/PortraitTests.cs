/*
 * Checks how clients get their faces: how a pool of sprites is gathered, which face is picked
 * next, and whether faces that should differ really do. Each test starts its own game with Morning
 * and disposes of it at the end, and must arrange the shared sprite dictionary, day counter and
 * client queue after that call. Pictures are compared by their pixels, so two keys with the same
 * drawing count as one face.
 */
using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class PortraitTests
{
    [Fact]
    public void A_pool_ends_at_the_first_gap_or_at_its_cap()
    {
        using var game = Morning(day: 1);
        // Number 4 is left out, so extra5 is present but out of reach and the pool stops at
        // extra3.
        Array.ForEach([1, 2, 3, 5], number => SpriteDict.Instance.spriteDictionary["extra" + number] = Sprite.White);

        Assert.Equal(["extra1", "extra2", "extra3"], SpriteDict.GetPool("extra"));
        Assert.Equal(["extra1", "extra2"], SpriteDict.GetPool("extra", cap: 2));
    }

    /// <summary>
    /// Face ten is shown on day 10, eleven on day 11, and queued belongs to a waiting client. On
    /// day 13 ten loses to never, but on day 14, four days on, the two are equal. In the last two
    /// rows the preferred faces are just shown or queued, so the fallback is used, even for eleven
    /// on the day it was shown.
    /// </summary>
    [Theory]
    [InlineData("ten never", "", 13, "never")]
    [InlineData("ten never", "", 14, "never ten")]
    [InlineData("ten eleven", "never", 12, "ten")]
    [InlineData("eleven queued", "ten", 11, "ten")]
    [InlineData("queued", "eleven", 11, "eleven")]
    public void The_face_that_has_rested_longest_is_drawn(string preferred, string fallback, int day, string drawn)
    {
        using var game = Morning(day: 10);
        ClientSpriteVariety.OnClientShown("ten");
        StoreStation.Instance.dayCounter = 11;
        ClientSpriteVariety.OnClientShown("eleven");
        StoreClientManager.Current.AddClient(new StoreClient { spriteName = "queued" });
        StoreStation.Instance.dayCounter = day;

        // Repeated picks let a tie show both faces; they are then sorted, so expected names must
        // be alphabetical.
        var draws = Enumerable.Range(0, 30).Select(_ => ClientSpriteVariety.Pick(Faces(preferred), Faces(fallback)));

        Assert.Equal(Faces(drawn), draws.Distinct().Order());
    }

    // A player took the Merchant for the Supply Runner come back: every merchant wore the one face of the merchants.
    [Fact]
    public void The_supply_runner_the_water_seller_and_the_merchant_each_come_to_the_counter_with_a_face_of_their_own()
    {
        using var game = Morning(day: 1);
        StoreClient[] merchants =
        [
            StoreClientList.CreateSupplier(),
            StoreClientList.CreateSupplierIntro(),
            StoreClientList.CreateWaterSeller(),
            StoreClientList.CreateMerchant(),
        ];

        var faces = merchants
            .Select(merchant =>
            {
                // Putting the merchant at the front makes him the next client, and his picture
                // must be read before the following one replaces it.
                StoreClientManager.Current.clientStack.Insert(0, merchant);
                PlayerStore.Instance.GetNextClient();
                return StoreUIManager.Instance.clientObject.image.Sprite;
            })
            .ToList();

        var (runner, runnerAgain, waterSeller, merchant) = (faces[0], faces[1], faces[2], faces[3]);
        Assert.Equal(Pixels(runner), Pixels(runnerAgain));
        Assert.Equal(3, new[] { runner, waterSeller, merchant }.Select(Pixels).Distinct().Count());
        // Their portraits' keys are kept as saved games know them.
        Assert.All(merchants, each => Assert.Equal("merchant", each.spriteName));
    }

    // A new player met in the second week the very faces of the first day's spacers: these pools are drawn most.
    [Theory]
    [InlineData("maleLower")]
    [InlineData("femaleLower")]
    [InlineData("maleScav")]
    [InlineData("femaleScav")]
    public void The_busiest_pools_hold_eighteen_heads_none_alike(string pool)
    {
        using var game = Morning(day: 1);

        // Only the top 90 rows are compared, so two portraits that differ just below that count as
        // alike.
        var heads = SpriteDict
            .GetPool(pool)
            .Select(key => Pixels(SpriteDict.Instance.GetSprite(key), rows: 90))
            .ToList();

        Assert.True(heads.Count >= 18, $"{pool} has {heads.Count} faces");
        Assert.Equal(heads.Count, heads.Distinct().Count());
    }

    /// <summary>
    /// Rows beyond the picture's height are not asked for, so a short picture is read whole. A null
    /// face throws.
    /// </summary>
    private static string Pixels(Sprite? face, int rows = int.MaxValue) =>
        string.Concat(
            from y in Enumerable.Range(0, Math.Min(rows, face!.Height))
            from x in Enumerable.Range(0, face.Width)
            select face.GetPixel(x, y).ToString()
        );

    /// <summary>
    /// Dropping empty entries turns an empty fallback into no faces at all, not one face with an
    /// empty name.
    /// </summary>
    private static string[] Faces(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
