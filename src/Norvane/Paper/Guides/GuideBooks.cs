/*
 * Turns a guide's enum value into its pages: each arm calls the method that builds that book's
 * array of page-printing actions. A value without an arm throws, so a new guide needs one.
 */
namespace Norvane.Paper;

/// <summary>What is printed in the bound guides, page by page.</summary>
public static partial class GuideBooks
{
    public static Action<PrintedPage>[] PagesOf(GuideBook book) =>
        book switch
        {
            GuideBook.Fuel => Fuel(),
            GuideBook.Water => Water(),
            GuideBook.Hydroponics => Hydroponics(),
            GuideBook.Chemistry => Chemistry(),
            GuideBook.Sandwich => Sandwich(),
            GuideBook.Ingot => Ingot(),
            GuideBook.Hand => Hand(),
            GuideBook.Wine => Wine(),
            _ => throw new ArgumentOutOfRangeException(nameof(book)),
        };
}
