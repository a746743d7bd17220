namespace Norvane.Bakery;

static class Program
{
    const string Usage = """
        usage: Norvane.Bakery VERB
          bake    bring artifacts/content up to date with content/ (every build does this)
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
                default:
                    Console.WriteLine(Usage);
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
