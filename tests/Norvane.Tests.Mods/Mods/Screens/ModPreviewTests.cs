/*
 * Checks which picture the mod screen shows for a chosen mod, where it lies and how tall it is
 * laid out. A test builds its mods, gives them folders through `WithFolder`, opens the screen on
 * them, clicks a row and reads `Shown` or the layout. The test releases both Workshop steps by
 * hand: `platform.AnswerQuery` delivers the item details, then completing an entry in `web.Asked`
 * ends the download. Either can therefore be placed before or after a click. Folders and sprites
 * must be ready before `Open`, which clicks through to the screen itself.
 */
namespace Norvane.Tests.Mods;

public sealed class ModPreviewTests : ModScreenFixture
{
    /// <summary>A network on which every picture asked for waits until the test hands it over.</summary>
    sealed class HeldWeb : IWebClient
    {
        public Dictionary<string, TaskCompletionSource<byte[]>> Asked { get; } = [];

        /// <summary>
        /// The failure is carried in the returned task, so the caller meets it on awaiting and not
        /// at the call.
        /// </summary>
        public Task<string> GetText(string address, TimeSpan timeout) =>
            Task.FromException<string>(new HttpRequestException("offline"));

        /// <summary>
        /// Asking again for an address replaces its entry with a new pending one, so `Asked` counts
        /// addresses, not calls.
        /// </summary>
        public Task<byte[]> GetBytes(string address, TimeSpan timeout) =>
            (Asked[address] = new TaskCompletionSource<byte[]>()).Task;
    }

    readonly HeldWeb web = new();

    public ModPreviewTests() => Web.Client = web;

    static byte[] Png(int width, int height) => new Texture(width, height).EncodePng();

    static Sprite Picture(int width, int height) => new(new Texture(width, height));

    LoadedMod WithFolder(LoadedMod mod, byte[]? previewFile = null)
    {
        mod.FolderPath = Directory.CreateDirectory(Path.Combine(data, "folders", mod.Manifest.ID)).FullName;
        // With no bytes given, the mod has a real folder that holds no preview.
        if (previewFile is not null)
            File.WriteAllBytes(Path.Combine(mod.FolderPath, "preview.png"), previewFile);
        return mod;
    }

    bool PanelShown => Element("preview_panel").Rect!.ActiveSelf;

    /// <summary>
    /// A hidden panel gives null even if a sprite is still set behind it, so a size means the
    /// player can see the picture.
    /// </summary>
    Vector2? Shown => PanelShown ? Element("preview").image!.Sprite?.Size : null;

    // A picture may show any words: it is laid among what the mod says of itself, under the game's own verdict and the
    // heading of the author's words, so that nothing in it can pass for the game's.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_mods_picture_lies_under_the_games_verdict_among_the_authors_words(int w, int h)
    {
        game.Resize(w, h);
        Open([WithFolder(Mod("vents"), Png(64, 32))]);
        game.Click("mod_vents");
        game.Step(2);

        Assert.True(PanelShown);
        // Each comparison below sets the lower edge of the upper box against the upper edge of the
        // lower one: boxes may touch but not overlap.
        var picture = Element("preview_panel").Rect!.ScreenRect();
        var verdict = Element("verdict").Rect!.ScreenRect();
        var authors = Element("authors_words").Rect!.ScreenRect();
        var name = Element("detail_name").Rect!.ScreenRect();
        // Upwards on the screen is up the vertical axis.
        Assert.True(verdict.Min.Y >= authors.Max.Y, $"verdict {verdict} over the author's heading {authors}");
        Assert.True(authors.Min.Y >= picture.Max.Y, $"author's heading {authors} over the picture {picture}");
        Assert.True(picture.Min.Y >= name.Max.Y, $"picture {picture} over the name {name}");
        // Inside its frame, over the picture, the game says whose picture it is: a verdict box drawn in it stands
        // under those words.
        var caption = Element("preview_caption").Rect!.ScreenRect();
        var image = Element("preview").Rect!.ScreenRect();
        Assert.True(
            picture.Contains(caption.Min) && picture.Contains(caption.Max),
            $"caption {caption} outside {picture}"
        );
        Assert.True(caption.Min.Y >= image.Max.Y, $"caption {caption} not over the picture {image}");
        game.AssertSees("The author's picture: nothing in it is the game's check");
    }

    [Fact]
    public void A_workshop_preview_waits_for_the_details_then_comes_down_and_shows()
    {
        Open([Mod("vents", workshopId: 31)]);
        game.Click("mod_vents");
        Assert.False(PanelShown);

        platform.Details[31] = (Owner: 7, Preview: "https://cdn.example/31.png");
        platform.AnswerQuery();
        Assert.False(PanelShown);
        // The lookup throws if the screen has not asked for exactly this address, so it also
        // checks that the details led to the request.
        web.Asked["https://cdn.example/31.png"].SetResult(Png(64, 32));
        game.Step(2);

        Assert.Equal(new Vector2(64, 32), Shown);
        // The picture is twice as wide as high, so its height is half the width it is given: 626
        // wide gives 313.
        var height = MathF.Round(Screen.previewImageWidth / 2, MidpointRounding.ToEven);
        Assert.Equal(
            height + 16 + ModUIManager.PREVIEW_CAPTION_HEIGHT + ModUIManager.PREVIEW_CAPTION_GAP,
            Element("preview_panel").Rect!.Get<LayoutSize>()!.PreferredHeight
        );
        Assert.Single(web.Asked);
    }

    /// <summary>
    /// A width of 0 stands for a failed download; no such picture is encoded. The 9 by 2 case shows
    /// that one side above eight is enough. The folder's picture is 40 wide, so the width alone
    /// tells which of the two is shown.
    /// </summary>
    [Theory]
    [InlineData(8, 8, 40)]
    [InlineData(0, 0, 40)]
    [InlineData(9, 2, 9)]
    public void A_download_of_eight_pixels_or_less_gives_way_to_the_mods_own_picture(int width, int height, int shown)
    {
        Open([WithFolder(Mod("vents", workshopId: 31), Png(40, 20))]);
        platform.Details[31] = (Owner: 7, Preview: "https://cdn.example/31.png");
        platform.AnswerQuery();
        game.Click("mod_vents");

        if (width == 0)
            web.Asked.Single().Value.SetException(new HttpRequestException("gone"));
        else
            web.Asked.Single().Value.SetResult(Png(width, height));
        game.Step(2);

        Assert.Equal(shown, Shown?.X);
        if (width == 0)
            game.AssertLogged("[ModUI] Could not download the Workshop preview of 'vents': gone");
    }

    [Fact]
    public void A_download_that_ends_after_another_mod_was_chosen_waits_for_its_mod_to_be_chosen_again()
    {
        Open([Mod("vents", workshopId: 31), Mod("rats")]);
        platform.Details[31] = (Owner: 7, Preview: "https://cdn.example/31.png");
        platform.AnswerQuery();
        game.Click("mod_vents");
        game.Click("mod_rats");

        // "rats" has no picture of its own, so anything shown after this would be the picture of
        // "vents" under the wrong mod.
        web.Asked.Single().Value.SetResult(Png(30, 30));
        game.Step(2);
        Assert.Null(Shown);

        // Lets the double-click time run out, so that this click only chooses the row and cannot
        // pair with an earlier one.
        game.Wait(2 * ModElement.DoubleClickThreshold);
        game.Click("mod_vents");
        // No step comes between click and check. A repeated request would still be pending, so
        // this picture must come from the first download.
        Assert.Equal(new Vector2(30, 30), Shown);
        Assert.Single(web.Asked);
    }

    [Fact]
    public void A_workshop_mod_without_details_shows_its_own_picture_and_asks_the_workshop_again_later()
    {
        Open([WithFolder(Mod("vents", workshopId: 31), Png(20, 20))]);
        platform.AnswerQuery(new PlatformAnswer(IoFailure: false, "Busy"));
        game.AssertLogged("[ModWorkshop] Item details query failed: Busy");
        game.Click("mod_vents");
        Assert.Equal(new Vector2(20, 20), Shown);

        // The second request is not made here; what is checked is that the folder's picture was
        // not stored as the mod's cached preview.
        Assert.False(Screen.previewCache.ContainsKey("vents"));
    }

    /// <summary>
    /// At a width of 626 the first picture comes out 3 high. The second would need 125200, so it
    /// gets the maximum instead.
    /// </summary>
    [Theory]
    [InlineData(2000, 10, false)]
    [InlineData(10, 2000, true)]
    public void A_picture_keeps_its_proportions_but_no_taller_than_the_block_allows(int width, int height, bool capped)
    {
        var mod = Mod("vents");
        // The mod's own "preview" sprite must win over the 50 by 50 file in its folder. The cap
        // limits the layout height only: the sprite keeps its full size.
        mod.Sprites["preview"] = Picture(width, height);
        Open([WithFolder(mod, Png(50, 50))]);
        game.Click("mod_vents");

        Assert.Equal(new Vector2(width, height), Shown);
        var expected = capped
            ? Screen.previewMaxImageHeight
            : MathF.Round(Screen.previewImageWidth * height / width, MidpointRounding.ToEven);
        Assert.Equal(expected, Element("preview").Rect!.Get<LayoutSize>()!.PreferredHeight);
    }

    [Fact]
    public void A_preview_file_that_is_no_picture_is_told_of_and_leaves_the_panel_hidden()
    {
        Open([WithFolder(Mod("vents"), "not a picture"u8.ToArray()), WithFolder(Mod("rats"))]);
        game.Click("mod_vents");
        Assert.False(PanelShown);
        game.AssertLogged("[ModUI] Could not load preview for 'vents': not a picture");

        // A folder with no preview file hides the panel as well.
        game.Click("mod_rats");
        Assert.False(PanelShown);
    }

    [Fact]
    public void A_preview_file_that_leads_out_of_the_mods_folder_is_not_read()
    {
        // A valid picture, so the panel cannot stay hidden merely because the file failed to
        // decode.
        var outside = Path.Combine(data, "elsewhere.png");
        File.WriteAllBytes(outside, Png(16, 16));
        var vents = WithFolder(Mod("vents"));
        // The link's own path lies inside the mod's folder; only following it shows that it leads
        // out. On Windows, creating it needs the right to make symbolic links.
        File.CreateSymbolicLink(Path.Combine(vents.FolderPath, "preview.png"), outside);
        Open([vents]);

        game.Click("mod_vents");

        Assert.False(PanelShown);
        game.AssertLogged("[ModUI] The preview of 'vents' leads outside its folder, not shown");
    }

    [Fact]
    public void Without_a_width_from_its_container_the_detail_block_is_laid_out_for_the_usual_window()
    {
        game.OpenMenu();
        // Set between opening the menu and clicking the button, which is why `Open` is not used:
        // it does both in one call.
        Screen.content!.Width = 0;
        game.Click("ButtonMod");
        // The expected sizes, 626 and 345, are written out as numbers, so changing the fallback
        // size means changing them here too.
        Assert.Equal(642 - 16, Screen.previewImageWidth);
        Assert.Equal(361 - 16, Screen.previewMaxImageHeight);
    }
}
