namespace Norvane.Bakery.Art;

/// <summary>Bakes the recipes into one picture and one list of slices for each sheet.</summary>
sealed class ArtStep : IBakeStep
{
    public string Kind => "art";

    public IEnumerable<Product> Plan(ContentFolders folders)
    {
        var book = RecipeBook.Load(folders);
        var code = Fingerprint.OfFolder(folders.Code("Art"));
        return book.Sheets.Select(sheet => new Product(
            [$"{sheet}.png", $"{sheet}.json"],
            Fingerprint.Of([code, .. book.SourcesOf(sheet)]),
            () =>
            {
                var (png, json) = SheetPacker.Pack(book.Paint(sheet));
                return [png, json];
            }
        ));
    }
}
