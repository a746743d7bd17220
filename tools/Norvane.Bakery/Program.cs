/*
 * Runs the verb given on the command line, either bake or preview, and turns the outcome into an
 * exit code: 0 for success, 1 for mistakes in the content, 2 for arguments that match no verb.
 * Other exceptions are not caught here.
 */
using Norvane.Bakery.Art;

namespace Norvane.Bakery;

static class Program
{
    const string Usage = """
        usage: Norvane.Bakery VERB
          bake
              Brings artifacts/content up to date with content/. Every build does this.
          preview SHEET|FILE OUT.png [NAME...] [x8]
              Draws the sprites of a sheet or a recipe file, enlarged and labelled. Names may hold * and ?.
        """;

    static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case ["bake"]:
                    Oven.Bake(ContentFolders.Find());
                    return 0;
                case ["preview", var sheetOrFile, var path, .. var options]:
                    Preview.Write(sheetOrFile, path, options);
                    return 0;
                default:
                    Console.WriteLine(Usage);
                    // Help that was asked for counts as success; the same text after wrong
                    // arguments does not.
                    return args is ["--help"] ? 0 : 2;
            }
        }
        catch (ContentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
