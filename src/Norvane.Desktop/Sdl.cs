namespace Norvane.Desktop;

/// <summary>SDL reports failure by return value; these turn it into an exception or a logged warning.</summary>
internal static unsafe class Sdl
{
    public static string Error => SDL_GetError() ?? "unknown error";

    public static T* Require<T>(T* made, string what)
        where T : unmanaged => made is not null ? made : throw new SdlException($"Could not create {what}: {Error}");

    /// <summary>For what the game can do without.</summary>
    public static void Try(bool succeeded, string what)
    {
        if (!succeeded)
            Log.Warning($"[Desktop] Could not {what}: {Error}");
    }
}

public sealed class SdlException(string message) : Exception(message);
