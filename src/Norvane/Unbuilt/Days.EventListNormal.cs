/*
 * Supplies the mining expedition's return as a default store event.
 */
namespace Norvane.Days;

public static partial class EventListNormal
{
    public static StoreEvent CreateMiningExpeditionReturn() => new();
}
