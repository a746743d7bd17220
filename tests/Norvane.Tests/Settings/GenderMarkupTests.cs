/*
 * Checks the markup that fits a line to a person: [g:...] picks a form by gender and [r:...] picks
 * informal or formal address. One test resolves lines about a sold item's buyer from the portrait
 * and faction stored with it, and needs no game. The other resolves lines for the client at the
 * counter, which is read from PlayerStore.Instance, so it creates a TestGame first.
 */
namespace Norvane.Tests.Settings;

public class GenderMarkupTests
{
    /// <summary>
    /// The forms are male, female and an optional third, used for the drone. A marker with one or
    /// four forms, a capital G or three forms of address is left as written. In the last row the
    /// informal half is chosen for the cartel and the gender marker inside it is resolved too.
    /// </summary>
    [Theory]
    [InlineData("Welcome, [g:sir|madam]!", "scav_FEMALE_2", "Welcome, madam!")]
    [InlineData("Welcome, [g:sir|madam]!", "sha3", "Welcome, sir!")]
    [InlineData("[g:he|she|they] left", "drone", "they left")]
    [InlineData("[g:he|she|they] left", "clerkMale", "he left")]
    [InlineData("venu[g:|e]", "wanted5", "venue")]
    [InlineData("venu[g:|e]", "wanted6", "venu")]
    [InlineData("[g:a] [g:a|b|c|d] [G:a|b] [r:a|b|c]", "mentor", "[g:a] [g:a|b|c|d] [G:a|b] [r:a|b|c]")]
    [InlineData("[r:hey [g:mate|love]|good day]", "admin", "hey love")]
    public void A_line_about_a_buyer_follows_their_portrait(string line, string portrait, string resolved) =>
        Assert.Equal(
            resolved,
            LocGenderHelper.ResolveForSoldItemClient(
                line,
                new SoldItem { clientSprite = portrait, factionId = "FACTION_CARTEL" }
            )
        );

    /// <summary>
    /// A tag outranks the security role, and the role outranks the faction. When both tags are
    /// present the formal one wins.
    /// </summary>
    [Theory]
    [InlineData("FACTION_CARTEL", false, "", "du")]
    [InlineData("FACTION_TOURIST", false, "", "Sie")]
    [InlineData("FACTION_CARTEL", true, "", "Sie")]
    [InlineData("FACTION_TOURIST", true, "SPEAKS_INFORMAL", "du")]
    [InlineData("FACTION_CARTEL", false, "SPEAKS_INFORMAL SPEAKS_FORMAL", "Sie")]
    public void The_client_at_the_counter_is_addressed_by_tag_then_role_then_faction(
        string faction,
        bool isSecurity,
        string tags,
        string address
    )
    {
        using var game = new TestGame();
        // With nobody at the counter the formal address is used.
        Assert.Equal("Sie", LocGenderHelper.ResolveForCurrentClient("[r:du|Sie]"));

        // Splitting an empty string gives one empty tag, not an empty list, and that tag must have
        // no effect on the address.
        var client = new StoreClient
        {
            clientFaction = faction,
            isSecurity = isSecurity,
            tag = [.. tags.Split()],
        };
        PlayerStore.Instance.currentClientInstance = StoreClientInstance.CreateClientInstance(client);

        Assert.Equal(address, LocGenderHelper.ResolveForCurrentClient("[r:du|Sie]"));
    }
}
