/*
 * Paints the sheets of the recipe book whose path contains the filter and saves each as a PNG in
 * the given folder. A content error is printed and turned into exit code 1.
 */
using Norvane.Bakery;
using Norvane.Bakery.Art;

namespace Norvane.Tools;

public static class SheetsVerb
{
    [Verb("sheets DIR [NAME]", "Saves labelled contact sheets of all art, or of the sheets whose path holds NAME.")]
    public static int Run(Arguments arguments)
    {
        var (folder, filter) = (arguments.Required("DIR"), arguments.Optional() ?? "");
        arguments.End();
        try
        {
            var book = RecipeBook.Load(ContentFolders.Find());
            var sheets = book.Sheets.Where(sheet => sheet.Contains(filter)).Order().ToList();
            // A UsageException is not caught below, so a filter without matches leaves this method
            // as an exception.
            if (sheets.Count == 0)
                throw new UsageException($"No sheet's path holds '{filter}'.");

            foreach (var (index, sheet) in sheets.Index())
            {
                Console.WriteLine($"[{index + 1}/{sheets.Count}] {sheet}");
                // Slashes become dashes to keep the sheets in one flat folder: "a/b" is saved as
                // "a-b.png".
                ContactSheet.Write(book.Paint(sheet), Path.Combine(folder, sheet.Replace('/', '-') + ".png"));
            }
            return 0;
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
