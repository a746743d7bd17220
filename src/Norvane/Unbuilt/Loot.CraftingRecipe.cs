namespace Norvane.Loot;

public partial class CraftingRecipe;
