using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Norvane.Mods;

/// <summary>
/// Reading and writing the files of a mod's folders for the mod. A path that lies inside may still name a file that
/// lives outside as well: a hard link is a second name of the same file, and nothing in the path shows it. A file
/// with more than one name is not read, and a write puts a new file in place of the old name, so the file outside
/// keeps what it held.
/// </summary>
static class ModOwnFiles
{
    /// <summary>The file's bytes, at most <paramref name="most"/> of them; none when nothing is there.</summary>
    public static byte[]? ReadBytes(string path, long most) =>
        File.Exists(path) ? ModPaths.ReadAllBytes(path, most) : null;

    public static string? ReadText(string path) =>
        ReadBytes(path, ModPaths.MostTextBytes) is { } bytes
            ? new StreamReader(new MemoryStream(bytes)).ReadToEnd()
            : null;

    /// <summary>Writes a new file beside the old one and moves it over its name, in one step.</summary>
    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // A name of its own length, whatever the file's: a long name with more on it could pass what the disk allows.
        var fresh = Path.Combine(folder, $".{Guid.NewGuid():N}.new");
        try
        {
            using (var stream = new FileStream(fresh, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                stream.Write(bytes);
            File.Move(fresh, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(fresh))
                File.Delete(fresh);
        }
    }

    internal static void RefuseSecondName(SafeFileHandle handle, string path)
    {
        if (Names(handle) > 1)
            throw new IOException($"'{Path.GetFileName(path)}' is also a file elsewhere (a hard link); it is not read");
    }

    /// <summary>How many names the open file has; 1 where the system cannot tell.</summary>
    internal static long Names(SafeFileHandle handle)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                var status = new byte[StatxSize];
                return Statx((int)handle.DangerousGetHandle(), "", AtEmptyPath, StatxNlink, status) == 0
                    ? BitConverter.ToUInt32(status, StatxNlinkOffset)
                    : 1;
            }
            if (OperatingSystem.IsMacOS())
            {
                var status = new byte[MacStatSize];
                var done =
                    RuntimeInformation.ProcessArchitecture == Architecture.X64
                        ? MacFstatX64((int)handle.DangerousGetHandle(), status)
                        : MacFstat((int)handle.DangerousGetHandle(), status);
                return done == 0 ? BitConverter.ToUInt16(status, MacNlinkOffset) : 1;
            }
            if (OperatingSystem.IsWindows())
            {
                var information = new byte[WindowsInformationSize];
                return GetFileInformationByHandle(handle, information)
                    ? BitConverter.ToUInt32(information, WindowsLinksOffset)
                    : 1;
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return 1;
        }
        return 1;
    }

    // Linux's extended status has one layout on every processor: the count of names is the 32-bit field at byte 16.
    const int StatxSize = 256;
    const int StatxNlinkOffset = 16;
    const int AtEmptyPath = 0x1000;
    const uint StatxNlink = 0x4;

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int Statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] status
    );

    // macOS's status with 64-bit file numbers: the count of names is the 16-bit field at byte 6.
    const int MacStatSize = 144;
    const int MacNlinkOffset = 6;

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int MacFstat(int file, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    static extern int MacFstatX64(int file, [Out] byte[] status);

    // Windows's file information: the count of names is the 32-bit field at byte 40.
    const int WindowsInformationSize = 52;
    const int WindowsLinksOffset = 40;

    [DllImport("kernel32", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.System32)]
    [return: MarshalAs(UnmanagedType.Bool)]
    static extern bool GetFileInformationByHandle(SafeFileHandle file, [Out] byte[] information);
}
