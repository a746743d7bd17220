namespace Norvane.Mods;

// The chosen mod's picture above its name: the workshop's preview where there is one, else the mod's own.
public sealed partial class ModUIManager
{
    // Anything smaller is the platform's blank, not a picture.
    const int SmallestPreview = 8;
    static readonly TimeSpan PreviewTimeout = TimeSpan.FromSeconds(30);

    public readonly Dictionary<string, Sprite?> previewCache = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Sprite?> localPreviewCache = new(StringComparer.Ordinal);
    public readonly HashSet<string> previewDownloads = new(StringComparer.Ordinal);
    public float previewImageWidth;
    public float previewMaxImageHeight;

    /// <summary>The picture to show now. A workshop mod's may still be on its way, and then there is none yet.</summary>
    public Sprite? GetPreview(LoadedMod mod)
    {
        var id = mod.Id;
        if (previewCache.TryGetValue(id, out var settled))
            return settled;
        if (IsWorkshopMod(mod) && ModWorkshop.IsAvailable)
        {
            if (ModWorkshop.TryGetPreviewUrl(mod.WorkshopId, out var url))
            {
                if (IsActiveAndEnabled && previewDownloads.Add(id))
                    StartRoutine(DownloadPreview(mod, url));
                return null;
            }
            if (ModWorkshop.IsDetailsPending(mod.WorkshopId))
                return null;
            // No answer yet, so the workshop's picture is tried again later.
            if (!ModWorkshop.HasDetails(mod.WorkshopId))
                return GetLocalPreview(mod);
        }
        return previewCache[id] = GetLocalPreview(mod);
    }

    /// <summary>The mod's own picture: its item sprite "preview", else preview.png in its folder.</summary>
    public Sprite? GetLocalPreview(LoadedMod mod)
    {
        var id = mod.Id;
        if (localPreviewCache.TryGetValue(id, out var known))
            return known;
        return localPreviewCache[id] = mod.Sprites.TryGetValue("preview", out var sprite)
            ? sprite
            : ReadPreviewFile(mod);
    }

    static Sprite? ReadPreviewFile(LoadedMod mod)
    {
        if (mod.FolderPath.Length == 0)
            return null;
        var path = Path.Combine(mod.FolderPath, "preview.png");
        try
        {
            if (!File.Exists(path))
                return null;
            // A link that leads out of the mod's folder is not followed, as for every other file of a mod's.
            if (!ModPaths.LeadsInside(mod.FolderPath, path))
            {
                Debug.LogWarning(
                    $"[ModUI] The preview of '{Norvane.Mods.ModLoader.OneLine(mod.Id)}' leads outside its folder, not shown"
                );
                return null;
            }
            var picture = Texture.Decode(ModPaths.ReadAllBytes(path), ModPaths.MostPicturePixels)
                ?? throw new InvalidDataException("not a picture");
            return new Sprite(picture) { Name = "preview" };
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Debug.LogWarning(
                $"[ModUI] Could not load preview for '{ModLoader.Escaped(mod.Id)}': {ModErrorText.Said(failure)}"
            );
            return null;
        }
    }

    public IEnumerator<Wait> DownloadPreview(LoadedMod mod, string url)
    {
        var id = mod.Id;
        Task<byte[]> request;
        try
        {
            request = Web.Client.GetBytes(url, PreviewTimeout);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            request = Task.FromException<byte[]>(error);
        }
        yield return Wait.Until(() => request.IsCompleted);

        Sprite? sprite = null;
        if (request.IsCompletedSuccessfully)
        {
            if (
                Texture.Decode(request.Result, ModPaths.MostPicturePixels) is { } picture
                && (picture.Width > SmallestPreview || picture.Height > SmallestPreview)
            )
                sprite = new Sprite(picture) { Name = "preview" };
        }
        else
            Debug.LogWarning(
                $"[ModUI] Could not download the Workshop preview of '{id}': {request.Exception?.GetBaseException().Message ?? "cancelled"}"
            );
        previewDownloads.Remove(id);
        previewCache[id] = sprite ?? GetLocalPreview(mod);
        if (selectedModID == id)
            ApplyPreview(mod);
    }

    /// <summary>Shows the mod's picture at the block's width, no taller than the block allows; hides the panel without one.</summary>
    public void ApplyPreview(LoadedMod? mod)
    {
        if (Element("preview_panel") is not { } panel)
            return;
        if ((mod is null ? null : GetPreview(mod)) is not { } sprite)
        {
            panel.SetVisible(false);
            return;
        }
        var ratio = sprite.Size.X / MathF.Max(sprite.Size.Y, 1);
        var height = MathF.Min(MathF.Round(previewImageWidth / ratio, MidpointRounding.ToEven), previewMaxImageHeight);
        panel.Rect?.Sized(height: height + 2 * PREVIEW_PADDING + PREVIEW_CAPTION_HEIGHT + PREVIEW_CAPTION_GAP);
        Element("preview")?.SetSprite(sprite).SetPreferredSize(-1, height);
        panel.SetVisible(true);
    }

    public void OnWorkshopDetailsUpdated()
    {
        if (IsActiveAndEnabled && Find(selectedModID) is { } mod && IsWorkshopMod(mod))
            ApplyPreview(mod);
    }
}
