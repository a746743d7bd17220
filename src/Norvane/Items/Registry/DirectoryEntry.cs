namespace Norvane.Items;

/// <summary>Something that is made, and saved, by identifier.</summary>
public interface DirectoryEntry
{
    string identifier { get; set; }

    /// <summary>The identifier as a person would read it.</summary>
    string identifierName { get; set; }
}
