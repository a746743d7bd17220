/*
 * Builds the dispenser item with its grid, buttons and target slider, and wires them to the
 * feeding and blending code. The item's tags hold the state and the controls only mirror it: the
 * slider writes the target tag, and loading copies the tag back into slider and caption.
 * Insertions go to OnItemInserted, the start button to Blend, and the empty button through a
 * question to EmptyStorage.
 */
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

public static partial class MachineFeedDispenser
{
    private const int StorageWidth = 6;
    private const int StorageHeight = 4;
    private const int CaptionSize = 6;

    public static GameItem CreateFeedDispenser()
    {
        var storage = new GameGridInventory(StorageWidth, StorageHeight);
        var start = new MachineryButton(GetLocalizedMechanic("mech_blender_btn_start"));
        var empty = new MachineryButton(GetLocalizedMechanic("livestock_feed_dispenser_empty"));
        var caption = new MachineryText(TargetCaption(TARGET_PERCENT_DEFAULT), CaptionSize, uppercase: false);
        var slider = new MachinerySlider(TARGET_PERCENT_DEFAULT).SetRange(
            TARGET_PERCENT_MIN,
            TARGET_PERCENT_MAX,
            TARGET_PERCENT_STEP
        );
        var window = MachineHelper.CreateMachineryWindow(
            canMove: true,
            MachineHelper.Panel(GetLocalizedMechanic("mech_blender_label_container"), storage, "storage"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_blender_label_control"),
                MachineryStack.Vertical(start, empty, caption, slider),
                "control",
                styleInventories: false
            )
        );
        storage.slotPriorityFunc = (_, _, _) => 2;

        var dispenser = Recipe
            .Plain(GetLocalizedItem("livestock_feed_dispenser_name"), Sheet.Husbandry, "animal_feeder", value: 300)
            .DescribedAs(GetLocalizedItem("livestock_feed_dispenser_desc"))
            .SetContentWindow(window)
            .Tagged(FEED_DISPENSER_TAG, ALLOWED_IN_CAGE_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitMetalMachine);
        // Slider, caption and tag all start from TARGET_PERCENT_DEFAULT, so they agree before the
        // first change.
        dispenser.SetTag(STORED_KCAL_TAG, 0).SetTag(TARGET_PERCENT_TAG, TARGET_PERCENT_DEFAULT);

        slider.onChanged = value =>
        {
            var percent = (int)Math.Round(value, MidpointRounding.ToEven);
            dispenser.SetTag(TARGET_PERCENT_TAG, percent);
            caption.SetText(TargetCaption(percent));
        };
        // The slider is set without notifying, so the caption has to be updated by hand here.
        dispenser.OnLoaded(self =>
        {
            slider.SetValue(GetTargetPercent(self), notify: false);
            caption.SetText(TargetCaption(GetTargetPercent(self)));
            self.EnableTag(ALLOWED_IN_CAGE_TAG);
        });
        // An item needs only one of the three: a calorie value, the animal tag, or being a fish.
        // Free capacity is not checked, so food that does not fit the store can still lie in the
        // grid.
        storage.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(dispenser)
            && Recipe.Owned(item)
            && (item.IsTag(FoodItemHelper.CALORIE_VALUE_TAG) || item.IsTag("ANIMAL_ITEM_TAG") || IsBlendableFish(item));
        storage.onSlotAddItemEndFunc += (item, _, _) => OnItemInserted(dispenser, storage, item);
        start.SetCallback(() => Blend(dispenser, storage));
        dispenser.SetTag(AUTO_BLEND_TAG, false);
        dispenser.Toggled(Recipe.Owned, ToggleAutoBlend);
        empty.SetCallback(() => AskToEmpty(dispenser));
        return dispenser;
    }

    /// <summary>
    /// Gives null if the body storage is not a GameGridInventory; BlendContents answers a null grid
    /// with false.
    /// </summary>
    public static GameGridInventory? GetStorageGrid(GameItem? dispenser) =>
        MachineHelper.GetBodyStorage(dispenser, 0) as GameGridInventory;

    /// <summary>
    /// The tag is written first, then what already lies in the grid is blended, because otherwise
    /// only a new insertion would start a blend.
    /// </summary>
    private static void ToggleAutoBlend(GameItem dispenser)
    {
        var on = !IsAutoBlendOn(dispenser);
        dispenser.SetTag(AUTO_BLEND_TAG, on);
        AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
        if (on)
            Blend(dispenser, GetStorageGrid(dispenser));
    }

    /// <summary>
    /// With nothing stored, or no confirmation panel at hand, nothing happens. The amount in the
    /// question is read now, but confirming clears whatever is stored by then.
    /// </summary>
    private static void AskToEmpty(GameItem dispenser)
    {
        var stored = GetStored(dispenser);
        if (stored < 1 || GenericConfirmationUIManager.InstanceOrNull is not { } question)
            return;
        question.OpenPanel(
            GetLocalizedMechanic("mech_feed_dispenser_empty_confirm", stored),
            GetLocalizedMainMenu("yes"),
            GetLocalizedMainMenu("no"),
            onConfirm: () => EmptyStorage(dispenser)
        );
    }
}
