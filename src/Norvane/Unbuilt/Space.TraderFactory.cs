namespace Norvane.Space;

public static partial class TraderFactory
{
    public static GameCharacterItem CreateTrader() => new("merchant");

    public static GameCharacterItem CreateFenceTrader() => new("merchant");

    public static GameCharacterItem CreateDoctor() => new("merchant");

    public static GameCharacterItem CreateArmyVendor() => new("merchant");

    public static GameCharacterItem CreateFoundryTrader() => new("merchant");

    public static GameCharacterItem CreateEnergyFarmTrader() => new("merchant");

    public static GameCharacterItem CreateNutrifruitFarmTrader() => new("merchant");
}
