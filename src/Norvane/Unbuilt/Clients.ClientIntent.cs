/*
 * Names the trade directions a client can have; UNDEFINED is 0, so a field nobody has set reads as
 * UNDEFINED.
 */
namespace Norvane.Clients;

public enum ClientIntent
{
    UNDEFINED,

    BUY,

    SELL,

    /// <summary>
    /// Has the value 3, a member of its own: a test for BUY or SELL alone does not match it.
    /// </summary>
    SELLNBUY,
}
