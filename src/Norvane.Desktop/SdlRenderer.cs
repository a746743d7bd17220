namespace Norvane.Desktop;

/// <summary>Draws frames with SDL: on the graphics card where there is one, otherwise in software.</summary>
public sealed unsafe class SdlRenderer : IDisposable
{
    private readonly SDL_Renderer* renderer;
    private readonly SDL_Surface* memory;
    private readonly TextureCache textures;
    private SDL_Texture* scaledScreen;
    private int[] indices = [];

    internal SdlRenderer(SDL_Window* window)
    {
        renderer = SDL_CreateRenderer(window, (byte*)null);
        if (renderer is null)
            renderer = Sdl.Require(SDL_CreateRenderer(window, "software"), "a renderer");
        textures = new TextureCache(renderer);
    }

    /// <summary>A renderer that draws into memory and needs no display.</summary>
    public SdlRenderer(Vector2Int size)
    {
        memory = Sdl.Require(SDL_CreateSurface(size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888), "a surface");
        renderer = Sdl.Require(SDL_CreateSoftwareRenderer(memory), "a renderer");
        textures = new TextureCache(renderer);
    }

    public string Name => SDL_GetRendererName(renderer) ?? "";

    public bool VerticalSync
    {
        get;
        set
        {
            // Not every driver can wait for the monitor; the frame pacer copes with one that does not.
            if (field != value)
                IsPacedByMonitor = SDL_SetRenderVSync(renderer, value ? 1 : 0) && value;
            field = value;
        }
    }

    internal bool IsPacedByMonitor { get; private set; }

    private Vector2Int OutputSize
    {
        get
        {
            int width,
                height;
            SDL_GetRenderOutputSize(renderer, &width, &height);
            return new Vector2Int(width, height);
        }
    }

    /// <summary>Where a screen of the given size is shown: centred, and as large as fits.</summary>
    internal Rect PlaceOf(Vector2Int screen)
    {
        Vector2 output = OutputSize;
        var size = Vector2.Round((Vector2)screen * Math.Min(output.X / screen.X, output.Y / screen.Y));
        return new Rect(Vector2.Round((output - size) / 2), size);
    }

    /// <summary>Draws a frame and shows it.</summary>
    public void Show(DrawList frame)
    {
        var size = new Vector2Int(frame.Width, frame.Height);
        if (size == OutputSize)
            Draw(frame);
        else
            DrawScaled(frame, size);
        SDL_RenderPresent(renderer);
        textures.EndFrame();
    }

    public void Dispose()
    {
        // This frees the renderer's textures too.
        SDL_DestroyRenderer(renderer);
        SDL_DestroySurface(memory);
    }

    private void Draw(DrawList frame)
    {
        Clear();
        foreach (var batch in frame.Batches)
        {
            var texture = textures.Get(batch.Texture);
            SDL_SetTextureBlendMode(
                texture,
                batch.Blend == BlendMode.Additive ? SDL_BlendMode.SDL_BLENDMODE_ADD : SDL_BlendMode.SDL_BLENDMODE_BLEND
            );
            if (indices.Length < batch.QuadCount * 6)
                indices = [.. Enumerable.Range(0, batch.QuadCount * 12).Select(Batch.VertexOfCorner)];

            // Our vertices are laid out exactly as SDL's.
            fixed (Vertex* vertices = frame.VerticesOf(batch))
            fixed (int* triangles = indices)
                SDL_RenderGeometry(
                    renderer,
                    texture,
                    (SDL_Vertex*)vertices,
                    batch.QuadCount * 4,
                    triangles,
                    batch.QuadCount * 6
                );
        }
    }

    // Drawing at the screen's own size and scaling the result keeps text and tiles on one pixel grid.
    private void DrawScaled(DrawList frame, Vector2Int size)
    {
        if (scaledScreen is null || scaledScreen->w != size.X || scaledScreen->h != size.Y)
        {
            if (scaledScreen is not null)
                SDL_DestroyTexture(scaledScreen);
            scaledScreen = Sdl.Require(
                SDL_CreateTexture(
                    renderer,
                    SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888,
                    SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET,
                    size.X,
                    size.Y
                ),
                "the screen's texture"
            );
        }
        SDL_SetRenderTarget(renderer, scaledScreen);
        Draw(frame);
        SDL_SetRenderTarget(renderer, null);

        var place = PlaceOf(size);
        var target = new SDL_FRect
        {
            x = place.X,
            y = place.Y,
            w = place.Width,
            h = place.Height,
        };
        var isWholeMultiple = place.Width % size.X == 0;
        SDL_SetTextureScaleMode(
            scaledScreen,
            TextureCache.ScaleModeOf(isWholeMultiple ? TextureFilter.Nearest : TextureFilter.Smooth)
        );
        Clear();
        SDL_RenderTexture(renderer, scaledScreen, null, &target);
    }

    // The renderer's own letters are eight pixels square and plain ASCII: words shown while the game's own text cannot
    // be laid out yet, drawn large enough to read.
    private const int WordsScale = 3;
    private const int LetterSide = 8;

    /// <summary>Shows one line of words, centred, on the screen's dark, and nothing else.</summary>
    public void ShowWords(string words)
    {
        var plain = new string([.. words.Select(letter => letter is >= ' ' and <= '~' ? letter : '?')]);
        var output = OutputSize;
        var most = Math.Max(1, output.X / (LetterSide * WordsScale) - 2);
        if (plain.Length > most)
            plain = plain[..(most - 3)] + "...";
        SDL_SetRenderDrawColor(renderer, 23, 16, 38, 255);
        SDL_RenderClear(renderer);
        SDL_SetRenderScale(renderer, WordsScale, WordsScale);
        SDL_SetRenderDrawColor(renderer, 224, 214, 190, 255);
        var x = (output.X / WordsScale - plain.Length * LetterSide) / 2f;
        var y = (output.Y / WordsScale - LetterSide) / 2f;
        SDL_RenderDebugText(renderer, x, y, plain);
        SDL_SetRenderScale(renderer, 1, 1);
        SDL_RenderPresent(renderer);
    }

    private void Clear()
    {
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
    }
}
