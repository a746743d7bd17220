/*
 * Builds a seller's first visit and his return. Both share the Raraze builder, which sets the
 * wholesale terms, poster, reward and arrest dialogue; the callers add only speech and goods.
 * Goods are laid out when the dialogue finishes, not when the client is created, so random rolls
 * and the day are read at that moment.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// James Raraze empties security's lockers and sells the contents back across the station. The longer the run, the
// better stocked the lockers he comes back with.
public static partial class StoreClientListWanted
{
    private const int RarazeReward = 300;

    public static StoreClient CreateWanted1() =>
        Raraze("wanted1")
            .Saying(
                Client("dialog_wanted1_1")
                    .Starting(RememberMeetingRaraze)
                    .ThenNumbered("dialog_wanted1_", 2, 3)
                    .Doing(() =>
                        ForSale
                            .Lay("stun_baton")
                            .Lay(() => CreatePoliceHandgun(EquipmentCondition.Fair))
                            .Lay("sec_keycard")
                    )
            )
            .Pleading("dialog_wanted1_plea_", 3)
            .Complete();

    public static StoreClient CreateWanted1Return() =>
        Raraze("wanted1_return").Saying(Numbered("dialog_wanted1_return_", 3).Doing(LayRarazeHaul)).Complete();

    private static StoreClient Raraze(string identifier) =>
        StoreClient
            .Create(identifier, "name_lower_levels_citizen", "wanted1")
            .As(StoreClientFactionSetup.InitLowerLevelCitizen)
            .ToSell()
            .Wholesale(RARAZE_WHOLESALE)
            .With(client => client.wantedPosterId = "wanted1")
            .Posted(RarazeReward, "name_james_raraze")
            .With(SetRarazeArrestDialogue);

    private static void RememberMeetingRaraze()
    {
        // Keeps the first meeting's day: a negative value means never met, and later starts of the
        // line change nothing.
        var story = PlayerStore.Instance.storeClientData;
        if (story.jamesRarazeMetDay < 0)
            story.jamesRarazeMetDay = Day;
    }

    private static void LayRarazeHaul()
    {
        // The chance grows by one point a day and stops at 100, reached when Day equals 100 minus
        // RARAZE_RETURN_ROLL. The baton and the ammunition are laid whatever the chance.
        var chance = Math.Min(100, Day + RARAZE_RETURN_ROLL);
        ForSale
            .Lay("stun_baton")
            .Maybe(chance, () => CreatePoliceHandgun(EquipmentCondition.Fair))
            .Maybe(chance, "sec_keycard")
            .Maybe(chance, () => RNG.Roll(50) ? LootCrateSecurity() : LootCrateEvidence())
            .Maybe(chance, "stun_gun")
            .Lay("heavy_pistol_ammo", Between(3, 6));
    }
}
