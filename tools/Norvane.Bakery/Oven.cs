/*
 * Bakes each kind of content as an independent step, with the steps running side by side. A step
 * plans its products, clears leftovers from its output folder, and compares the plan with the
 * ledger of its last bake. Only stale products are then made, also in parallel, and the ledger is
 * saved with those that were finished.
 */
using System.Collections.Concurrent;
using Norvane.Bakery.Art;
using Norvane.Bakery.Sound;

namespace Norvane.Bakery;

/// <summary>Brings the baked content up to date: makes what is stale and deletes what nothing makes any more.</summary>
public static class Oven
{
    static readonly IBakeStep[] Steps =
    [
        new ArtStep(),
        new SoundStep(),
        new MirrorStep("fonts"),
        new MirrorStep("loot"),
        new MirrorStep("paper"),
        new TextStep(),
    ];

    public static void Bake(ContentFolders folders) => ContentException.Gather(Steps, step => Bake(folders, step));

    static void Bake(ContentFolders folders, IBakeStep step)
    {
        var output = folders.Output(step.Kind);
        var products = step.Plan(folders).ToList();
        DeleteAllBut(output, products.SelectMany(product => product.Files));

        var ledger = folders.Ledger(step.Kind);
        var remembered = File.Exists(ledger) ? File.ReadAllLines(ledger).ToHashSet() : [];
        // A remembered fingerprint is not enough: a product with any of its files missing from the
        // output is baked again.
        var fresh = products.ToLookup(product =>
            remembered.Contains(Entry(product)) && product.Files.All(file => File.Exists(Path.Combine(output, file)))
        );
        if (!fresh[false].Any())
            return;

        // Stale products are struck off first, so a bake that is cut short never vouches for half a file.
        var entries = new ConcurrentBag<string>(fresh[true].Select(Entry));
        Directory.CreateDirectory(Path.GetDirectoryName(ledger)!);
        File.WriteAllLines(ledger, entries);
        try
        {
            ContentException.Gather(fresh[false], product =>
            {
                Write(output, product);
                // The entry is added only after the last file is written, so a product that fails
                // stays stale while the others go on.
                entries.Add(Entry(product));
            });
        }
        finally
        {
            // Runs after a failure too, so the next bake need not repeat the products that were
            // finished.
            File.WriteAllLines(ledger, entries);
        }
    }

    /// <summary>
    /// The first file tells apart products with equal fingerprints, so a product must have at least
    /// one file.
    /// </summary>
    static string Entry(Product product) => $"{product.Fingerprint} {product.Files[0]}";

    static void Write(string output, Product product)
    {
        // Contents are paired with paths by position, so Make must return them in the order of
        // Files.
        foreach (var (file, contents) in product.Files.Zip(product.Make()))
        {
            var path = Path.Combine(output, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, contents);
        }
    }

    static void DeleteAllBut(string output, IEnumerable<string> files)
    {
        var wanted = files.Select(file => Path.GetFullPath(Path.Combine(output, file))).ToHashSet();
        Directory.CreateDirectory(output);
        foreach (var file in ContentFolders.FilesIn(output).Where(file => !wanted.Contains(Path.GetFullPath(file))))
            File.Delete(file);

        // An empty folder would still count as a language or a table.
        var folders = Directory.GetDirectories(output, "*", SearchOption.AllDirectories);
        // A subfolder's path is longer than its parent's, so it goes first, and a parent left
        // empty by that is removed in the same pass.
        foreach (var folder in folders.OrderByDescending(folder => folder.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }
}
