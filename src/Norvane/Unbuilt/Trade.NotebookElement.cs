/*
 * Links a component to an item feature, null until one is assigned.
 */
namespace Norvane.Trade;

public partial class NotebookElement : Component
{
    public ItemFeature? itemFeature;
}
