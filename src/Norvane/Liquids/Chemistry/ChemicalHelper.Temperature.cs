namespace Norvane.Liquids;

// A container drifts toward the warmth of the room, faster the smaller it is. Whatever is poured in brings its own
// warmth with it, weighted by volume.
public static partial class ChemicalHelper
{
    public const double AMBIENT_TEMPERATURE = 26;

    private const double NewContainerCelsius = 24;
    private const double CoolingSeconds = 125;
    private const double CoolingFactor = 0.05;

    /// <summary>The one-second hook of every liquid container: it cools, then its contents react.</summary>
    public static readonly Action<GameItem, GameInventory?, SlotMarker?> containerTempTick = static (item, _, _) =>
        Tick(item);

    public static void InitContainerTemp(GameItem item)
    {
        if (!item.IsTag(CONTAINER_TEMP_TAG))
            item.SetTag(CONTAINER_TEMP_TAG, NewContainerCelsius);
    }

    public static void InitContainerTempFunction(GameItem item) => item.onOneSecondItemFunc = containerTempTick;

    public static double GetTemperature(GameItem container) => container.GetTagDouble(CONTAINER_TEMP_TAG);

    public static void HandleEmptyContainerTemp(GameItem item)
    {
        if (WaterHelper.IsEmpty(item))
            SetTemperature(item, NewContainerCelsius);
    }

    /// <summary>Before the liquid goes in: it arrives at the source's warmth.</summary>
    public static void HandleReceiveLiquidTemp(GameItem container, int amount, double sourceTemp)
    {
        if (amount <= 0)
            return;
        SetTemperature(
            container,
            MixTemperature(WaterHelper.GetTotalVolume(container), GetTemperature(container), amount, sourceTemp)
        );
    }

    public static void HandleReceiveLiquidTemp(GameItem container, int amount, GameItem source) =>
        HandleReceiveLiquidTemp(container, amount, GetTemperature(source));

    public static double MixTemperature(
        int receiverVolume,
        double receiverTemp,
        int incomingVolume,
        double incomingTemp
    )
    {
        var sum = (long)receiverVolume + incomingVolume;
        return sum == 0 ? 0 : (receiverVolume * receiverTemp + incomingVolume * incomingTemp) / sum;
    }

    /// <summary>Newton's cooling; the volume is in microlitres, so a big jug keeps its heat for hours.</summary>
    public static double GetCooledTemp(
        double initialTemp,
        double ambientTemp,
        int volume,
        double timeSeconds,
        double coolingFactor
    )
    {
        if (volume < 1)
            return initialTemp;
        var rate = coolingFactor / (Math.Sqrt(volume) + 1 + 10);
        return ambientTemp + (initialTemp - ambientTemp) * Math.Exp(-rate * timeSeconds);
    }

    public static double ConvertCtoK(double celsius) => celsius + 273.15;

    public static void HandleAmbientTempDrop(GameItem container)
    {
        if (WaterHelper.IsEmpty(container))
            return;
        Cool(container, WaterHelper.GetTotalVolume(container));
    }

    private static void Cool(GameItem container, int volume)
    {
        // A fridge or a plate is holding it where it is, for this second.
        if (container.IsTag(HEATING_TAG))
        {
            container.DisableTag(HEATING_TAG, skipValidate: true);
            return;
        }
        SetTemperature(
            container,
            GetCooledTemp(GetTemperature(container), AMBIENT_TEMPERATURE, volume, CoolingSeconds, CoolingFactor)
        );
    }

    private static void SetTemperature(GameItem container, double celsius) =>
        container.SetTag(CONTAINER_TEMP_TAG, celsius, skipValidate: container.IsTag(CONTAINER_TEMP_TAG));
}
