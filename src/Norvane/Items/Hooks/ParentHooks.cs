// What an item lying in an inventory does to the item that holds the inventory, asked with (item, inventory, slot,
// shape, state, container). Items and inventories carry these hooks under the same names and with the same signatures.
global using ParentShapeHook = System.Func<
    Norvane.Items.GameItem,
    Norvane.Inventory.GameInventory,
    Norvane.Inventory.SlotMarker,
    Norvane.Items.GridShape,
    Norvane.Items.TagSystem,
    Norvane.Items.GameItem,
    Norvane.Items.GridShape?
>;
global using ParentSpriteHook = System.Func<
    Norvane.Items.GameItem,
    Norvane.Inventory.GameInventory,
    Norvane.Inventory.SlotMarker,
    Norvane.Items.GridShape,
    Norvane.Items.TagSystem,
    Norvane.Items.GameItem,
    System.Collections.Generic.List<Norvane.Items.ItemSpriteModifier>?
>;
global using ParentStateHook = System.Func<
    Norvane.Items.GameItem,
    Norvane.Inventory.GameInventory,
    Norvane.Inventory.SlotMarker,
    Norvane.Items.GridShape,
    Norvane.Items.TagSystem,
    Norvane.Items.GameItem,
    System.Collections.Generic.List<Norvane.Items.ItemStateModifier>?
>;
