/*
 * Builds a NetworkUpgrade from an id, a group and a cost, then refines it through chained
 * extension methods that change that same object and return it. Offer starts the chain, and the
 * two public factories add the links shared by shareholder and endorsement offers.
 */
using static Norvane.Store.NetworkUpgrade;

namespace Norvane.Store;

public static partial class NetworkUpgradeList
{
    public static NetworkUpgrade CreateShareholder(string id, int cost, string introductionId) =>
        Offer(id, "Introduction", cost).After(introductionId).WithIconOf(introductionId);

    public static NetworkUpgrade CreateEndorsement(string id, int cost, string? prerequisite)
    {
        var endorsement = Offer(id, "Endorsement", cost).Advanced().WithProviders(ENDORSEMENT_BUDGET_BONUS);
        // Null leaves the prerequisite list as Offer made it, which suits the first endorsement of
        // a chain.
        return prerequisite is null ? endorsement : endorsement.After(prerequisite);
    }

    private static NetworkUpgrade Offer(string id, string group, int cost) =>
        new(id)
        {
            subtitle = group,
            cost = cost,
            state = Available,
        };

    extension(NetworkUpgrade upgrade)
    {
        private NetworkUpgrade After(string id) => upgrade.With(it => it.prerequisite.Add(id));

        private NetworkUpgrade Recommended() => upgrade.With(it => it.recommended = true);

        private NetworkUpgrade Repeatable() => upgrade.With(it => it.isRepeatable = true);

        private NetworkUpgrade Advanced() => upgrade.With(it => it.tab = ADVANCED_TAB);

        private NetworkUpgrade CoolsDownFor(int days) => upgrade.With(it => it.cooldownDuration = days);

        private NetworkUpgrade WithIconOf(string id) => upgrade.With(it => it.iconKey = id);

        // Text is looked up when a provider runs, not when the offer is built; the arguments are
        // captured here.
        private NetworkUpgrade WithProviders(params object[] descriptionArguments)
        {
            upgrade.titleProvider = () => OwnText(upgrade.id, "title");
            upgrade.descriptionProvider = () => OwnText(upgrade.id, "desc", descriptionArguments);
            return upgrade;
        }

        // Changes the object in place, so a later link overwrites what an earlier one set.
        private NetworkUpgrade With(Action<NetworkUpgrade> change)
        {
            change(upgrade);
            return upgrade;
        }
    }
}
