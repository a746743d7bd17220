/*
 * Holds progress of several client storylines as plain fields: days on which something happened,
 * flags for finished steps, and counters. The fields are independent, so code that moves a
 * storyline on must update each one involved.
 */
namespace Norvane.Clients;

public partial class StoreClientData
{
    /// <summary>
    /// -1 means no day is recorded. Test for it before subtracting: on day 5 it would otherwise
    /// count as 6 days ago.
    /// </summary>
    public int johnSmithReturnReportedDay = -1;

    public bool isJohnSmithVandalismDone;

    public bool isJohnSmithVandalVisitPending;

    public int butcherArrestedDay = -1;

    public bool isButcherVandalismDone;

    public int butcherVandalismMorningDay = -1;

    public bool isButcherCleaverLeft;

    public int butcherCleaverDay = -1;

    public bool isButcherHuntOver;

    /// <summary>
    /// Returns the delay unchanged, so 3 days stay 3.
    /// </summary>
    public int ButcherDelay(int days) => days;

    public bool CanRuvMorningVisit(int day) => false;

    public bool isVarevurIntroduced;

    public int nuclearWasteLeftOnCounter;

    public int nuclearWasteDumped;

    public void HealButcherArrestAfterLoad() { }

    public bool IsButcherHunting() => false;

    public bool isRoreroButcherOfferDone;

    public int varevurInvestment;
}
