/*
 * Checks what reacts to a change of StringTables.Locale: fonts, bound texts, objects tied to one
 * language, and links inside a text. The tests build nodes first and switch the locale afterwards,
 * so existing objects have to follow the change.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Tests.Ui;

public sealed class LocalizerTests : KitTest
{
    [Theory]
    [InlineData("ru", FontRole.Noto_Serif_Bold, "NotoSerif-Bold")]
    [InlineData("pl", FontRole.Lubrifont, "Rubik-Regular")]
    [InlineData("pl", FontRole.Tektur, "Tektur-Regular")]
    [InlineData("zh", FontRole.Tektur_Bold, "Oswald-Medium")]
    [InlineData("ja", FontRole.Tektur, "NotoSansMono-Regular")]
    [InlineData("pt-BR", FontRole.Caveat, "NotoSans-Medium")]
    public void A_labels_face_follows_its_role_and_the_language(string locale, FontRole role, string face)
    {
        (FontLoader.Instance.polishDisplayFont, FontLoader.Instance.japaneseScifiFont) = (Fonts.Rubik, Fonts.Mono);
        var label = Kit.OverlayRoot.AddLabel("Rent", role: role);

        StringTables.Locale = locale;

        Assert.Equal(face, label.Font.Name);
    }

    [Fact]
    public void A_bound_text_that_was_hidden_during_a_change_of_language_catches_up()
    {
        StringTables.Extend("UI", "de").Set("kit_confirm_yes", "Ja");
        var label = new Node("Answer").Add<Label>();
        label.Node.Add(new LocalizedText("UI", "kit_confirm_yes"));
        label.Node.Add(new TextLocalizer { postfix = "!" });
        game.Step();
        Assert.Equal("Yes!", label.Text);

        label.Node.SetActive(false);
        StringTables.Locale = "de";
        // An inactive label misses the change, so it must read the table again when activated. The
        // postfix goes onto the fresh text, giving "Ja!" with one mark.
        label.Node.SetActive(true);

        Assert.Equal("Ja!", label.Text);
    }

    [Fact]
    public void An_object_bound_to_a_language_shows_only_in_it()
    {
        var flag = new Node("Flag");
        // The code "DE" matches the locale "de", so case is ignored. The enabler sits on a node of
        // its own and can therefore wake a target that is switched off.
        new Node("Enabler").Add(new LocalObjectEnabler { target = flag, localeCode = "DE" });
        Assert.False(flag.ActiveSelf);

        StringTables.Locale = "de";

        Assert.True(flag.ActiveSelf);
    }

    [Fact]
    public void Each_link_in_a_text_has_its_own_tooltip()
    {
        TextIconHover.CustomLinks["rent"] = () => "Due every seventh day.";
        TextIconHover.CustomLinks["broken"] = () => throw new InvalidOperationException();
        // "rent" is answered by its registered function; the other id has none and is resolved as
        // a text key, giving "Options".
        var text = "<link=\"rent\">Rent</link><link=\"kit_title_options\">Who</link> and nothing";
        var label = Kit.CreateWindow("w").AddLabel(text, "text").Show().Get("text")!.text!;
        game.Step();

        game.MoveTo(label.Node.ToWorld(label.LinkRects("rent").First().Center));
        game.AssertSees("Due every seventh day.");
        game.MoveTo(label.Node.ToWorld(label.LinkRects("kit_title_options").First().Center));
        game.AssertSees("Options");
        game.MoveTo(label.Node.WorldRect.Center);
        Assert.False(game.Sees("Options"));

        // A function that throws yields an empty text and a log entry, so hovering cannot break
        // the frame.
        Assert.Equal("", TextIconHover.ResolveLinkText("broken"));
        game.AssertLogged("link 'broken' threw");
    }
}
