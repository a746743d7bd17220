/*
 * Gathers the sprites and fonts that the widget builders read from a skin, looked up by name in
 * one sprite sheet. Field initializers run before a derived constructor's body, so TabletFrame can
 * already use frameNotched and arrows while it builds.
 */
namespace Norvane.Ui;

/// <summary>The sprites and faces that a tablet's widgets are drawn with.</summary>
public class TabletSkin : Component
{
    public Sprite frame2 = Art("frame2");
    public Sprite dottedLine = Art("dotted_line");
    public Sprite tagRounded = Art("tag_rounded");
    public Sprite frameNotched = Art("frame_notched");
    public Sprite arrows = Art("arrows");
    public Sprite infoDark = Art("info_dark");
    public Sprite infoLight = Art("info_light");
    public Sprite infoTan = Art("info_tan");
    public Sprite infoCream = Art("info_cream");
    public Sprite infoRed = Art("info_red");
    public Sprite prevNormal = Art("prev");
    public Sprite prevHover = Art("prev_hover");
    public Sprite nextNormal = Art("next");
    public Sprite nextHover = Art("next_hover");
    public Font fontLubrifont = Fonts.Display;
    public Font fontNotoMedium = Fonts.SansMedium;
    public Font? fontNotoRegular = Fonts.Sans;

    /// <summary>
    /// Static, since field initializers cannot call instance methods.
    /// </summary>
    protected static Sprite Art(string name) => SpriteSheets.Get("Tablet/tablet", name);
}
