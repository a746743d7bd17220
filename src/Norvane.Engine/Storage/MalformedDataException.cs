namespace Norvane.Engine.Storage;

/// <summary>A file could be read but makes no sense. Deliberately not an <see cref="IOException"/>: trying again won't help.</summary>
public sealed class MalformedDataException(string message, Exception? cause = null) : Exception(message, cause);
