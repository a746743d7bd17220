/*
 * Offers a setup call for book data that returns without registering anything.
 */
namespace Norvane.Behaviours;

public static partial class StoreBookData
{
    public static void InitBookDatas() { }
}
