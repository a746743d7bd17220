/*
 * Checks LocHelper's handling of texts: formatting and fallbacks, bullets, quotation marks, names
 * inside sentences, repair of saved notices, and the choice and switch of locale. Tests add
 * entries with StringTables.Extend, then read them back through LocHelper, so an entry has to be
 * set before the call that needs it. TestGame supplies the stored settings, the system language
 * and the log. The last two tests instead read the English tables as they are and hold their
 * wording to a rule.
 */
using System.Text.RegularExpressions;

namespace Norvane.Tests.Settings;

public sealed class LocHelperTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_broken_entry_shows_its_raw_text_and_is_reported()
    {
        StringTables.Extend("UI", "en").Set("rent_due", "Pay {0} by day {1}");

        Assert.Equal("Pay 12.5 by day 7", LocHelper.GetLocalizedUI("rent_due", 12.5, 7));
        // The text asks for {1} but gets one argument. The raw text is shown in place of an
        // exception, and the log names table, key, locale and argument count.
        Assert.Equal("Pay {0} by day {1}", LocHelper.GetLocalizedUI("rent_due", 200));
        game.AssertLogged("LOCALIZATION FORMAT FAILED: UI / rent_due (locale en, 1 argument(s))");
    }

    [Fact]
    public void The_English_fallback_stands_in_only_until_the_table_has_the_key()
    {
        Assert.Equal("5 left", LocHelper.GetLocalizedUIOrDefault("left", "{0} left", 5));
        // A fallback that cannot be formatted is also shown raw.
        Assert.Equal("{0 left", LocHelper.GetLocalizedUIOrDefault("left", "{0 left", 5));

        // Once the table has the key its text wins, although the caller still passes the same
        // fallback.
        StringTables.Extend("UI", "en").Set("left", "{0} to go");

        Assert.Equal("5 to go", LocHelper.GetLocalizedUIOrDefault("left", "{0} left", 5));
    }

    /// <summary>
    /// Each line is trimmed, loses an old bullet and gets a new one, and blank lines are dropped.
    /// The hyphen in "-5 credits" has no space after it, so it is a minus sign and stays: "- -5
    /// credits".
    /// </summary>
    [Fact]
    public void Lists_lose_their_old_bullets_but_not_their_minus_signs() =>
        Assert.Equal("- Rent\n- Water\n- -5 credits", LocHelper.BulletLines("- Rent\r\n\r\n • Water  \n-5 credits"));

    /// <summary>
    /// French also sets a no-break space inside each mark, so the marks cannot be parted from the
    /// word at a line end.
    /// </summary>
    [Theory]
    [InlineData("en", "\"x\"")]
    [InlineData("de", "»x«")]
    [InlineData("fr", "«\u00A0x\u00A0»")]
    public void Quotation_marks_follow_the_locale(string locale, string quoted)
    {
        StringTables.Locale = locale;
        Assert.Equal(quoted, LocHelper.WrapInLocalizedQuotes("x"));
    }

    // A mod's "The Twins Azu and Ilo" came out mid-sentence as "the twins azu and ilo".
    [Theory]
    [InlineData("The Twins Azu and Ilo", "the Twins Azu and Ilo")]
    [InlineData("The Butcher", "the Butcher")]
    [InlineData("Theo Vask", "Theo Vask")]
    [InlineData("THE LANDLORD", "THE LANDLORD")]
    [InlineData("The Landlord", "the landlord")]
    [InlineData("The", "The")]
    public void A_name_set_into_a_sentence_lowers_only_its_leading_article(string name, string said) =>
        Assert.Equal(said, LocHelper.NameInSentence(name));

    // "Zoz Iziv, of Zoza has left of their own accord.": a name with a comma of its own wants another where the
    // sentence runs on past it, and none before a stop or a comma of the sentence's.
    [Theory]
    [InlineData("{0} has left.", "Zoz Iziv, of Zoza", "Zoz Iziv, of Zoza, has left.")]
    [InlineData("From {0}, yours.", "Zoz Iziv, of Zoza", "From Zoz Iziv, of Zoza, yours.")]
    [InlineData("Made room for {0}.", "Zoz Iziv, of Zoza", "Made room for Zoz Iziv, of Zoza.")]
    [InlineData(
        "Made room for {0} and {0} again",
        "Zoz Iziv, of Zoza",
        "Made room for Zoz Iziv, of Zoza, and Zoz Iziv, of Zoza, again"
    )]
    [InlineData("{0} has left. Then {0} came.", "The Landlord", "The Landlord has left. Then the landlord came.")]
    [InlineData("{0} has left.", "Theo Vask", "Theo Vask has left.")]
    public void A_name_set_into_a_sentence_closes_its_own_comma_and_lowers_its_article_mid_sentence(
        string sentence,
        string name,
        string said
    )
    {
        // The sentence goes in as a table entry because the comma and the article depend on the
        // text around {0}, which is lost once the name is filled in. In "{0} and {0} again" a word
        // follows each name, so both get a closing comma; before a stop none is added.
        StringTables.Extend("UI", "en").Set("left_by_name", sentence);
        Assert.Equal(said, LocHelper.GetLocalizedUIWithName("left_by_name", name));
    }

    [Fact]
    public void A_name_saved_while_its_text_was_missing_is_repaired_once_the_text_exists()
    {
        // The lookup below misses on purpose, and the log line it causes has to be permitted.
        game.Allow("has no 'item_widget_name'");
        // The saved value is the notice of the missing text, as a save would have kept it. With
        // still no entry, the repair gives the notice back unchanged.
        var saved = LocHelper.GetLocalizedItem("item_widget_name");
        Assert.Equal("No translation found for 'item_widget_name' in Item", LocHelper.RelocalizeIfMissing(saved));

        StringTables.Extend("Item", "en").Set("item_widget_name", "Widget");

        Assert.Equal("Widget", LocHelper.RelocalizeIfMissing(saved));
        // Text that does not look like a notice is returned as it is, which protects names the
        // player typed.
        Assert.Equal("My own name for it", LocHelper.RelocalizeIfMissing("My own name for it"));
        // The notice is recognised by the template in force, so the key is found even when the
        // wording, the order of its parts and the locale in it are different.
        StringTables.MissingTemplate = "[{locale.Code}] {table.TableCollectionName}.{key}?";
        Assert.Equal("Widget", LocHelper.RelocalizeIfMissing("[de] Item.item_widget_name?"));
    }

    /// <summary>
    /// A guess is made only when the file shows no earlier launch, and it is stored. An unsupported
    /// language gives English. A file with a welcomeVersion but no locale means English with
    /// nothing stored, and a stored locale outranks the system's.
    /// </summary>
    [Theory]
    [InlineData("zh", "{}", "zh", "zh")]
    [InlineData("it", "{}", "en", "en")]
    [InlineData("de", """{ "welcomeVersion": "0.1" }""", "en", "")]
    [InlineData("de", """{ "locale": "ptBR" }""", "ptBR", "ptBR")]
    public void Only_a_first_launch_guesses_the_language(string system, string file, string chosen, string stored)
    {
        game.Host.SystemLanguage = system;
        Disk.WriteText(KeyValueFile.DefaultName, file);

        Assert.Equal(chosen, LocHelper.ResolveStartupLocale());
        Assert.Equal(stored, KeyValueFile.Default.Get("locale", ""));
    }

    [Fact]
    public void Another_locale_gets_its_own_lines_and_plurals_and_English_for_the_rest()
    {
        StringTables.Extend("Dialogue", "en").Set("hello", "Hello");
        StringTables.Extend("Dialogue", "de").Set("hello", "Hallo");
        StringTables.Extend("Dialogue", "de").Set("days", "{0} {0:plural:Tag|Tage}");
        // The lines are fetched before the switch and read again after it, so they must be looked
        // up at each reading and not kept.
        var greetings = LocalizedLines.Dialogue("hello");
        game.Launch(() => { });
        Assert.Equal("Hello", greetings.Random());

        // SetLocale is a routine that runs over frames, hence the steps before anything is
        // checked. The unknown locale is only logged and leaves German in place.
        NorvaneOption.Instance.StartRoutine(LocHelper.SetLocale("de"));
        NorvaneOption.Instance.StartRoutine(LocHelper.SetLocale("tlh"));
        game.Step(2);

        game.AssertLogged("Locale not found: tlh");
        Assert.Equal(["Hallo"], greetings);
        // The count picks the plural form: 1 would give Tag, 2 gives Tage.
        Assert.Equal("2 Tage", LocHelper.GetLocalizedDialogue("days", 2));
        Assert.Equal(["Dialogue / days"], LocSmartStringHelper.GetSmartEntryReport());
        // German has no entry for this key, so the English text appears.
        Assert.Equal("Apply", LocHelper.GetLocalizedMainMenu("option_apply"));
    }

    // Those at the counter are clients everywhere else, and a perk, a kit or an option that spoke of customers read as
    // if it meant somebody else.
    [Fact]
    public void The_english_texts_call_the_people_at_the_counter_clients()
    {
        string[] tables =
        [
            "ClientName",
            "Dialogue",
            "Interactable",
            "Item",
            "MainMenu",
            "Mechanic",
            "NetworkUpgrade",
            "NewGame",
            "PerkTable",
            "PhoneDialogue",
            "RepPerkTable",
            "UI",
        ];
        // Where the keeper is the customer, where somebody else's customers are meant, and names and headings kept as
        // they stand.
        HashSet<string> kept =
        [
            "dialog_inventor_intro_10",
            "dialog_scalper_1",
            "dialog_cartel_purity_low_2",
            "event_op_mob_secret_desc",
            "item_feature_new_customer_discount",
            "item_cassette_track_7",
            "name_shady_customer",
            "ui_run_summary_customers_served",
            "mech_nightlog_request_mislabel",
        ];

        // A table that cannot be found throws, since skipping it would let the test pass without
        // reading it. Exceptions are matched by key alone, whichever table holds them.
        var customers =
            from name in tables
            from entry in (StringTables.Table(name, "en") ?? throw new KeyNotFoundException(name)).Entries
            where entry.Text.Contains("customer", StringComparison.OrdinalIgnoreCase) && !kept.Contains(entry.Key)
            select $"{name} / {entry.Key}: {entry.Text}";

        // Each entry left over carries its table, key and text, so a failure shows what to reword.
        Assert.Empty(customers);
    }

    // "Lower Levels Citizen" served beside an "Upper Level Visitor" read as a slip: the station's levels, named as a
    // title, are written one way wherever a name, a faction or a perk gives them.
    [Fact]
    public void The_levels_are_named_one_way_in_every_title()
    {
        string[] tables = ["ClientName", "Mechanic", "RepPerkTable", "UI"];
        // Matches "Upper Level" but not "Upper Levels". Case counts, so "upper level" in running
        // text is not treated as a title.
        var singular = new Regex(@"\b(Upper|Lower) Level\b(?!s)");

        var named =
            from name in tables
            from entry in (StringTables.Table(name, "en") ?? throw new KeyNotFoundException(name)).Entries
            where singular.IsMatch(entry.Text)
            select $"{name} / {entry.Key}: {entry.Text}";

        Assert.Empty(named);
    }
}
