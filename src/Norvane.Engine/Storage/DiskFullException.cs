namespace Norvane.Engine.Storage;

/// <summary>The disk, or the player's share of it, has no room left: trying again won't help, making room will.</summary>
public sealed class DiskFullException(string message, Exception? cause = null) : IOException(message, cause)
{
    // What the platform puts in the error: Windows a code of its own, the others the C library's number.
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int NoSpace = 28;
    private const int LinuxQuota = 122;
    private const int MacQuota = 69;

    public static bool Means(IOException error) =>
        OperatingSystem.IsWindows()
            ? error.HResult is WindowsDiskFull or WindowsHandleDiskFull
            : error.HResult == NoSpace || error.HResult == (OperatingSystem.IsMacOS() ? MacQuota : LinuxQuota);
}
