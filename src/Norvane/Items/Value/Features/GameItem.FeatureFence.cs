using Norvane.Mods;

namespace Norvane.Items;

// No item of the game's carries more than a few dozen features, and the price and the tooltip read every one of them,
// more than once, whenever the item is priced or pointed at. A mod's code that hangs thousands on an item comes back at
// once and leaves the game's own code to choke on them, frame after frame, with no mod's code running that the watch
// could name. So the game takes off what no item carries before it reads them, and names the mod whose code made them.
public abstract partial class GameItem
{
    /// <summary>The most features an item carries; past it the game takes features off before it reads them.</summary>
    public const int MaxFeatures = 512;

    internal void FenceFeatures()
    {
        if (itemFeatures.Count > MaxFeatures)
            ModFeatureFence.Lighten(this);
    }
}
