/*
 * Supplies a test response with default title, flag and choices.
 */
namespace Norvane.Counter;

public static partial class ResponseList
{
    public static StoreResponse CreateTestResponse() => new();
}
