/*
 * Turns the figures of the security file into localised text without changing them. The texts rest
 * on the total crime value, the evidence level and the list from Crimes(), and
 * RecordUIManager.Init fetches them when the record is opened. Where a figure falls into bands,
 * the switch tests them from the lowest up and the first match decides, so the order of the arms
 * matters.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Store;

// The file in words, for the records screen and the officer who reads it out.
public sealed partial class SecData
{
    /// <summary>
    /// Evidence alone makes no case: the total must reach SmallestCase as well. A negative evidence
    /// level rules out an investigation whatever the total.
    /// </summary>
    private bool IsUnderInvestigation => GetTotalCrimeValue() >= SmallestCase && evidenceLevel >= 0;

    /// <summary>
    /// A crime without a name of its own falls back to the text for other crimes.
    /// </summary>
    public string GetCrimeString(string crimeID) =>
        GetLocalizedMechanic(
            crimeID switch
            {
                WEAPON_TRAFFICKING => "sec_data_crime_weapon",
                DRUG_TRAFFICKING => "sec_data_crime_drug",
                CARD_TRAFFICKING => "sec_data_crime_card",
                CONTRABAND_TRAFFICKING => "sec_data_crime_contraband",
                BRIBERY => "sec_data_crime_bribery",
                FRAUD => "sec_data_crime_fraud",
                ENDANGERMENT => "sec_data_crime_endangerment",
                FENCING => "sec_data_crime_fencing",
                OPERATING_WITHOUT_LICENSE => "sec_data_crime_no_license",
                MANSLAUGHTER => "sec_data_crime_manslaughter",
                _ => "sec_data_crime_other",
            }
        );

    public string GetEvidenceLevelDisplay() =>
        IsUnderInvestigation ? $"{evidenceLevel}/{FullEvidence}" : GetLocalizedMechanic("sec_data_not_applicable");

    /// <summary>
    /// Upper bounds are exclusive: once the total reaches SmallestCase, 299 still means a fine, 300
    /// means incarceration and 1500 execution.
    /// </summary>
    public string GetProjectedSentence() =>
        GetLocalizedMechanic(
            GetTotalCrimeValue() switch
            {
                < SmallestCase => "sec_data_not_applicable",
                < 300 => "sec_data_sentence_fine",
                < 1500 => "sec_data_sentence_incarceration",
                _ => "sec_data_sentence_execution",
            }
        );

    /// <summary>
    /// The higher the total, the further down the list the officer: 849 gets the second, 850 the
    /// third, and 2500 or more the last.
    /// </summary>
    public string GetCaseOfficer(int totalCrimeValue) =>
        GetLocalizedMechanic(
            totalCrimeValue switch
            {
                <= SmallestCase => "sec_data_none",
                < 300 => "sec_data_officer_jeff",
                < 850 => "sec_data_officer_valentine",
                < 1500 => "sec_data_officer_huang",
                < 2500 => "sec_data_officer_page",
                _ => "sec_data_officer_carlson",
            }
        );

    /// <summary>
    /// The first arm tests a condition instead of the value, so without an investigation the answer
    /// is none even at full evidence. Otherwise 89 reads as investigation, 90 as planning and
    /// FullEvidence as execution.
    /// </summary>
    public string GetOperation() =>
        GetLocalizedMechanic(
            evidenceLevel switch
            {
                _ when !IsUnderInvestigation => "sec_data_none",
                < 90 => "sec_data_operation_investigation",
                < FullEvidence => "sec_data_operation_planning",
                _ => "sec_data_operation_execute",
            }
        );

    /// <summary>
    /// The three checks are independent and may all apply. When none does, Join returns an empty
    /// string.
    /// </summary>
    public string GetAction()
    {
        List<string> actions = [];
        if (IsReliableInspector())
            actions.Add(GetLocalizedMechanic("sec_data_action_reliable_inspector"));
        if (IsFrequentInspection())
            actions.Add(GetLocalizedMechanic("sec_data_action_additional_inspection"));
        if (IsStringOperation())
            actions.Add(GetLocalizedMechanic("sec_data_action_sting"));
        return string.Join(',', actions);
    }

    public string GetSuspectedCrimeDisplay()
    {
        // Each line brings its own line break, so the total can be appended directly and still
        // lands on a line of its own.
        var lines = string.Concat(
            Crimes()
                .Where(crime => crime.Amount > 0)
                .Select(crime => $"{GetCrimeString(crime.Kind)} ({crime.Amount}<sprite name=\"c\" tint=1 >)\n")
        );
        var total = GetTotalCrimeValue();
        // A total below 1 gets no total line, so a file without crimes gives an empty text.
        return total >= 1 ? lines + GetLocalizedMechanic("sec_data_total_display", total) : lines;
    }

    /// <summary>The three largest crimes, as one phrase.</summary>
    public string GetBiggestCrime()
    {
        // The sort is stable, so crimes of equal amount keep the order in which Crimes() gives
        // them.
        var names = Crimes()
            .OrderByDescending(crime => crime.Amount)
            .Take(3)
            .Select(crime => GetCrimeString(crime.Kind))
            .ToArray();
        // With three names the separator stands between the first two and the localised "and"
        // before the last. With two, Join gets a single name and adds no separator.
        return names switch
        {
            [] => GetLocalizedMechanic("sec_data_no_crimes"),
            [var only] => only,
            [.. var first, var last] => string.Join(GetLocalizedMechanic("sec_data_list_sep"), first)
                + GetLocalizedMechanic("sec_data_and")
                + last,
        };
    }
}
