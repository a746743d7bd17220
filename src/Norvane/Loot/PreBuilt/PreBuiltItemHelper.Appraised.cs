/*
 * Makes plasma cells, ribwiches and hands, picking a variant at random where asked. Each item gets
 * its common setup first and its variant afterwards.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    public static GameItem CreatePlasmaFull(int customerValue) => PlasmaCell(customerValue);

    public static GameItem CreatePlasmaRandom(int customerValue) => PlasmaCell(customerValue, RandomPlasmaBrand());

    /// <summary>
    /// Each roll happens only if those before it failed, so the figures are not final odds: 10
    /// percent opened, 13.5 counterfeit (90 x 0.15), about 3.8 double meat, 10.9 deluxe and 61.8
    /// normal.
    /// </summary>
    public static GameItem CreateRibwichRandom() =>
        Owned("ribwich")
            .With(RibwichHelper.Init)
            .With(
                RNG.Roll(10) ? RibwichHelper.InitOpened
                : RNG.Roll(15) ? RibwichHelper.InitCounterfeit
                : RNG.Roll(5) ? RibwichHelper.InitCorrectDoubleMeat
                : RNG.Roll(15) ? RibwichHelper.InitCorrectDeluxeEdition
                : RibwichHelper.InitCorrectNormal
            );

    /// <summary>
    /// Works out to 10 percent premium, 18 combat (90 x 0.2), 18 junk (72 x 0.25) and 54 random.
    /// </summary>
    public static GameItem CreateHandRandom() =>
        Owned("hand")
            .With(AppHandHelper.InitAppHandItem)
            .With(
                RNG.Roll(10) ? AppHandHelper.InitPremium
                : RNG.Roll(20) ? AppHandHelper.InitCombat
                : RNG.Roll(25) ? AppHandHelper.InitJunk
                : AppHandHelper.InitRandom
            );

    /// <summary>
    /// The brand may be empty, as it is for CreatePlasmaFull. The customer's value serves as both
    /// the item's value and its default appraisal.
    /// </summary>
    private static GameItem PlasmaCell(int customerValue, params ReadOnlySpan<Action<GameItem>> brand)
    {
        var cell = Owned("plasma_fuel").With(PlasmaHelper.InitPlasmaItem).SetValue(customerValue).With(brand);
        AppraisalHelper.SetDefaultAppraisalValue(cell, customerValue);
        return cell;
    }

    private static Action<GameItem> RandomPlasmaBrand() =>
        RNG.Roll(6) ? PlasmaHelper.InitLabPlasma
        : RNG.Roll(25) ? PlasmaHelper.InitLLPlasma
        : RNG.Roll(20) ? PlasmaHelper.InitRepublicPlasma
        : RNG.Roll(20) ? PlasmaHelper.InitZhongHuaPlasma
        : PlasmaHelper.InitRandomPlasma;
}
