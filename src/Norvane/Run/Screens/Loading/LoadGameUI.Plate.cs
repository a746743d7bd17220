/*
 * Builds one reusable plate for a save slot and fills it anew whenever the list binds it. The
 * constructor makes the nodes and handlers once; Show then places the plate and writes one slot's
 * preview, and Hide clears it for the stack of spares. The handlers read slotId when clicked, so
 * they follow whichever slot the plate holds at that time. StartEditing and StopEditing swap the
 * title for a text field, and the field reports the end of typing to EndRename.
 */
using static Norvane.Ui.FontLoader;

namespace Norvane.Run;

public static partial class LoadGameUI
{
    /// <summary>One slot's line in the list. Plates are reused as the list scrolls.</summary>
    private sealed partial class Plate
    {
        public const float Height = 96;

        private const float Width = 900;
        private const int NameLimit = 40;
        private const string Sheet = "Ui/load";

        /// <summary>
        /// Set by Bind and put back to None by Hide. Unbind needs it to find the plate's entry in
        /// bound, so it must not change while the plate is bound.
        /// </summary>
        public int index = None;
        public int slotId = None;
        /// <summary>
        /// The preview now shown, or null when the slot has none. StopEditing takes the title back
        /// from it.
        /// </summary>
        public SavePreviewData? data;

        private readonly Node root;
        private readonly Image fill;
        private readonly Image icon;
        private readonly Label title;
        private readonly Label info;
        private readonly Label date;
        private readonly Label version;
        /// <summary>
        /// Built at the first rename of this plate and kept through later reuse, so it stays null
        /// on plates that were never renamed.
        /// </summary>
        private TextField? rename;

        public Plate(Node content)
        {
            root = new Node("Plate", content);
            var body = Place(root.AddPlate("Body", Skin.Meta.Panel).Node, 0, 0, Width, Height);
            // Hands over the plate itself rather than an index, since the index changes with
            // reuse.
            body.Add<PointerEvents>().Clicked += _ => ToggleExpanded(this);
            fill = root.AddFill("Fill", Color.Clear);
            Place(fill.Node, 2, 2, Width - 4, Height - 4);

            Place(root.AddFill("IconPlate", Theme.Shade).Node, 2, 2, 64, 92);
            Place(root.AddPicture("Ring", SpriteSheets.Get(Sheet, "ring")).Node, 12, 27, 42, 42);
            icon = root.AddPicture("Icon", null);

            title = Place(
                root.AddLabel(size: 32, role: FontRole.Lubrifont, name: "Title").OneLine(smallest: 18),
                82,
                13,
                288,
                38
            );
            var titleEvents = title.Node.CatchPointer().Add<PointerEvents>();
            titleEvents.Clicked += _ => BeginRename(this);
            titleEvents.Entered += _ => title.Color = Theme.Gold;
            titleEvents.Exited += _ => title.Color = Theme.Ink;
            info = Place(InfoLabel(root), 82, 56, 308, 27);
            date = Place(SmallPrint(root, "Date"), 386, 21, 184, 25);
            version = Place(SmallPrint(root, "Version"), 310, 50, 260, 25);

            Place(root.AddFill("Separator", Skin.Meta.Rule).Node, 586, 16, 2, 64);
            AddLoadButton(root, "LoadLatest", LocHelper.GetLocalizedMainMenu("load_latest"), 604, 27, () =>
                OnLoadClicked(slotId, null, null)
            );
            // Declared before it is assigned because the click handler captures the variable
            // itself; by the time of a click it holds the finished button.
            Node? duplicate = null;
            duplicate = AddIconButton("Duplicate", "duplicate", "duplicate_hover", 810, () =>
                    OnDuplicateClicked(slotId, duplicate)
                )
                .WithTooltip(LocHelper.GetLocalizedMainMenu("load_tooltip_duplicate"));
            AddIconButton("Delete", "delete", "delete_hover", 854, () => OnDeleteClicked(slotId))
                .WithTooltip(LocHelper.GetLocalizedMainMenu("load_tooltip_delete"));
        }

        /// <summary>
        /// Empty until the field has been built. Afterwards it keeps the last value, even once the
        /// field is hidden.
        /// </summary>
        public string TypedName => rename?.Value ?? "";

        /// <summary>The name, which the player clicks to give the save another.</summary>
        public Node TitleNode => title.Node;

        /// <param name="history">The earlier days to show below it, when it is the expanded plate.</param>
        public void Show(float top, SavePreviewData? preview, List<SaveHistoryEntry>? history)
        {
            // Stored even when null, so that nothing of the last slot stays behind.
            data = preview;
            root.Name = $"Plate {slotId}";
            Place(root, 0, top, Width, Height).SetActive(true);
            fill.Color = history is null ? Color.Clear : Skin.Meta.Rule.WithAlpha(0.3f);
            // A reused plate still carries the last slot's texts and icon. They are cleared first,
            // because a missing preview or a failure halfway through Fill would leave them
            // standing under the new slot.
            title.Text = info.Text = date.Text = version.Text = "";
            icon.Node.SetActive(false);
            // A preview that cannot be shown costs just the rest of its own plate: the texts set
            // so far stay, the error is logged, and RefreshVisible goes on to the next index. The
            // earlier days are built outside the try and so still appear.
            try
            {
                if (preview is not null)
                    Fill(preview);
            }
            catch (Exception failure)
            {
                Debug.LogError($"[LoadGameUI] Slot {slotId} plate could not be fully filled: {failure}");
            }

            if (history is not null)
                BuildExpanded(history);
        }

        public void Hide()
        {
            // The box is destroyed rather than reused, since its rows belong to one slot's
            // history. The plate's own nodes are merely switched off.
            expanded?.Destroy();
            (expanded, index, slotId, data) = (null, None, None, null);
            root.SetActive(false);
        }

        public void StartEditing()
        {
            // The field takes over the shown title as its starting text and then the focus, after
            // it has been made active.
            rename ??= AddNameField();
            title.Node.SetActive(false);
            rename.Node.SetActive(true);
            rename.Value = title.Text;
            rename.Focus();
        }

        public void StopEditing()
        {
            // Restores the name from data, not from the field, so a new name shows here only if
            // data already carries it.
            title.Text = data?.GetDisplayName() ?? "";
            title.Node.SetActive(true);
            rename?.Node.SetActive(false);
        }

        private void Fill(SavePreviewData preview)
        {
            // The texts come before the icon, so a failure while the icon is resolved leaves them
            // readable.
            title.Text = preview.GetDisplayName();
            info.Text = DayAndMoney(preview.dayCount, preview.credit);
            date.Text = Dated(preview.lastSaveDateTime);
            version.Text = LocHelper.GetLocalizedMainMenu("load_version", VersionNumber(preview.version));
            // Show has already hidden the icon, so leaving here shows an empty ring.
            if (SaveUIManager.ResolveIcon(preview) is not { } sprite)
                return;

            // A whole number of units to a pixel, in the middle of the ring.
            var size = sprite.Size * Math.Max(1, MathF.Round(38 / Math.Max(sprite.Size.X, sprite.Size.Y)));
            // A 16 by 16 sprite gives 38 / 16 = 2.375, rounded to 2, so it is drawn at 32 by 32
            // from (17, 32), around the ring's middle at (33, 48). A 100 unit sprite would round
            // to 0, and the lower bound of 1 keeps it at its own size.
            icon.Sprite = sprite;
            Place(icon.Node, 33 - size.X / 2, 48 - size.Y / 2, size.X, size.Y).SetActive(true);
        }

        // The version text starts with its own label, which the plate already prints.
        private static string VersionNumber(string? version) =>
            version?.StartsWith("VERSION ", StringComparison.OrdinalIgnoreCase) == true
                ? version["VERSION ".Length..]
                : version ?? "";

        private TextField AddNameField()
        {
            var field = TextField.Build(Place(new Node("Rename", root), 74, 9, 300, 42), Skin.Meta.Look);
            field.CharacterLimit = NameLimit;
            field.Label.InRole(FontRole.Lubrifont).FontSize = Theme.TitleText;
            // Acts only while this plate is the one being renamed, so an edit that ends after the
            // rename has been closed or moved to another plate does not end it again.
            field.EditEnded += _ =>
            {
                if (renamingPlate == this)
                    EndRename(field.WasCancelled);
            };
            return field;
        }

        private Node AddIconButton(string name, string sprite, string hoverSprite, float x, Action onClick)
        {
            var node = Place(
                root.AddPicture(name, SpriteSheets.Get(Sheet, sprite)).Node,
                x,
                32,
                Theme.IconSize,
                Theme.IconSize
            );
            var hover = SpriteSheets.Get(Sheet, hoverSprite);
            // Both states get the hover picture; the normal one is the picture that the node was
            // made with.
            return node.AsButton(new StateSprites(hover, hover), onClick).Node;
        }
    }
}
