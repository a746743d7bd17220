namespace Norvane.Settings;

/// <summary>Enlarges tooltips, floating windows and the pause menu until their pixels can be read on a phone.</summary>
public sealed class PortScale : Component
{
    const float PanelArtPixelMm = 0.2f;
    const float TooltipArtPixelMm = 0.15f;
    const float TextMm = 2.6f;
    const float MaxFactor = 3;
    const float MaxTextBoost = 2;

    /// <summary>The name that the store's pause menu goes by, so that it can be found here.</summary>
    public const string PauseMenu = "_EscapeMenu";
    const float ArtHeight = 540;
    const float EdgeMargin = 4;
    const int SearchFrames = 30;

    /// <summary>Each text's designed size, or null for one whose size others depend on.</summary>
    readonly Dictionary<Label, float?> textBase = [];

    Node? pause;
    bool pauseWasActive;
    Vector2 baseScale;
    Vector2? appliedScale;
    Canvas? overlay;
    float overlayBase;
    float overlayApplied;
    int search;

    public static void Bootstrap()
    {
        if (App.Host.IsPhone)
            NorvaneGame.Keep<PortScale>();
    }

    /// <summary>The enlargement that gives an art pixel this size, in a whole number of screen pixels.</summary>
    public static float FactorFor(float artPixelMm)
    {
        var artScale = Math.Max(1, LetterboxManager.GameAreaHeight / ArtHeight);
        var wanted = Math.Max(MathF.Round(PhysicalSize.ToPixels(artPixelMm)), MathF.Ceiling(artScale));
        return Math.Clamp(wanted / artScale, 1, MaxFactor);
    }

    protected override void OnEnable() => App.BeforeCanvases += FitPass;

    protected override void OnDisable() => App.BeforeCanvases -= FitPass;

    protected override void LateUpdate()
    {
        if (pause is null or { IsDestroyed: true } && --search <= 0)
        {
            (search, pause) = (SearchFrames, PortHud.FindStorePanel(PauseMenu));
            (pauseWasActive, appliedScale) = (false, null);
            textBase.Clear();
        }
        FitPass();
    }

    void FitPass()
    {
        ScaleOverlay();
        var shown = pause is { ActiveInHierarchy: true, IsDestroyed: false } ? pause : null;
        if (shown is not null)
            Fit(shown);
        if (shown is not null && !pauseWasActive)
            BoostTexts(shown);
        pauseWasActive = shown is not null;
    }

    void ScaleOverlay()
    {
        if (RenderHandler.OverlayCanvas is not { } canvas)
            return;

        // A factor other than ours is the toolkit's new choice, to be enlarged in its turn.
        if (canvas != overlay || !Numbers.Approximately(canvas.ScaleFactor, overlayApplied))
            (overlay, overlayBase) = (canvas, canvas.ScaleFactor);
        overlayApplied = overlayBase * FactorFor(TooltipArtPixelMm);
        if (!Numbers.Approximately(canvas.ScaleFactor, overlayApplied))
            canvas.ScaleFactor = overlayApplied;
    }

    void Fit(Node menu)
    {
        if (menu.Scale != appliedScale)
            appliedScale = baseScale = menu.Scale;
        if (menu.WorldRect.IsEmpty)
            return;

        var visible = (menu.GetInParents<Canvas>()?.PixelRect ?? Screen.Bounds).Intersect(Screen.SafeArea);
        var bounds = visible.Shrink(new Insets(EdgeMargin));
        var current = menu.Scale.X / baseScale.X;
        var fit = bounds.Size / (menu.WorldRect.Size / current);
        var target = Math.Min(FactorFor(PanelArtPixelMm), Math.Min(fit.X, fit.Y));
        if (!Numbers.Approximately(target, current))
            appliedScale = menu.Scale = baseScale * target;
        KeepInside(menu, bounds);
    }

    static void KeepInside(Node node, Rect bounds)
    {
        var rect = node.WorldRect;
        var shift = new Vector2(
            rect.X < bounds.X ? bounds.X - rect.X : Math.Min(0, bounds.XMax - rect.XMax),
            rect.YMax > bounds.YMax ? bounds.YMax - rect.YMax : Math.Max(0, bounds.Y - rect.Y)
        );
        if (shift != Vector2.Zero)
            node.WorldPosition += shift;
    }

    /// <summary>Lets texts grow as far as their boxes allow, and never below their designed size.</summary>
    void BoostTexts(Node menu)
    {
        foreach (var text in menu.GetAllInChildren<Label>())
        {
            if (!textBase.ContainsKey(text))
                textBase[text] = MayResize(text) ? text.FontSize : null;
            if (textBase[text] is not (> 0 and var designed))
                continue;

            var shown = designed * MathF.Abs(text.Node.WorldScale.Y);
            var boost = shown > 0 ? Math.Clamp(PhysicalSize.ToPixels(TextMm) / shown, 1, MaxTextBoost) : 1;
            (text.AutoSize, text.MinFontSize, text.FontSize) = (true, designed, designed * boost);
        }
    }

    static bool MayResize(Label text) =>
        !text.AutoSize
        && !text.Node.Components.Any(part => part is TreeNodeRender or SizeFitter)
        && text.Node.GetInParents<TextField>() is null
        && text.Node.Parent?.Components.Any(SizesByContent) != true;

    static bool SizesByContent(Component part) =>
        part is SizeFitter or LineLayout { ControlWidth: true } or LineLayout { ControlHeight: true };
}
