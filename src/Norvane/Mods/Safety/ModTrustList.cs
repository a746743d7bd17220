/*
 * Keeps one list of blocked and verified mods in memory and answers from it which verdict a mod
 * gets and whether the kill switch pauses it. LoadCache fills `current` from disk, and Fetch
 * downloads a copy and hands it to Apply; both paths go through TryParse, which unwraps the
 * envelope, checks the signature and fills in missing lists. LoadCache should run before Fetch, so
 * that Apply has the cached issue date to compare with. LoadUnsigned takes a list without a
 * signature, but only in devMode. Check and IsPaused just read `current`, and without a list they
 * block and pause nothing.
 */
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Norvane.Mods;

/// <summary>
/// The developers' signed list of blocked and vouched-for mods, with its kill switch: fetched at start-up, kept in a
/// cache file, and never used unless its signature holds.
/// </summary>
public static class ModTrustList
{
    public const int FETCH_TIMEOUT_SECONDS = 5;
    /// <summary>
    /// Compared with fractional days: a list exactly 30 days old still passes, one of 30 days and
    /// an hour is stale.
    /// </summary>
    public const int STALE_AFTER_DAYS = 30;

    /// <summary>Set when the game is built; a build without a key has no remote list.</summary>
    public static string URL { get; internal set; } = BuildSetting("ModTrustListAddress");

    /// <summary>The 2048-bit modulus of the signing key, big-endian in base64; the exponent is 65537.</summary>
    public static string PUBLIC_KEY_MODULUS_BASE64 { get; internal set; } = BuildSetting("ModTrustListKey");

    /// <summary>
    /// Big-endian, as RSAParameters expects: 1 × 65536 + 0 × 256 + 1 = 65537.
    /// </summary>
    static readonly byte[] Exponent = [0x01, 0x00, 0x01];

    /// <summary>
    /// The wrapper as downloaded and cached. Both fields are base64; the signature covers the
    /// decoded payload bytes, not their base64 text.
    /// </summary>
    public sealed class Envelope
    {
        public string? payload;
        public string? signature;
    }

    /// <summary>
    /// The JSON may leave out any list, so a Payload must pass through Normalize before it becomes
    /// `current`: the readers' `!` relies on that. Entries inside a list may still be null, hence
    /// `entry?.` in Check.
    /// </summary>
    public sealed class Payload
    {
        public string? issued;
        public List<BlockedEntry?>? blocked;
        public List<VerifiedEntry?>? verified;
        public List<WorkshopEntry?>? blockedWorkshopItems;
        public List<PublisherEntry?>? blockedPublishers;
        public KillSwitch? killSwitch;
    }

    public sealed class BlockedEntry
    {
        public string? id;
        /// <summary>
        /// Either one combined hash, compared without regard to case, or "*" to block the id
        /// whatever its hash.
        /// </summary>
        public string? hash;
        public string? reason;
    }

    public sealed class VerifiedEntry
    {
        public string? id;
        /// <summary>
        /// Must equal the mod's combined hash; "*" is no wildcard here, unlike in a blocked entry.
        /// </summary>
        public string? hash;
    }

    public sealed class WorkshopEntry
    {
        /// <summary>
        /// Plain decimal text, because Check compares strings: "0123" would not match item 123.
        /// </summary>
        public string? id;
        public string? reason;
    }

    public sealed class PublisherEntry
    {
        public string? steamId;
        public string? reason;
    }

    public sealed class KillSwitch
    {
        public bool allMods;
        public bool exceptVerified;
        public string? message;
    }

    static Payload? current;
    /// <summary>
    /// Set by the first LoadCache whatever its outcome, so a missing or rejected file is not tried
    /// again until ResetProcessState.
    /// </summary>
    static bool cacheLoaded;
    static bool fetching;

    public static bool IsUnsignedDevList { get; private set; }
    public static string? LastFetchError { get; private set; }

    /// <summary>
    /// Raised when Apply takes a newer list or LoadUnsigned succeeds, but not by LoadCache, so a
    /// listener must look at the cached list for itself.
    /// </summary>
    public static event Action? OnChanged;

    /// <summary>
    /// The key alone decides: without it no signature could be checked, so cache and fetch are both
    /// skipped.
    /// </summary>
    public static bool IsConfigured => !string.IsNullOrEmpty(PUBLIC_KEY_MODULUS_BASE64);
    public static bool HasList => current is not null;
    public static DateTime? Issued => current is null ? null : ParseIssued(current.issued);
    public static bool KillSwitchActive => current?.killSwitch?.allMods == true;
    public static string KillSwitchMessage => current?.killSwitch?.message ?? "";
    internal const string CacheFile = "mod-trust-list.json";

    public static string CachePath => Path.Combine(App.Host.DataFolder, CacheFile);

    internal static string BuildSetting(string key) =>
        typeof(ModTrustList)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(setting => setting.Key == key)
            ?.Value
        ?? "";

    /// <summary>Forgets the list and the cache's having been read, as a fresh process would.</summary>
    internal static void ResetProcessState()
    {
        current = null;
        cacheLoaded = fetching = IsUnsignedDevList = false;
        LastFetchError = null;
        // Read again from the build, which undoes values put in through the internal setters.
        // Subscribers to OnChanged stay.
        URL = BuildSetting("ModTrustListAddress");
        PUBLIC_KEY_MODULUS_BASE64 = BuildSetting("ModTrustListKey");
    }

    public static bool IsStale
    {
        get
        {
            if (!IsConfigured)
                return false;
            // With no dated list to measure, only a failed fetch makes the state stale; before any
            // fetch has failed it is not.
            if (Issued is not { } issued)
                return LastFetchError is not null;
            return (DateTime.UtcNow - issued).TotalDays > STALE_AFTER_DAYS;
        }
    }

    public static void LoadCache()
    {
        if (cacheLoaded)
            return;
        cacheLoaded = true;
        if (!IsConfigured)
        {
            Status("[ModTrustList] No public key configured; the remote list is disabled.");
            return;
        }
        try
        {
            if (!File.Exists(CachePath))
                return;
            // The signature is checked on every load, since the file may have changed on disk
            // after Apply wrote it.
            if (!TryParse(File.ReadAllText(CachePath, Encoding.UTF8), true, out var payload, out var error))
            {
                Debug.LogWarning($"[ModTrustList] Cached list rejected ({error}); deleting it.");
                File.Delete(CachePath);
                return;
            }
            current = payload;
            Status($"[ModTrustList] Cached list issued {payload!.issued}: {Counts(payload)}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModTrustList] Could not read the cached list: " + error.Message);
        }
    }

    /// <summary>
    /// A coroutine, so nothing runs until the caller steps it. `fetching` makes a second call end
    /// at once while the first one waits.
    /// </summary>
    public static IEnumerator<Wait> Fetch()
    {
        if (!IsConfigured || fetching)
            yield break;
        fetching = true;
        Task<string> request;
        try
        {
            request = Web.Client.GetText(URL, TimeSpan.FromSeconds(FETCH_TIMEOUT_SECONDS));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A failure to start the request becomes a failed task, so it ends in the same branch
            // as one that fails later.
            request = Task.FromException<string>(error);
        }
        yield return Wait.Until(() => request.IsCompleted);
        fetching = false;
        if (request.IsCompletedSuccessfully)
            Apply(request.Result, fromNetwork: true);
        else
        {
            // GetBaseException digs the cause out of the task's AggregateException; a cancelled
            // task has no exception, hence the fallback word.
            LastFetchError = request.Exception?.GetBaseException().Message ?? "cancelled";
            Status($"[ModTrustList] Fetch failed ({LastFetchError}); keeping the cached list.");
        }
    }

    public static void Apply(string json, bool fromNetwork)
    {
        if (!TryParse(json, requireSignature: true, out var payload, out var error))
        {
            LastFetchError = error;
            Debug.LogWarning("[ModTrustList] Fetched list rejected: " + error);
            return;
        }
        if (ParseIssued(payload!.issued) is not { } issued)
        {
            LastFetchError = "missing issued date";
            Debug.LogWarning("[ModTrustList] Fetched list has no valid 'issued' date; ignored.");
            return;
        }
        // An equal date is not newer: with day 10 in force, lists of day 9 and day 10 are dropped
        // and day 11 goes on. This keeps an older list, though correctly signed, from undoing
        // later blocks. With no date in force, any dated list passes.
        if (Issued is { } inForce && issued <= inForce)
        {
            Status("[ModTrustList] Fetched list is not newer than the cached one; nothing to do.");
            LastFetchError = null;
            return;
        }
        try
        {
            // The whole envelope is stored, not just the payload, so LoadCache can check the
            // signature again. If the write fails, the list still takes effect for this session.
            File.WriteAllText(CachePath, json, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("[ModTrustList] Could not cache the list: " + failure.Message);
        }
        current = payload;
        IsUnsignedDevList = false;
        LastFetchError = null;
        Status(
            $"[ModTrustList] {(fromNetwork ? "Fetched" : "Loaded")} list issued {payload.issued}: {Counts(payload)}"
        );
        Engine.Diagnostics.RunningCode.Raise(OnChanged);
    }

    /// <summary>For developers only: a payload from a file, unsigned, for this session.</summary>
    public static bool LoadUnsigned(string path, out string error)
    {
        error = "";
        if (!PlayerStore.HasInstance || !PlayerStore.Instance.devMode)
        {
            error = "devMode is off";
            return false;
        }
        try
        {
            // Reads a bare Payload with no envelope around it. Nothing goes to CachePath, so a
            // restart forgets it.
            if (ModRecordsJson.Read<Payload>(File.ReadAllText(path)) is not { } payload)
            {
                error = "not a payload";
                return false;
            }
            current = Normalize(payload);
            IsUnsignedDevList = true;
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            error = failure.Message;
            return false;
        }
        Engine.Diagnostics.RunningCode.Raise(OnChanged);
        return true;
    }

    /// <summary>
    /// Blocks win over vouching: the id is tried first, then the Workshop item, then the publisher,
    /// and only a mod none of them catches can be Verified. A mod whose id and hash are vouched for
    /// is still Blocked when its publisher is listed.
    /// </summary>
    public static ModListVerdict Check(
        string id,
        string combinedHash,
        ulong workshopId,
        ulong ownerSteamId,
        out string reason
    )
    {
        reason = "";
        if (current is not { } list)
            return ModListVerdict.None;
        if (
            list.blocked!.FirstOrDefault(entry =>
                entry?.id == id
                && (entry.hash == "*" || string.Equals(entry.hash, combinedHash, StringComparison.OrdinalIgnoreCase))
            ) is
            { } blocked
        )
            return Blocked(blocked.reason, out reason);
        // An id of 0 is never looked up, here or for the owner below, so an entry "0" matches
        // nothing.
        var workshop = workshopId.ToString(CultureInfo.InvariantCulture);
        if (workshopId != 0 && list.blockedWorkshopItems!.FirstOrDefault(entry => entry?.id == workshop) is { } item)
            return Blocked(item.reason, out reason);
        var owner = ownerSteamId.ToString(CultureInfo.InvariantCulture);
        if (
            ownerSteamId != 0
            && list.blockedPublishers!.FirstOrDefault(entry => entry?.steamId == owner) is { } publisher
        )
            return Blocked(publisher.reason, out reason);
        return list.verified!.Any(entry =>
            entry?.id == id && string.Equals(entry.hash, combinedHash, StringComparison.OrdinalIgnoreCase)
        )
            ? ModListVerdict.Verified
            : ModListVerdict.None;
    }

    static ModListVerdict Blocked(string? because, out string reason)
    {
        reason = because ?? "";
        return ModListVerdict.Blocked;
    }

    /// <summary>
    /// With allMods alone, every mod pauses; with exceptVerified as well, Verified passes while
    /// None and Blocked pause.
    /// </summary>
    public static bool IsPaused(ModListVerdict verdict) =>
        current?.killSwitch is { allMods: true } kill && (!kill.exceptVerified || verdict != ModListVerdict.Verified);

    /// <summary>
    /// Works from the outside in and stops at the first failure, with its cause in `error`. When it
    /// returns true, `payload` is not null and its lists are filled.
    /// </summary>
    public static bool TryParse(string json, bool requireSignature, out Payload? payload, out string error)
    {
        payload = null;
        Envelope? envelope;
        try
        {
            envelope = ModRecordsJson.Read<Envelope>(json);
        }
        catch (JsonException failure)
        {
            error = "not JSON: " + failure.Message;
            return false;
        }
        if (string.IsNullOrEmpty(envelope?.payload))
            return Fail("no payload", out error);
        if (!TryBase64(envelope.payload, out var bytes))
            return Fail("payload is not base64", out error);
        if (requireSignature)
        {
            if (string.IsNullOrEmpty(envelope.signature))
                return Fail("no signature", out error);
            if (!TryBase64(envelope.signature, out var signature))
                return Fail("signature is not base64", out error);
            // Comes before the payload is parsed, so content that fails the check never reaches
            // the list reader.
            if (!Verify(bytes, signature))
                return Fail("signature does not verify", out error);
        }
        try
        {
            payload = ModRecordsJson.Read<Payload>(Encoding.UTF8.GetString(bytes));
        }
        catch (JsonException failure)
        {
            error = "payload is not a list: " + failure.Message;
            return false;
        }
        if (payload is null)
            return Fail("empty payload", out error);
        Normalize(payload);
        error = "";
        return true;
    }

    static bool Fail(string why, out string error)
    {
        error = why;
        return false;
    }

    static bool TryBase64(string text, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }

    /// <summary>
    /// Changes the given object in place and returns the same one; members already set are kept.
    /// </summary>
    public static Payload Normalize(Payload payload)
    {
        payload.blocked ??= [];
        payload.verified ??= [];
        payload.blockedWorkshopItems ??= [];
        payload.blockedPublishers ??= [];
        payload.killSwitch ??= new KillSwitch();
        return payload;
    }

    public static bool Verify(byte[] data, byte[] signature)
    {
        try
        {
            // Built from the current modulus on each call. Bad base64 or a modulus RSA refuses
            // ends in the catch and counts as a signature that does not hold.
            using var key = RSA.Create(
                new RSAParameters { Modulus = Convert.FromBase64String(PUBLIC_KEY_MODULUS_BASE64), Exponent = Exponent }
            );
            return key.VerifyData(data, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException or ArgumentException)
        {
            Debug.LogWarning("[ModTrustList] Signature check failed to run: " + failure.Message);
            return false;
        }
    }

    public static DateTime? ParseIssued(string? text) => ModTrustRecord.ParseTime(text);

    public static string Describe()
    {
        if (!IsConfigured)
            return "remote list disabled (no public key)";
        if (current is not { } list)
            return "no list yet" + (LastFetchError is null ? "" : $" (last fetch: {LastFetchError})");
        // The last fetch error is shown beside a list too, because a failed fetch leaves the
        // earlier list in force.
        return $"issued {list.issued}, {list.blocked!.Count} blocked, {list.blockedWorkshopItems!.Count} blocked Workshop item(s), "
            + $"{list.blockedPublishers!.Count} blocked publisher(s), {list.verified!.Count} verified, "
            + $"kill switch {(KillSwitchActive ? "ON" : "off")}{(IsUnsignedDevList ? ", UNSIGNED DEV LIST" : "")}"
            + (LastFetchError is null ? "" : ", last fetch: " + LastFetchError);
    }

    static string Counts(Payload list) =>
        $"{list.blocked!.Count} blocked, {list.verified!.Count} verified{(list.killSwitch!.allMods ? ", kill switch ON" : "")}";

    static void Status(string line) => Engine.Diagnostics.Log.Info(line);
}
