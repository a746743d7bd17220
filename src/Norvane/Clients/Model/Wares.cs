namespace Norvane.Clients;

/// <summary>
/// Lays a client's goods on the front counter, in the order written. A ware is an item's identifier, or a function that
/// makes one. Every verb acts at once, so a list of wares belongs inside a line's action and never in the factory itself.
/// </summary>
/// <example>
/// <code>ForSale.Lay("scrap_metal", 2 + Reached(20, 40)).Maybe(50, "wire", rolls: 3).Maybe(33, Spawned("random_node"))</code>
/// </example>
public sealed class Wares(Action<GameItem?> put)
{
    /// <summary>The client's own. What finds no room stays in their bag.</summary>
    public static Wares ForSale => new(item => Store.AddDirectSellingItemToTable(item));

    /// <summary>The client's own, set down where it cannot be missed.</summary>
    public static Wares ForSaleInTheMiddle => new(item => SetDownInTheMiddle(item, isOwned: false));

    public static Wares Stolen => StolenAt(heat: 0);

    /// <summary>The player's at once, and lost if the counter is full.</summary>
    public static Wares Free => new(Store.Deliver);

    /// <summary>The player's at once, and put away elsewhere in the store if the counter is full.</summary>
    public static Wares Gifts => new(item => Give(item, Store.Deliver));

    public static Wares GiftsInTheMiddle => new(item => Give(item, gift => SetDownInTheMiddle(gift, isOwned: true)));

    public static int Day => StoreStation.GetDayCounter();

    private static PlayerStore Store => PlayerStore.Instance;

    public static Wares StolenAt(int heat) =>
        new(item => Store.AddDirectSellingItemToTable(item, isStolen: true, forcedHeat: heat));

    /// <summary>How many of these days have come: stock grows as the run goes on.</summary>
    public static int Reached(params int[] days) => days.Count(day => Day >= day);

    /// <summary>Both ends included.</summary>
    public static int Between(int least, int most) => RNG.GetRandomInt(least, most);

    /// <summary>The ready-made set of that name if there is one, else the plain item.</summary>
    public static Func<GameItem> Spawned(string? identifier) => () => ItemSpawner.Spawn(identifier);

    public static Func<GameItem> FromTable(string table) => () => ItemSpawner.SpawnFromTable(table);

    public Wares Lay(GameItem? item)
    {
        put(item);
        return this;
    }

    public Wares Lay(string identifier, int count = 1) => Lay(Plain(identifier), count);

    public Wares Lay(Func<GameItem?> make, int count = 1)
    {
        for (var laid = 0; laid < count; laid++)
            put(make());
        return this;
    }

    public Wares LayEach(params string[] identifiers) =>
        identifiers.Aggregate(this, (wares, identifier) => wares.Lay(identifier));

    /// <summary>Rolls the percentage that many times, and lays one for each success.</summary>
    public Wares Maybe(int chance, string identifier, int rolls = 1) => Maybe(chance, Plain(identifier), rolls);

    public Wares Maybe(float chance, string identifier, int rolls = 1) => Maybe(chance, Plain(identifier), rolls);

    public Wares Maybe(int chance, Func<GameItem?> make, int rolls = 1) => Rolling(() => RNG.Roll(chance), make, rolls);

    public Wares Maybe(float chance, Func<GameItem?> make, int rolls = 1) =>
        Rolling(() => RNG.Roll(chance), make, rolls);

    /// <summary>Gives each its own roll.</summary>
    public Wares MaybeEach(int chance, params string[] identifiers) =>
        identifiers.Aggregate(this, (wares, identifier) => wares.Maybe(chance, identifier));

    public Wares MaybeEach(float chance, params string[] identifiers) =>
        identifiers.Aggregate(this, (wares, identifier) => wares.Maybe(chance, identifier));

    public Wares SpawnEach(params string[] identifiers) =>
        identifiers.Aggregate(this, (wares, identifier) => wares.Lay(Spawned(identifier)));

    public Wares MaybeSpawnEach(float chance, params string[] identifiers) =>
        identifiers.Aggregate(this, (wares, identifier) => wares.Maybe(chance, Spawned(identifier)));

    public Wares When(bool condition, Action<Wares> more) => condition ? With(more) : this;

    /// <summary>Hands the laying to a helper, which rolls for itself.</summary>
    public Wares With(Action<Wares> more)
    {
        more(this);
        return this;
    }

    /// <summary>What the seller falls back on when luck has left them with nothing to show.</summary>
    public Wares FailingThat(Action<Wares> fallback) =>
        When(NorvaneEntry.Instance.IsFrontCounterEmptyNonOwned(), fallback);

    private static Func<GameItem> Plain(string identifier) => () => DirectoryMaster.Item(identifier, isOwned: true);

    private static void SetDownInTheMiddle(GameItem? item, bool isOwned)
    {
        if (item != null)
            Store.AddDirectSellingItemToTableMiddle(item, isOwned);
    }

    private static void Give(GameItem? item, Action<GameItem?> setDown)
    {
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        if (item == null || counter.TryFindOneValidInventorySlot(item) != null)
        {
            setDown(item);
            // What Hesper hands over as she talks goes into stock with what she leaves in the morning, as the next
            // client is called: left where he tipped out his lot, her pages were taken for part of it.
            if (item?.parentInventory != counter)
                return;
            if (Store.CurrentClient?.spriteName == StoreClientListStory.HespersLook)
                StoreShutterButton.InstanceOrNull?.KeepAsHespersGift(item);
            else
                SayWhoGaveIt(item);
            return;
        }
        GeneralHelper.SetItemOwned(item, own: true);
        GraphUtils.NorvaneTryAdd(item);
    }

    private static (StoreClientInstance? giver, List<GameItem> gifts) given = (null, []);

    // Dr Varevur's battery, book and flux were still on the front counter when the next client came, with nothing but
    // "This is yours" to say where they came from: who gave what is said until the next client stands there. It names
    // only what still lies there, and goes as the shutter comes down over the counter: it stood over "CLOSED" all
    // evening, and still named the battery once it was in the stock.
    private static void SayWhoGaveIt(GameItem gift)
    {
        if (Store.currentClientInstance is not { } giver)
            return;
        if (given.giver != giver)
            given = (giver, []);
        given.gifts.Add(gift);
        var entry = NorvaneEntry.Instance;
        var (gifts, counter) = (given.gifts, entry.frontInvinvElement);
        List<GameItem> Lying() => gifts.FindAll(good => good.parentInventory == counter);
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            says: () => Said(giver, Lying()),
            holds: () =>
                Store.storeState == PlayerStore.StoreState.OPEN
                && (Store.currentClientInstance ?? giver) == giver
                && Lying().Count > 0,
            subject: entry.frontInvWindow.outsideBorder.rectangle,
            beside: entry.invWindow.outsideBorder.rectangle,
            waitsWhile: () => Store.currentClientInstance == giver && HasMoreToSay()
        );
    }

    /// <summary>What the client at the counter gave and still lies on the front counter: empty for anyone else.</summary>
    public static List<GameItem> GiftsLyingFromTheClient()
    {
        var (giver, gifts) = given;
        if (giver is null || Store.currentClientInstance != giver)
            return [];
        var counter = NorvaneEntry.Instance.frontInvinvElement;
        return gifts.FindAll(good => good.parentInventory == counter);
    }

    // Laid on Officer Lun's second line, the word on his posters stood beside his bubble for the rest of his talk, two
    // things to read at once: it waits until the giver's last line.
    internal static bool HasMoreToSay() =>
        DialogUIManager.InstanceOrNull is { } talk
        && (talk.GetCurrentDialog() is { nextDialogue: not null } || talk.IsChoice() || talk.clientBubble.IsTyping);

    // Officer Lun said what the posters are for among a dozen lines, and a keeper learnt it the morning after a wanted
    // man had been served: what they are for is said as they lie there, before anyone else is let in. Posters alone are
    // sent to the Papers Tray, where he tells the keeper to keep them, and not into the stock.
    private static string Said(StoreClientInstance giver, List<GameItem> lying)
    {
        var (who, what) = (giver.GetClientBlueprint().displayName, StoreShutterButton.NamedTogether(lying));
        var said = lying.TrueForAll(gift => gift.identifier == WantedPosters)
            ? LocHelper.GetLocalizedUIWithName("inte_client_posters_on_counter", who, what)
            : LocHelper.GetLocalizedUIWithName("inte_client_gifts_on_counter", who, what, lying.Count);
        return lying.Exists(gift => gift.identifier == WantedPosters)
            ? $"{said} {LocHelper.GetLocalizedUI("inte_gift_wanted_posters_use")}"
            : said;
    }

    private const string WantedPosters = "wanted_paper";

    /// <summary>
    /// Puts away what the last giver left lying on the front counter, as the next client is called, and says where it
    /// went; null when nothing of theirs was left there. Dr Varevur's battery, book and flux lay beside the next
    /// seller's lot, where the night takes whatever is left, while Hesper's things went into the stock as the bell was
    /// rung: a gift goes where hers go, and posters a visitor says to keep in the Papers Tray go into the tray.
    /// Whatever finds no room stays, and the shutter asks over it.
    /// </summary>
    public static string? PutAwayWhatWasGiven()
    {
        var (giver, gifts) = given;
        given = (null, []);
        var entry = NorvaneEntry.Instance;
        if (giver is null)
            return null;
        List<GameItem> stocked = [],
            filed = [];
        foreach (var gift in gifts.Where(gift => gift.parentInventory == entry.frontInvinvElement))
            if (gift.identifier == WantedPosters && GraphUtils.TryAcceptAll(entry.dossier, gift) == 0)
                filed.Add(gift);
            else if (GraphUtils.TryAcceptAll(entry.invElement, gift) == 0)
                stocked.Add(gift);
        var who = giver.GetClientBlueprint().displayName;
        List<string> said = [];
        if (stocked.Count > 0)
            said.Add(WentInto("inte_client_gifts_stocked", who, stocked));
        if (filed.Count > 0)
            said.Add(WentInto("inte_client_gifts_filed", who, filed));
        return said.Count > 0 ? string.Join(" ", said) : null;
    }

    private static string WentInto(string key, string who, List<GameItem> put) =>
        LocHelper.GetLocalizedUIWithName(key, who, StoreShutterButton.NamedTogether(put));

    private Wares Rolling(Func<bool> roll, Func<GameItem?> make, int rolls)
    {
        for (var rolled = 0; rolled < rolls; rolled++)
            if (roll())
                put(make());
        return this;
    }
}
