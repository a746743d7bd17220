using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class PortraitTests
{
    [Fact]
    public void A_pool_ends_at_the_first_gap_or_at_its_cap()
    {
        using var game = Morning(day: 1);
        Array.ForEach([1, 2, 3, 5], number => SpriteDict.Instance.spriteDictionary["extra" + number] = Sprite.White);

        Assert.Equal(["extra1", "extra2", "extra3"], SpriteDict.GetPool("extra"));
        Assert.Equal(["extra1", "extra2"], SpriteDict.GetPool("extra", cap: 2));
    }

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

        var draws = Enumerable.Range(0, 30).Select(_ => ClientSpriteVariety.Pick(Faces(preferred), Faces(fallback)));

        Assert.Equal(Faces(drawn), draws.Distinct().Order());
    }

    private static string[] Faces(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
