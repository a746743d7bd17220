using System.Runtime.InteropServices;

namespace Norvane.Mods;

/// <summary>
/// What stands at a path, asked of the system without opening it: a pipe, a device or a socket shows no length and
/// looks like an empty file to every other question, and opening one can wait for ever.
/// </summary>
static class FileKinds
{
    const int CurrentFolder = -100;
    const uint TypeOnly = 0x1;
    const int ModeOffset = 28;
    const int KindBits = 0xF000;
    const int PlainFile = 0x8000;
    const int Folder = 0x4000;

    [DllImport("libc", EntryPoint = "statx")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatX(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] status
    );

    /// <summary>
    /// Whether the path leads, through any links, to something that is neither a plain file nor a folder. A path that
    /// leads nowhere is nothing to wait on. Only Linux can tell; elsewhere every path is taken as plain.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var status = new byte[256];
        try
        {
            if (StatX(CurrentFolder, path, 0, TypeOnly, status) != 0)
                return false;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        var kind = BitConverter.ToUInt16(status, ModeOffset) & KindBits;
        return kind is not (PlainFile or Folder);
    }
}
