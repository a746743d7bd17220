using System.Globalization;

namespace Norvane.Settings;

/// <summary>Numbers and dates are written and read the same way on every machine, so saves travel between them.</summary>
public static class CultureBootstrap
{
    public static void PinInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
