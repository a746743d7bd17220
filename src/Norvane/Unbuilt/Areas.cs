// Keeps every area's namespace in being until the area has code of its own.
namespace Norvane.Behaviours
{
    /// <summary>
    /// C# has no namespace without a type in it: a using directive for an empty one fails to
    /// compile. One memberless static class is enough to make the name resolve, and being static it
    /// can't be instantiated or inherited from.
    /// </summary>
    public static class UnbuiltBehaviours;
}

namespace Norvane.Catalog
{
    /// <summary>
    /// Each marker carries its area's name, so a file that imports several of these namespaces
    /// never meets two types called the same.
    /// </summary>
    public static class UnbuiltCatalog;
}

namespace Norvane.Clients
{
    public static class UnbuiltClients;
}

namespace Norvane.Combat
{
    public static class UnbuiltCombat;
}

namespace Norvane.Counter
{
    public static class UnbuiltCounter;
}

namespace Norvane.Crops
{
    public static class UnbuiltCrops;
}

namespace Norvane.Days
{
    public static class UnbuiltDays;
}

namespace Norvane.DevTools
{
    public static class UnbuiltDevTools;
}

namespace Norvane.Equipment
{
    public static class UnbuiltEquipment;
}

namespace Norvane.Inventory
{
    public static class UnbuiltInventory;
}

namespace Norvane.Items
{
    public static class UnbuiltItems;
}

namespace Norvane.Livestock
{
    public static class UnbuiltLivestock;
}

namespace Norvane.Machines
{
    public static class UnbuiltMachines;
}

namespace Norvane.Menu
{
    public static class UnbuiltMenu;
}

namespace Norvane.Mods
{
    public static class UnbuiltMods;
}

namespace Norvane.Run
{
    public static class UnbuiltRun;
}

namespace Norvane.Scenes
{
    public static class UnbuiltScenes;
}

namespace Norvane.Settings
{
    public static class UnbuiltSettings;
}

namespace Norvane.Space
{
    public static class UnbuiltSpace;
}

namespace Norvane.Store
{
    public static class UnbuiltStore;
}

namespace Norvane.Trade
{
    public static class UnbuiltTrade;
}

namespace Norvane.Ui
{
    /// <summary>
    /// Renaming or moving a marker matters only to code that names it, but the namespace around it
    /// must keep its spelling for using directives to resolve.
    /// </summary>
    public static class UnbuiltUi;
}
