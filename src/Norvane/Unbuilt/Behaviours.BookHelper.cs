/*
 * Hands guides and paper guides to AudioHelper for set-up; InitBookItem leaves its item unchanged.
 */
namespace Norvane.Behaviours;

public static partial class BookHelper
{
    public static void InitGuide(GameItem item) => AudioHelper.InitBook(item);

    public static void InitPaperGuide(GameItem item) => AudioHelper.InitPaperSheet(item);

    public static void InitBookItem(GameItem item, string bookID) { }
}
