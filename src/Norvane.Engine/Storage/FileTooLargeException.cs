namespace Norvane.Engine.Storage;

/// <summary>
/// A write would have made a file of keys and values longer than its writer may: nothing was written, and trying again
/// won't help until something in the file is let go.
/// </summary>
public sealed class FileTooLargeException(string fileName, long size, long allowed)
    : InvalidOperationException($"'{fileName}' would grow to {size} bytes, past the {allowed} allowed here")
{
    public string FileName { get; } = fileName;
}
