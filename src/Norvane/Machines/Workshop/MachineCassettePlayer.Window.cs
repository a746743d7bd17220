/*
 * Builds the cassette player with its window and wires its controls to the playback methods in the
 * other half of the class. Changes in the deck are passed on to the playback logic, while the
 * storage grid only makes sounds. The volume label doubles as the working value: clicks and the
 * closing of the window read the number back from its text. A click applies the new volume at
 * once, and the setting is saved when the window closes.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Machines;

public static partial class MachineCassettePlayer
{
    /// <summary>
    /// Five percentage points for each click.
    /// </summary>
    private const float VolumeStep = 0.05f;

    public sealed record Parts(
        PixelWindow Window,
        GameGridInventory Storage,
        GameGridInventory Deck,
        MachineryButton Previous,
        MachineryButton Play,
        MachineryButton Stop,
        MachineryButton Next,
        MachineryButton Down,
        MachineryText Volume,
        MachineryButton Up
    );

    public static GameItem CassettePlayer()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true);
        var deck = parts.Deck;
        var player = Recipe
            .Goods("cassette_player", "Items/items_furniture", "cassette_player", value: 0)
            .SetContentWindow(parts.Window)
            .Important()
            .Tagged(ContainerHelper.CONTAINER_TOOLTIP_TAG)
            .OnLoaded(self => OnMachineLoaded(self, deck));
        player.mayInventoryRemoveItemFunc = (_, _) => false;
        // Registers the deck so that GetDeckOwner can find the player from the grid alone. Add
        // throws on a key it already has, which cannot happen here because each player gets a new
        // deck.
        deckOwners.Add(deck, player);

        TakeCassettes(parts.Storage);
        // Comes before the deck hooks below, so the insert and remove sounds are subscribed ahead
        // of the playback changes.
        TakeCassettes(deck);
        deck.onSlotAddItemEndFunc += (_, _, _) => OnCassetteInventoryChanged(player, deck);
        // The removed cassette is no longer among the deck's children, so the refresh that covers
        // the deck misses it. It is refreshed here by itself, after the playback state has
        // settled.
        deck.onSlotRemoveItemEndFunc += (cassette, _, _) =>
        {
            OnCassetteInventoryChanged(player, deck);
            (cassette as GameItemElement)?.RefreshPlayingFrame();
        };

        parts.Previous.SetCallback(() => OnPreviousButtonPressed(player, deck));
        parts.Play.SetCallback(() => OnPlayButtonPressed(player, deck));
        parts.Stop.SetCallback(() => OnStopButtonPressed(player));
        parts.Next.SetCallback(() => OnNextButtonPressed(player, deck));
        WireVolume(parts);
        return player;
    }

    /// <summary>The window fits its panels, so only <paramref name="isDraggable"/> has any effect.</summary>
    public static Parts CreateMachineInventoryWindow(bool isDraggable, bool isCentered = true, int minWidth = 0)
    {
        // Storage goes into the window before the deck. DeckStorage, the index 1 used to find the
        // deck later, relies on that order.
        var (storage, deck) = (new GameGridInventory(6, 6), new GameGridInventory(6, 6));
        var (previous, play, stop, next) = (Key("previous"), Key("play"), Key("pause"), Key("next"));
        var (down, up) = (Key("down"), Key("up"));
        var volume = new MachineryText(GetLocalizedMechanic("mech_cassette_player_vol_default"), uppercase: false);
        var window = MachineHelper.CreateMachineryWindow(
            isDraggable,
            MachineHelper.Panel(GetLocalizedMechanic("mech_cassette_player_label_storage"), storage, "storage"),
            MachineHelper.Panel(GetLocalizedMechanic("mech_cassette_player_label_cassette"), deck, "cassette"),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_cassette_player_label_controls"),
                MachineryStack.Horizontal(previous, play, stop, next),
                "controls"
            ),
            MachineHelper.Panel(
                GetLocalizedMechanic("mech_cassette_player_label_volume"),
                MachineryStack.Horizontal(down, volume.SetFillWidth(false), up),
                "volume"
            )
        );
        return new Parts(window, storage, deck, previous, play, stop, next, down, volume, up);

        static MachineryButton Key(string name) => MachineryButton.FromAtlas(RenderHandler.InnerSheet, name);
    }

    /// <summary>
    /// Steps from the figure on the label, not from the stored option: an option of 0.333 shows as
    /// 33, and one click up gives 0.38. The result is kept between 0 and 1, so 98 goes to 100. A
    /// label that cannot be read counts as 0.
    /// </summary>
    public static void ChangeVolumeClick(MachineryText volumeLabel, bool isIncrease)
    {
        var options = NorvaneOption.Instance;
        options.musicVolume = Numbers.Clamp01(
            (ShownVolume(volumeLabel) ?? 0) + (isIncrease ? VolumeStep : -VolumeStep)
        );
        options.ApplyMusicVolume();
        ShowVolume(volumeLabel);
    }

    private static void TakeCassettes(GameGridInventory grid)
    {
        // Both grids share this rule: the item must be owned and carry the cassette tag.
        grid.mayInventoryAddItemFunc = (item, _) => GeneralHelper.IsItemOwned(item) && item.IsTag(CassetteTag);
        grid.onSlotAddItemEndFunc += (_, _, _) => MachineSounds.Play("cassette_insert");
        grid.onSlotRemoveItemEndFunc += (_, _, _) => MachineSounds.Play("cassette_remove");
    }

    private static void WireVolume(Parts parts)
    {
        var label = parts.Volume;
        // Shared by the opening and closing callbacks below, to tell whether the volume changed in
        // between.
        float? atOpening = null;
        parts.Down.SetCallback(() => ChangeVolumeClick(label, isIncrease: false));
        parts.Up.SetCallback(() => ChangeVolumeClick(label, isIncrease: true));
        // The label is rewritten from the option and then parsed, so the remembered value has the
        // same rounding as the one read at closing. With 0.333 both are 0.33, and nothing is saved
        // for a mere look.
        parts.Window.openCallback += () => atOpening = ShownVolume(ShowVolume(label));
        parts.Window.closeCallback += () =>
        {
            if (string.IsNullOrWhiteSpace(label.GetText()))
                return;
            // Text without a readable number is logged and the option keeps its value.
            if (ShownVolume(label) is not { } volume)
            {
                Debug.LogWarning($"Invalid volume format: '{label.GetText()}'");
            }
            else if (volume != atOpening)
            {
                // The label's rounded figure becomes the option before saving. Going up and back
                // down to the opening figure counts as no change and does not get here.
                NorvaneOption.Instance.musicVolume = volume;
                NorvaneOption.Instance.SaveMusicVolume();
            }
        };
    }

    private static MachineryText ShowVolume(MachineryText label) =>
        label.SetText(
            GetLocalizedMechanic("mech_cassette_player_vol_value", $"{NorvaneOption.Instance.musicVolume * 100:0}")
        );

    /// <summary>
    /// Turns "55%" or "55" into 0.55, with the invariant culture so that parsing does not depend on
    /// the system's number format. Values outside 0 to 100 percent are clamped, and other text
    /// gives null.
    /// </summary>
    private static float? ShownVolume(MachineryText label) =>
        float.TryParse(label.GetText().Replace("%", ""), CultureInfo.InvariantCulture, out var percent)
            ? Numbers.Clamp01(percent / 100)
            : null;
}
