namespace Norvane.Bakery;

/// <summary>Turns one folder of <c>content/</c> into the folder of the same name that the game loads.</summary>
public interface IBakeStep
{
    /// <summary>The folder's name: "art", "text".</summary>
    string Kind { get; }

    /// <summary>Lists all that the output folder should hold. This is done on every build, so it must be cheap.</summary>
    IEnumerable<Product> Plan(ContentFolders folders);
}

/// <summary>Files that are made together, and made again only when their fingerprint changes.</summary>
/// <param name="Files">Paths inside the step's output folder.</param>
/// <param name="Fingerprint">Stands for everything the files are made from.</param>
/// <param name="Make">The contents of each of <paramref name="Files"/>. Products are made side by side.</param>
public sealed record Product(string[] Files, string Fingerprint, Func<byte[][]> Make);
