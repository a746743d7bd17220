/*
 * Keeps the saved progress of the butcher's story and answers whether its next step may happen on
 * a given day. The static methods read the fields through Record, and a day field left at NotYet
 * counts as an event that has not happened. Only HealButcherArrestAfterLoad changes the record
 * here.
 */
namespace Norvane.Clients;

public partial class StoreClientData
{
    public const int BUTCHER_RETURN_INTERVAL = 7;
    public const int BUTCHER_VANDALISM_DELAY = 7;
    public const int BUTCHER_CLEAVER_DELAY = 3;
    public const int RORERO_BUTCHER_OFFER_DELAY = 1;
    public const int BUTCHER_HUNTING_COST = 500;

    /// <summary>Every step of the story comes the next day.</summary>
    public static bool butcherTestMode;

    public bool isButcherReportWarningDone;
    public int butcherMetDay = NotYet;
    public int butcherArrestedDay = NotYet;
    public bool isButcherVandalismDone;
    public int butcherVandalismMorningDay = NotYet;
    public bool isButcherCleaverLeft;
    public int butcherCleaverDay = NotYet;
    public bool isRoreroButcherOfferDone;
    public bool isButcherHuntOver;

    public static bool IsButcherCaptured() => IsCaptured("wanted2");

    public static bool IsButcherHunting() => Record is { isButcherCleaverLeft: true, isButcherHuntOver: false };

    public static int ButcherDelay(int days) => butcherTestMode ? 1 : days;

    /// <summary>
    /// The delay is already one day, so it needs no shortening through ButcherDelay.
    /// </summary>
    public static bool CanRoreroOfferButcherHelp(int day) =>
        IsButcherHunting()
        && !Record.isRoreroButcherOfferDone
        && IsDue(day, Record.butcherCleaverDay, RORERO_BUTCHER_OFFER_DELAY);

    public static bool CanButcherFirstVisitForTest() =>
        butcherTestMode && Record.butcherMetDay < 0 && !IsButcherCaptured();

    /// <summary>
    /// Met on day 3, he can return on days 10, 17 and so on, but not on day 3 itself.
    /// </summary>
    public static bool CanButcherReturn(int day) =>
        IsAnniversary(day, Record.butcherMetDay, ButcherDelay(BUTCHER_RETURN_INTERVAL)) && !IsButcherCaptured();

    /// <summary>Older saves know that he was arrested, but not when.</summary>
    public static void HealButcherArrestAfterLoad()
    {
        // Once a day is stored this test fails, so later loads do not move it.
        if (Record is { butcherArrestedDay: < 0 } && IsButcherCaptured())
            Record.butcherArrestedDay = Today;
    }
}
