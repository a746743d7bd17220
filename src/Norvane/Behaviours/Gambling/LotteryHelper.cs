/*
 * Sells, draws, checks and pays out the lottery tickets. A new ticket gets a number not yet taken
 * in the current edition and carries its state in tags. The draw picks the winning number first,
 * with luck weighing it against the tickets owned, and then closes the edition: each of those
 * tickets is checked, and becomes either a prize to redeem or worthless paper. Only after that
 * does the edition move on and the list of taken numbers empty.
 */
namespace Norvane.Behaviours;

/// <summary>The station's weekly lottery: six numbers out of 49, drawn on Friday night. Luck buys extra draws.</summary>
public static partial class LotteryHelper
{
    public const string LOTTERY_TICKET_TAG = "LOTTERY_TICKET_TAG";
    public const string LOTTERY_EDITION_TAG = "LOTTERY_EDITION_TAG";
    public const string LOTTERY_NUMBER_TAG = "LOTTERY_NUMBER_TAG";
    public const string LOTTERY_WINNING_NUMBER_TAG = "LOTTERY_WINNING_NUMBER_TAG";
    public const string LOTTERY_MATCH_COUNT_TAG = "LOTTERY_MATCH_COUNT_TAG";
    public const string LOTTERY_IS_WINNING_TAG = "LOTTERY_IS_WINNING_TAG";
    public const string LOTTERY_PAPER_TAG = "LOTTERY_PAPER_TAG";

    public const int STARTING_EDITION = 1405;
    public const int LOTTERY_TICKET_PRICE = 25;
    public const int MATCH_2_PRIZE = 35;
    public const int MATCH_3_PRIZE = 300;
    public const int MATCH_4_PRIZE = 2_500;
    public const int MATCH_5_PRIZE = 100_000;
    public const int MATCH_6_PRIZE = 1_000_000;
    /// <summary>
    /// Bounds the search for a free number, so that issuing a ticket cannot loop forever.
    /// </summary>
    public const int MAX_ATTEMPTS = 100;
    public const int LOTTERY_CONTENT_UNLOCK_DAY = 14;

    /// <summary>The item type of what can still be sold as a chance.</summary>
    internal const string LotteryType = "LOTTERY";

    private const int Balls = 49;
    private const int Drawn = 6;

    private static PlayerStore Store => PlayerStore.Instance;

    /// <summary>
    /// The comparison is strict: without the perk, day 14 is still locked and day 15 is open.
    /// </summary>
    public static bool IsLotteryUnlocked() =>
        StartingPerk.IsGamblingAddiction() || StoreStation.Instance.dayCounter > LOTTERY_CONTENT_UNLOCK_DAY;

    public static int GetCurrentEdition() => Store.currentLotteryEdition;

    /// <summary>Such as "03 11 17 28 40 49".</summary>
    public static string GenerateLotteryTicket() => Print(ShuffledBalls().Take(Drawn));

    /// <summary>
    /// Compares whole strings, which works because Print sorts and pads: the same six numbers give
    /// the same text in whatever order they were drawn.
    /// </summary>
    public static bool IsLotteryNumberTaken(int edition, string number) =>
        Store.takenLotteryNumbers.GetValueOrDefault(edition)?.Contains(number) == true;

    public static void TrackLotteryNumber(int edition, string number)
    {
        Store.takenLotteryNumbers.TryAdd(edition, []);
        Store.takenLotteryNumbers[edition].Add(number);
    }

    public static void InitLotteryTicket(GameItem item)
    {
        StampSpawnLuck(item.OfTypes(LotteryType));
        // The query is lazy and stops at the first free number, so it rarely makes all the
        // attempts. The result is null only if every one of them was taken.
        var number = Enumerable
            .Range(0, MAX_ATTEMPTS)
            .Select(_ => GenerateLotteryTicket())
            .FirstOrDefault(drawn => !IsLotteryNumberTaken(GetCurrentEdition(), drawn));
        if (number == null)
            Debug.LogWarning($"Failed to generate a unique lottery number after {MAX_ATTEMPTS} attempts.");
        Issue(item, number ?? "");
    }

    public static void InitLotteryTicketDebug(GameItem item, string winningNumber, int matchCount)
    {
        var winners = Read(winningNumber);
        // Takes matchCount winning numbers and fills up with losing ones. For 2 that is two
        // winners and four from the other 43 balls; for 6 no filler is left in. Expects a
        // matchCount from 0 to 6.
        Issue(item, Print(winners.Take(matchCount).Concat(ShuffledBalls().Except(winners)).Take(Drawn)));
        item.SetTag(LOTTERY_WINNING_NUMBER_TAG, winningNumber);
    }

    public static void OnDrawWiningNumber()
    {
        // The tickets are gathered before the edition closes, since luck compares draws by what
        // these very tickets would win.
        Store.currentWinningLotteryNumber = DrawWinningNumberWithLuck(TicketsInTheDraw());
        Debug.Log($"Winning Lottery Number: {Store.currentWinningLotteryNumber} (Edition {GetCurrentEdition()})");
        CloseEdition();
    }

    /// <summary>Lays out one ticket for every number of matches, and draws.</summary>
    public static void OnDrawWiningNumberDebug()
    {
        // A plain draw without luck, so that the seven tickets laid out below keep the matches
        // they were built with.
        Store.currentWinningLotteryNumber = GenerateLotteryTicket();
        for (var matches = 0; matches <= Drawn; matches++)
        {
            var ticket = DirectoryMaster.Item("lottery_ticket", isOwned: true);
            InitLotteryTicketDebug(ticket, Store.currentWinningLotteryNumber, matches);
            GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.backInvinvElement, ticket);
        }
        CloseEdition();
    }

    /// <summary>Good luck keeps the draw that pays the player most, and bad luck the one that pays least.</summary>
    public static string DrawWinningNumberWithLuck(List<GameItem> tickets)
    {
        var first = GenerateLotteryTicket();
        // With no tickets nothing can be won or lost, so luck is taken as 0 and the first draw
        // stands.
        var luck = tickets.Count == 0 ? 0 : GetEffectiveDrawLuck(tickets);
        if (luck == 0 || GetExtraDrawCount(luck) is not (> 0 and var extra))
            return first;

        // The ordinary draw goes first, because MaxBy keeps the earliest of equals: luck replaces
        // it only with a draw that pays strictly more, or strictly less when luck is bad.
        string[] draws = [first, .. Enumerable.Range(0, extra).Select(_ => GenerateLotteryTicket())];
        // The sign turns the search round. With luck -80 and prizes of 300 and 35, the scores are
        // -300 and -35, so the draw paying 35 is kept.
        var kept = draws.MaxBy(draw => Math.Sign(luck) * GetTotalPrize(tickets, draw))!;
        // The night log speaks only when the prize really changed, so extra draws that made no
        // difference go unmentioned.
        var (before, after) = (GetTotalPrize(tickets, first), GetTotalPrize(tickets, kept));
        if (after > before)
            Store.AddNightLog(LocHelper.GetLocalizedMechanic("mech_lottery_luck_good"), GeneralHelper.COLOR_GREEN);
        else if (after < before)
            Store.AddNightLog(LocHelper.GetLocalizedMechanic("mech_lottery_luck_bad"), GeneralHelper.COLOR_RED);
        Debug.Log($"Lottery luck {luck}: {extra} extra draw(s), prize {before} -> {after}");
        return kept;
    }

    /// <summary>
    /// The best luck wins, whether it was stamped on a ticket or is the player's own now. Tickets
    /// without a stamp are left out, since their 0 would beat a luck of -50 and cancel it.
    /// </summary>
    public static int GetEffectiveDrawLuck(List<GameItem> tickets) =>
        tickets.Where(HasSpawnLuck).Select(GetSpawnLuck).Append(HealthData.GetLuck()).Max();

    /// <summary>
    /// Every full 100 of luck, good or bad, is one certain extra draw, and the remainder is rolled
    /// for one more. Luck 250 gives two draws and a roll on 50.
    /// </summary>
    public static int GetExtraDrawCount(int luck) => Math.Abs(luck) / 100 + (RNG.Roll(Math.Abs(luck) % 100) ? 1 : 0);

    public static int GetTotalPrize(List<GameItem> tickets, string winningNumber) =>
        tickets.Sum(ticket => GetPrizeForMatches(CountMatches(ticket, winningNumber)));

    /// <summary>
    /// Position does not matter, only shared numbers: "03 11 17 28 40 49" against "03 11 20 21 22
    /// 23" gives 2, which pays 35.
    /// </summary>
    public static int CountMatches(GameItem ticket, string winningNumber) =>
        Read(ticket.GetTagString(LOTTERY_NUMBER_TAG)).Intersect(Read(winningNumber)).Count();

    public static int GetPrizeForMatches(int matches) =>
        matches switch
        {
            2 => MATCH_2_PRIZE,
            3 => MATCH_3_PRIZE,
            4 => MATCH_4_PRIZE,
            5 => MATCH_5_PRIZE,
            6 => MATCH_6_PRIZE,
            _ => 0,
        };

    /// <summary>
    /// Settles a ticket for good. No match or a single one pays nothing, so such a ticket turns
    /// into old paper worth 1.
    /// </summary>
    public static void CheckTicket(GameItem item, string winningNumber)
    {
        if (!item.IsTag(LOTTERY_TICKET_TAG))
            return;
        var matches = CountMatches(item, winningNumber);
        item.SetTag(LOTTERY_MATCH_COUNT_TAG, matches);
        if (GetPrizeForMatches(matches) is > 0 and var prize)
        {
            // The prize is kept as the item's value, and that value is what TryRedeemPrize pays
            // out.
            item.Tagged(LOTTERY_IS_WINNING_TAG).unitValue = prize;
            return;
        }
        item.SetSpriteAndShape(Sheet.Amenities, "lottery_old")
            .SetName(LocHelper.GetLocalizedItem("item_lottery_ticket_old_name"))
            .unitValue = 1;
        // Without this type the old paper no longer counts as something that can be sold as a
        // chance.
        item.RemoveGameItemType(LotteryType);
    }

    public static bool CanRedeemPrize(GameItem item) => item.IsTag(LOTTERY_IS_WINNING_TAG) && item.unitValue > 0;

    public static bool TryRedeemPrize(GameItem item)
    {
        if (!CanRedeemPrize(item))
            return false;
        // Read before the item is destroyed, and the ticket goes before the cash comes, so it pays
        // once.
        var prize = (int)item.unitValue;
        item.Destroy();
        Store.ModCash(prize, playSound: true);
        NorvaneAudioPlayer.InstanceOrNull?.audioRegister.Play();
        StoreUIManager.Instance.Notify(LocHelper.GetLocalizedMechanic("mech_lottery_redeemed", prize));
        return true;
    }

    public static void CreateLotteryTicketTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(LOTTERY_TICKET_TAG))
            return;
        builder.AddLine(
            LocHelper.GetLocalizedMechanic("mech_lottery_edition_tooltip", item.GetTagInt(LOTTERY_EDITION_TAG)),
            color: ColorPalette.LightYellow
        );

        // Before the draw there is no winning number to read and the numbers are cyan; afterwards
        // hits are green and misses red.
        var winners = Read(item.GetTagString(LOTTERY_WINNING_NUMBER_TAG));
        foreach (var number in Read(item.GetTagString(LOTTERY_NUMBER_TAG)))
            builder.Add(
                $" {number:00}",
                winners.Length == 0 ? ColorPalette.LightCyan
                    : winners.Contains(number) ? ColorPalette.LightGreen
                    : ColorPalette.LightRed
            );
        builder.NextLine();
    }

    public static void CreateLotteryRedeemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.IsTag(LOTTERY_TICKET_TAG) && CanRedeemPrize(item))
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_tooltip_lottery_redeem"),
                color: ColorPalette.LightBlue
            );
    }

    private static void Issue(GameItem ticket, string number)
    {
        ticket
            .Tagged(LOTTERY_TICKET_TAG)
            .SetTag(LOTTERY_EDITION_TAG, GetCurrentEdition())
            .SetTag(LOTTERY_NUMBER_TAG, number);
        // Must follow each issue, or a later ticket of this edition could be given the same
        // number.
        TrackLotteryNumber(GetCurrentEdition(), number);
    }

    /// <summary>
    /// The edition filter keeps out tickets from earlier weeks, which would otherwise be judged
    /// again by a new number.
    /// </summary>
    private static List<GameItem> TicketsInTheDraw() =>
        NorvaneEntry
            .Instance.GetAllOwnedItems(isBurglary: false, includeAfterhour: true)
            .FindAll(item =>
                item.IsTag(LOTTERY_TICKET_TAG) && item.GetTagInt(LOTTERY_EDITION_TAG) == GetCurrentEdition()
            );

    private static void CloseEdition()
    {
        // Needs the winning number to be set already, and the edition still unchanged, because
        // TicketsInTheDraw selects by it.
        foreach (var ticket in TicketsInTheDraw())
            CheckTicket(
                ticket.SetTag(LOTTERY_WINNING_NUMBER_TAG, Store.currentWinningLotteryNumber),
                Store.currentWinningLotteryNumber
            );
        Store.currentLotteryEdition++;
        // Numbers have to be unique only within one edition, so the next one starts with all of
        // them free.
        Store.takenLotteryNumbers.Clear();
    }

    /// <summary>
    /// Holds each ball from 1 to 49 once, so taking the first six can never repeat a number.
    /// </summary>
    private static int[] ShuffledBalls()
    {
        int[] balls = [.. Enumerable.Range(1, Balls)];
        Dice.Source.Shuffle(balls);
        return balls;
    }

    private static string Print(IEnumerable<int> numbers) =>
        string.Join(' ', numbers.Order().Select(number => $"{number:00}"));

    /// <summary>
    /// Undoes Print: "03 11" becomes 3 and 11. Dropping empty entries makes a blank text an empty
    /// array instead of a parse error.
    /// </summary>
    private static int[] Read(string numbers) =>
        Array.ConvertAll(numbers.Split(' ', StringSplitOptions.RemoveEmptyEntries), int.Parse);
}
