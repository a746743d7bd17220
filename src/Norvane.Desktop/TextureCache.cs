/*
 * Keeps one SDL texture for each game texture drawn, owned here and handed out by Get while a
 * frame is drawn. EndFrame must follow each shown frame, since its count decides when idle copies
 * are destroyed.
 */
namespace Norvane.Desktop;

/// <summary>The renderer's copies of the game's textures: made on first use, refreshed when stale, dropped when idle.</summary>
internal sealed unsafe class TextureCache(SDL_Renderer* renderer)
{
    private const int FramesBetweenSweeps = 1800;

    private readonly Dictionary<Texture, Copy> copies = [];
    private int framesSinceSweep;

    /// <summary>Red, green, blue and alpha bytes, in that order in memory.</summary>
    public static SDL_PixelFormat PixelFormat => SDL_PIXELFORMAT_RGBA32;

    public static SDL_ScaleMode ScaleModeOf(TextureFilter filter) =>
        filter == TextureFilter.Smooth ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST;

    /// <summary>
    /// The pointer stays the cache's own: callers must not destroy it, nor keep it past EndFrame.
    /// It is null if SDL could not create the texture; that failed copy stays cached, so the
    /// warning isn't repeated for every frame.
    /// </summary>
    public SDL_Texture* Get(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
        {
            var access = SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC;
            copies[texture] = copy = new Copy();
            copy.Handle = SDL_CreateTexture(renderer, PixelFormat, access, texture.Width, texture.Height);
            Sdl.Try(copy.Handle is not null, $"load the picture '{texture.Name}'");
        }
        if (copy.Handle is not null && copy.State != (texture.Version, texture.Filter))
        {
            copy.State = (texture.Version, texture.Filter);
            SDL_SetTextureScaleMode(copy.Handle, ScaleModeOf(texture.Filter));
            fixed (Pixel* pixels = texture.Pixels)
                SDL_UpdateTexture(copy.Handle, null, (nint)pixels, texture.Width * sizeof(Pixel));
        }
        copy.WasUsed = true;
        return copy.Handle;
    }

    public void EndFrame()
    {
        if (++framesSinceSweep < FramesBetweenSweeps)
            return;
        framesSinceSweep = 0;
        foreach (var (texture, copy) in copies)
        {
            // A copy goes only after a whole interval without use, so one last used just after a
            // sweep lasts nearly 3600 frames. Dictionary allows Remove during enumeration.
            if (!copy.WasUsed && copies.Remove(texture))
                SDL_DestroyTexture(copy.Handle);
            copy.WasUsed = false;
        }
    }

    private sealed class Copy
    {
        public SDL_Texture* Handle;
        /// <summary>
        /// Null until the first upload, so a new copy never matches and gets its pixels.
        /// </summary>
        public (int Version, TextureFilter Filter)? State;
        public bool WasUsed;
    }
}
