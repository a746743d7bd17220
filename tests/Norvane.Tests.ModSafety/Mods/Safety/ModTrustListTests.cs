/*
 * Checks the signed list that blocks or verifies mods: how it is accepted, cached, loaded again
 * and fetched. TrustListPublisher signs a payload into an envelope, ModTrustList.Apply verifies it
 * and puts it in force, and Check then gives a verdict for a mod's id, hash, workshop item and
 * owner. ModTrustList keeps its state in statics, so a simulated new start is ResetProcessState,
 * then trusting the publisher's key again, then LoadCache.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Norvane.Tests.Mods;

public sealed class ModTrustListTests : ModRestartTests
{
    readonly TrustListPublisher publisher = new();

    /// <summary>
    /// The key is trusted before a test body runs; without it the lists signed here would be
    /// rejected for their signature.
    /// </summary>
    public ModTrustListTests()
        : base("norvane-trustlist-") => publisher.Trust();

    public override void Dispose()
    {
        publisher.Dispose();
        base.Dispose();
    }

    // A list issued the day before: a fixed date would make it stale once the days went by.
    static readonly string Issued = DateTime
        .UtcNow.AddDays(-1)
        .ToString("yyyy-MM-dd'T'00:00:00'Z'", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A non-empty rest must begin with a comma, since it follows the issued field directly. The
    /// last of the three closing braces is the JSON object's own.
    /// </summary>
    static string Payload(string issued, string rest = "") => $$"""{"issued":"{{issued}}"{{rest}}}""";

    /// <summary>
    /// "mice" is blocked for one hash and verified for another, while "rats" is both blocked for
    /// every hash and verified for one. The null entry must not upset the lookup.
    /// </summary>
    const string Lists = """
        ,"blocked":[{"id":"rats","hash":"*","reason":"eats the stock"},{"id":"mice","hash":"ABC","reason":"old"},null],
        "verified":[{"id":"mice","hash":"def"},{"id":"rats","hash":"def"}],
        "blockedWorkshopItems":[{"id":"77","reason":"stolen"}],
        "blockedPublishers":[{"steamId":"9","reason":"spam"}]
        """;

    [Fact]
    public void A_signed_list_is_put_in_force_and_answers_for_each_mod()
    {
        var changed = 0;
        // The event is static, so the handler is taken off in the finally block and cannot count
        // changes made by later tests.
        ModTrustList.OnChanged += Count;
        try
        {
            ModTrustList.Apply(publisher.Envelope(Payload(Issued, Lists)), fromNetwork: true);
        }
        finally
        {
            ModTrustList.OnChanged -= Count;
        }

        Assert.Equal(1, changed);
        // Three is the length of the "blocked" array with its null entry; the workshop item and
        // the publisher are not added to it.
        game.AssertLogged($"[ModTrustList] Fetched list issued {Issued}: 3 blocked, 2 verified");
        Assert.True(File.Exists(ModTrustList.CachePath));
        // The rows fix the matching rules. Ids are case-sensitive, so "Rats" gets no verdict,
        // while hashes are not, so "abc" meets "ABC". A block outranks a verification: "mice" with
        // "def" is verified alone but blocked when it comes from item 77 or owner 9.
        var cases = new (string Id, string Hash, ulong Workshop, ulong Owner, ModListVerdict Verdict, string Reason)[]
        {
            ("rats", "anything", 0, 0, ModListVerdict.Blocked, "eats the stock"),
            ("Rats", "def", 0, 0, ModListVerdict.None, ""),
            ("mice", "abc", 0, 0, ModListVerdict.Blocked, "old"),
            ("mice", "DEF", 0, 0, ModListVerdict.Verified, ""),
            ("mice", "def", 77, 0, ModListVerdict.Blocked, "stolen"),
            ("mice", "def", 0, 9, ModListVerdict.Blocked, "spam"),
            ("owls", "def", 0, 0, ModListVerdict.None, ""),
        };
        foreach (var (id, hash, workshop, owner, verdict, reason) in cases)
        {
            Assert.Equal(verdict, ModTrustList.Check(id, hash, workshop, owner, out var why));
            Assert.Equal(reason, why);
        }
        Assert.False(ModTrustList.KillSwitchActive);
        Assert.Equal("", ModTrustList.KillSwitchMessage);
        Assert.False(ModTrustList.IsStale);

        void Count() => changed++;
    }

    [Fact]
    public void A_forged_older_or_undated_list_changes_nothing()
    {
        using var forger = RSA.Create(2048);
        // This list blocks nothing, so "rats" answers None as long as it stays in force. Lists
        // would block it, which shows whether a later attempt got through.
        ModTrustList.Apply(publisher.Envelope(Payload(Issued)), fromNetwork: true);
        game.Allow("[ModTrustList]");

        // Each envelope fails at a different step. The forged one carries a later date and
        // well-formed content, leaving its signature as the only thing wrong, and the last is
        // properly signed but has no usable date.
        var attempts = new (string Envelope, string Error)[]
        {
            (publisher.Envelope(Payload("2027-01-01T00:00:00Z", Lists), forger), "signature does not verify"),
            ("<html>", "not JSON: "),
            ("""{"payload":"%%%","signature":"x"}""", "payload is not base64"),
            ($$"""{"payload":"{{Convert.ToBase64String("{}"u8)}}"}""", "no signature"),
            (publisher.Envelope(Payload("someday")), "missing issued date"),
        };
        foreach (var (envelope, error) in attempts)
        {
            ModTrustList.Apply(envelope, fromNetwork: true);
            Assert.StartsWith(error, ModTrustList.LastFetchError);
            Assert.Equal(ModListVerdict.None, ModTrustList.Check("rats", "x", 0, 0, out _));
        }

        // Correctly signed but issued at the same moment as the list in force: equal is not newer,
        // so its blocks are ignored. This counts as no error, and the error of the last attempt is
        // cleared.
        ModTrustList.Apply(publisher.Envelope(Payload(Issued, Lists)), fromNetwork: true);
        game.AssertLogged("[ModTrustList] Fetched list is not newer than the cached one; nothing to do.");
        Assert.Null(ModTrustList.LastFetchError);
        Assert.Equal(ModListVerdict.None, ModTrustList.Check("rats", "x", 0, 0, out _));
    }

    [Fact]
    public void The_kill_switch_pauses_every_mod_or_all_but_the_verified()
    {
        var kill =
            ""","killSwitch":{"allMods":true,"exceptVerified":true,"message":"Back soon."},"verified":[{"id":"mice","hash":"def"}]""";
        ModTrustList.Apply(publisher.Envelope(Payload(Issued, kill)), fromNetwork: true);
        game.AssertLogged("kill switch ON");

        // IsPaused goes by the verdict alone. "mice" with another hash is not verified and is
        // paused, while "def" is verified and exempt.
        Assert.True(ModTrustList.IsPaused(ModTrustList.Check("mice", "other", 0, 0, out _)));
        Assert.False(ModTrustList.IsPaused(ModTrustList.Check("mice", "def", 0, 0, out _)));
        Assert.Equal("Back soon.", ModTrustList.KillSwitchMessage);
        Assert.Contains("kill switch ON", ModTrustList.Describe());
    }

    [Fact]
    public void A_cached_list_holds_across_a_start_unless_it_was_tampered_with()
    {
        ModTrustList.Apply(publisher.Envelope(Payload(Issued, Lists)), fromNetwork: true);
        game.Host.Logged.Clear();

        ModTrustList.ResetProcessState();
        // The reset is followed by trusting the key again, because LoadCache checks the cached
        // envelope's signature just as a fetch does.
        publisher.Trust();
        ModTrustList.LoadCache();
        game.AssertLogged($"[ModTrustList] Cached list issued {Issued}: 3 blocked, 2 verified");
        Assert.Equal(ModListVerdict.Blocked, ModTrustList.Check("rats", "x", 0, 0, out _));

        var cached = File.ReadAllText(ModTrustList.CachePath);
        var envelope = JsonConvert.DeserializeObject<ModTrustList.Envelope>(cached)!;
        // One word is swapped inside the decoded payload and the old signature is kept. The JSON
        // stays valid, so nothing but the signature check can notice.
        var altered = Encoding.UTF8.GetString(Convert.FromBase64String(envelope.payload!)).Replace("eats", "buys");
        envelope.payload = Convert.ToBase64String(Encoding.UTF8.GetBytes(altered));
        File.WriteAllText(ModTrustList.CachePath, JsonConvert.SerializeObject(envelope));
        ModTrustList.ResetProcessState();
        publisher.Trust();
        ModTrustList.LoadCache();

        game.AssertLogged("[ModTrustList] Cached list rejected (signature does not verify); deleting it.");
        // The rejected file is deleted, so the next start does not meet it again, and no list is
        // left in force.
        Assert.False(File.Exists(ModTrustList.CachePath));
        Assert.False(ModTrustList.HasList);
    }

    [Fact]
    public void An_unsigned_list_loads_only_in_developer_mode()
    {
        var file = Path.Combine(data, "list.json");
        // This is the bare payload, with neither envelope nor signature, so only the developer
        // path can take it.
        File.WriteAllText(file, Payload(Issued, Lists));

        Assert.Equal("Not loaded: devMode is off", ModSecurityDebug.TrustListLoad(file));
        Assert.False(ModTrustList.HasList);

        PlayerStore.Instance.devMode = true;
        Assert.StartsWith(
            $"Loaded (unsigned, this session only). issued {Issued}",
            ModSecurityDebug.TrustListLoad(file)
        );
        Assert.Contains(", UNSIGNED DEV LIST", ModSecurityDebug.TrustList());
        Assert.Equal("No such file: nowhere.json", ModSecurityDebug.TrustListLoad("nowhere.json"));
    }

    [Fact]
    public void The_list_is_fetched_from_its_address_and_a_failed_fetch_keeps_what_was_there()
    {
        var port = Loopback.FreePort();
        using var server = new HttpListener();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        var body = publisher.Envelope(Payload(Issued, Lists));
        // Answers a single request and then ends, so a second fetch would get nothing from it even
        // if the listener stayed up.
        var serving = Task.Run(async () =>
        {
            var context = await server.GetContextAsync();
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.OutputStream.Write(bytes);
            context.Response.Close();
        });
        ModTrustList.URL = $"http://127.0.0.1:{port}/mod-trust-list.json";
        var loader = NorvaneGame.Keep<ModLoader>();
        game.Host.Logged.Clear();

        Assert.Equal("Fetching... (mod-trust-list shows the result)", ModSecurityDebug.TrustListFetch());
        // The fetch advances with the game's frames, so the test has to step the game while it
        // waits.
        Loopback.StepUntil(game, () => ModTrustList.HasList);
        // The serving task has to finish before the listener is stopped below, or the stop could
        // cut it off.
        Loopback.StepUntil(game, () => serving.IsCompleted);

        game.AssertLogged($"[ModTrustList] Fetched list issued {Issued}");
        Assert.Equal(ModListVerdict.Blocked, ModTrustList.Check("rats", "x", 0, 0, out _));

        server.Stop();
        loader.StartRoutine(ModTrustList.Fetch());
        // Waiting for an error works because the successful fetch left none, so a non-null value
        // can only come from this second one.
        Loopback.StepUntil(game, () => ModTrustList.LastFetchError is not null);
        game.AssertLogged("; keeping the cached list.");
        Assert.Equal(ModListVerdict.Blocked, ModTrustList.Check("rats", "x", 0, 0, out _));
        Assert.False(ModTrustList.IsStale);
    }
}
