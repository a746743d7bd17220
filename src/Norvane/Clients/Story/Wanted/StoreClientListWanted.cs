using Norvane.Counter;

namespace Norvane.Clients;

/// <summary>
/// The faces on security's posters. Each comes to the counter looking like anyone else; a report brings security, an
/// arrest conversation and, once the officers have gone, the reward and a cross on the poster.
/// </summary>
public static partial class StoreClientListWanted
{
    public const int RARAZE_WHOLESALE = -25;
    public const int RARAZE_RETURN_ROLL = 35;
    public const int BUTCHER_RETURN_WHOLESALE = -20;
    public const int ARTHUR_SPARED_REVOLUTION_REP = 15;
    public const int LI_FINALE_NOMORE_INJECTORS = 2;
    public const int LI_FORMULA_NOTE_VALUE = 400;

    /// <summary>The people on the poster screen, and what the run summary counts the catches out of.</summary>
    public static readonly HashSet<string> POSTER_IDS =
    [
        "wanted1",
        "wanted2",
        "wanted3",
        "wanted4",
        "wanted5",
        "wanted6",
        "wanted7",
        "wanted8",
        "wanted9",
    ];

    /// <summary>What the random wanted step builds its pick with. Ruv keeps his own appointments.</summary>
    public static readonly Dictionary<string, Func<StoreClient>> wantedClientList = new()
    {
        ["wanted1"] = CreateWanted1,
        ["wanted2"] = CreateWanted2,
        ["wanted3"] = CreateWanted3,
        ["wanted4"] = CreateWanted4,
        ["wanted4Normal"] = CreateWanted4Normal,
        ["wanted6"] = CreateWanted6,
        ["wanted7"] = CreateWanted7,
        ["wanted8"] = CreateWanted8,
        ["wanted9"] = CreateWanted9,
    };

    /// <summary>Sends the client away, unless another has taken their place at the counter in the meantime.</summary>
    public static void LeaveIfStillHere(StoreClient client)
    {
        if (ReferenceEquals(PlayerStore.Instance.CurrentClient, client))
            PlayerStore.Instance.DismissCurrentClient(callNextWhenPossible: true, right: true, interruptDialog: true);
    }

    public static void SetRarazeArrestDialogue(StoreClient client) =>
        client.WhenArrested(
            Script
                .Client("dialog_wanted1_arrest_client")
                .ThenOfficer("dialog_wanted1_arrest_sec_1")
                .ThenOfficer("dialog_wanted1_arrest_sec_2")
        );

    /// <summary>The first press of the security button is answered by a plea; the second reports.</summary>
    internal static StoreClient Pleading(this StoreClient client, string prefix, int count, Action? pleaded = null) =>
        client.With(_ =>
            client.tryInterceptReport = () =>
            {
                client.hasPleaded = true;
                if (client.identifier == PlayerStore.Instance.wantedPersonVisitedId)
                    PlayerStore.Instance.wantedPersonPleadedToday = true;
                pleaded?.Invoke();
                var plea = SpokenLines.Numbered(client.displayName, prefix, count);
                DialogUIManager.Instance.StartDialogue(plea);
                StoreSecButton.SayThePleaHeldItBack(client, plea);
                return true;
            }
        );

    /// <summary>Every wanted person's tail: the rest of the visit runs as soon as their first line has been read.</summary>
    internal static StoreClient Posted(this StoreClient client, int reward, string realNameKey) =>
        client.With(_ => client.SetWanted(reward, LocHelper.GetLocalizedClientName(realNameKey)));
}
