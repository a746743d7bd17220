namespace Norvane.Ui;

/// <summary>
/// One family of plates and knobs. <see cref="Game"/> dresses the store's screens, <see cref="Meta"/> the menus and
/// <see cref="Voyage"/> what the voyage opens of them.
/// </summary>
/// <param name="Accent">Headings, and whatever shows a value.</param>
/// <param name="Plated">
/// A window is plating, laid in tiles within its border as a hull's is rather than stretched, and what scrolls in it is
/// set behind the glass of a read-out, the panel, as words aboard are.
/// </param>
public sealed record Skin(string Sheet, Color Accent, Color Rule, bool Plated = false)
{
    public static Skin Game => new("Kit/game", Accent: Theme.Gold, Rule: Color.Hex(0x4F5390));
    public static Skin Meta => new("Kit/meta", Accent: Color.Hex(0x84BCC4), Rule: Color.Hex(0x126980));

    /// <summary>The crew's console, as the voyage's own windows are: its names in the gold of the store's headings.</summary>
    public static Skin Voyage => new("Kit/voyage", Accent: Theme.Gold, Rule: Color.Hex(0x514F69), Plated: true);

    public Sprite Window => Part("window");
    public Sprite TitleBar => Part("title_bar");
    public Sprite Panel => Part("panel");
    public Sprite Well => Part("well");
    public Sprite Handle => Part("handle");
    public Sprite Check => Part("check");
    public Sprite Button => Part("button");
    public Sprite Close => Part("close");
    public StateSprites ButtonStates => new(Part("button_hover"), Part("button_pressed"));
    public StateSprites CloseStates => new(Part("close_hover"), Part("close_hover"));

    /// <summary>How the engine's controls are put together in this skin.</summary>
    public ControlLook Look =>
        new()
        {
            Font = Fonts.SansMedium,
            FontSize = Theme.BodyText,
            Ink = Theme.Ink,
            Accent = Accent,
            Face = Color.White,
            FaceSprite = Button,
            Well = Color.White,
            WellSprite = Well,
            Handle = Color.White,
            HandleSprite = Handle,
            Padding = Inset,
            SliceScale = Theme.ArtScale,
        };

    // A plated face carries rivets in its corners, and a drop-down's choice started on one: its words start past them.
    float Inset => Plated ? MathF.Max(12, Button.Border.Left * Theme.ArtScale + Theme.SmallGap) : 12;

    private Sprite Part(string name) => SpriteSheets.Get(Sheet, name);
}
