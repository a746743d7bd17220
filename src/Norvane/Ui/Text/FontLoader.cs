/*
 * Maps a font role and a locale code to a face. FontFor asks the scene's instance with the current
 * locale, while InputFieldLocalizer passes GetFontByRole the locale it was told. Western locales
 * have a face for each role, found by OwnFontOf; the East Asian ones distinguish only handwritten,
 * display and plain, which Choose picks between. The faces are public fields, and a replaced one
 * takes effect at the next lookup, since nothing here announces the change.
 */
namespace Norvane.Ui;

/// <summary>The scene's font table. Texts name a role, and the selected language decides which face plays it.</summary>
public sealed class FontLoader : SceneService<FontLoader>
{
    public enum FontRole
    {
        Noto_Sans,
        Noto_Serif,
        Rubik,
        Caveat,
        Lubrifont,
        Tektur,
        Tektur_Bold,
        Noto_Sans_Normal,
        Noto_Serif_Medium,
        Noto_Sans_Bold,
        Noto_Serif_Bold,
    }

    public Font westernFont = Fonts.SansMedium;

    // No East Asian language ships; a mod that brings one brings its faces too.
    public Font? japaneseFont;
    public Font? koreanFont;
    public Font? simplifiedChineseFont;
    public Font? simplifiedChineseHandwrittenFont;
    public Font? koreanHandwrittenFont;
    public Font? koreanScifiFont;
    public Font? japaneseHandwrittenFont;
    public Font? japaneseScifiFont;

    public Font notoSans = Fonts.SansMedium;
    public Font notoSans_Normal = Fonts.Sans;
    public Font notoSerif = Fonts.Serif;
    public Font notoSerif_Medium = Fonts.SerifMedium;
    public Font rubik = Fonts.Rubik;
    public Font caveat = Fonts.Caveat;
    public Font lubrifont = Fonts.Display;
    public Font tektur = Fonts.Tektur;
    public Font tektur_Bold = Fonts.TekturBold;
    public Font notoSans_Bold = Fonts.SansBold;
    public Font notoSerif_Bold = Fonts.SerifBold;

    /// <summary>Stands in for a display face that lacks the Polish letters.</summary>
    public Font? polishDisplayFont;

    public static FontLoader Create() => new Node("FontLoader").Add<FontLoader>();

    /// <summary>The role's face in the selected language; null without a loader or without such a face.</summary>
    public static Font? FontFor(FontRole role) => InstanceOrNull?.GetFontByRole(role, StringTables.Locale);

    public Font? GetFontByRole(FontRole role, string? locale)
    {
        var isHandwritten = role == FontRole.Caveat;
        var isDisplay = role is FontRole.Lubrifont or FontRole.Tektur or FontRole.Tektur_Bold;
        // The guarded "pl" arm must stay ahead of the Western one, which also matches "pl";
        // without a Polish face it is passed over and Lubrifont gives lubrifont. Codes are
        // compared exactly, so "EN" or null ends at notoSans whatever the role.
        return locale switch
        {
            "pl" when role == FontRole.Lubrifont && polishDisplayFont is not null => polishDisplayFont,
            "en" or "ptBR" or "pl" or "es" or "it" or "ru" or "fr" or "de" => OwnFontOf(role),
            "ja" => Choose(japaneseHandwrittenFont, japaneseScifiFont, japaneseFont),
            "ko" => Choose(koreanHandwrittenFont, koreanScifiFont, koreanFont),
            "zh-Hans" or "zh" => Choose(simplifiedChineseHandwrittenFont, lubrifont, simplifiedChineseFont),
            _ => notoSans,
        };

        // A missing face comes back as null and isn't replaced by another: Caveat in "ja" without
        // japaneseHandwrittenFont is null even when japaneseFont is set. Chinese has no display
        // field of its own and passes lubrifont instead.
        Font? Choose(Font? handwritten, Font? display, Font? plain) =>
            isHandwritten ? handwritten
            : isDisplay ? display
            : plain;
    }

    protected override void Awake() => Log.Info("FontLoader Awake");

    /// <summary>
    /// Noto_Sans has no arm and is served by the default.
    /// </summary>
    private Font OwnFontOf(FontRole role) =>
        role switch
        {
            FontRole.Noto_Serif => notoSerif,
            FontRole.Rubik => rubik,
            FontRole.Caveat => caveat,
            FontRole.Lubrifont => lubrifont,
            FontRole.Tektur => tektur,
            FontRole.Tektur_Bold => tektur_Bold,
            FontRole.Noto_Sans_Normal => notoSans_Normal,
            FontRole.Noto_Serif_Medium => notoSerif_Medium,
            FontRole.Noto_Sans_Bold => notoSans_Bold,
            FontRole.Noto_Serif_Bold => notoSerif_Bold,
            _ => notoSans,
        };
}
