/*
 * Asset loading is exercised against real files in a temporary folder: pictures, sprites, texts,
 * bytes and sounds. The constructor points the world's assetsPath at that folder, so the static
 * Assets calls resolve their relative paths there. Many picture tests turn on when pixels exist:
 * loading reads only the size, asking for pixels decodes them, and PixelsAtHand tells whether they
 * are in memory without decoding. Tests that open a second host make the first world current again
 * before they end.
 */
namespace Engine.Tests.Rendering;

public class AssetsTests : WorldTest
{
    /// <summary>
    /// A new folder for each test instance, so tests never see one another's files.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "whisker-assets-tests", Guid.NewGuid().ToString("N"));

    public AssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "art"));
        world.App.assetsPath = root;
        // The failing loads below log errors on purpose; they are checked through the log's
        // entries, not on the console.
        world.Log.Console = false;
    }

    public override void Dispose()
    {
        // The world is shut down before its asset folder is removed. A folder that cannot be
        // deleted for an IOException is left behind and does not fail the test.
        base.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    /// <summary>A 2 x 2 picture: top row red (opaque) and half-transparent green, bottom row blue and clear.</summary>
    private static readonly byte[] Pixels =
    [
        255, 0, 0, 255,   0, 255, 0, 128,
        0, 0, 255, 255,   0, 0, 0, 0,
    ];

    /// <summary>
    /// Writes RGBA bytes, four per pixel with the top row first, and returns the full path. The
    /// array must hold w * h * 4 bytes; without one, the 2 x 2 picture above is written.
    /// </summary>
    private string WritePicture(string relative, byte[] pixels = null, int w = 2, int h = 2)
    {
        string path = Path.Combine(root, relative);
        PngCodec.Write(path, w, h, pixels ?? Pixels);
        return path;
    }

    [Fact]
    public void Prefetched_pictures_load_as_usual_and_a_missing_one_is_still_reported_by_its_load()
    {
        WritePicture("art/ad.png");
        // Names may come with or without an extension, and neither a missing file nor a null entry
        // may make the call throw.
        Assets.Prefetch(["art/ad", "art/missing.png", null]);
        Texture t = Assets.LoadTexture("art/ad");
        Assert.False(t.isPlaceholder);
        Assert.Equal(Pixels, t.pixels);
        Assert.True(Assets.LoadTexture("art/missing.png").isPlaceholder);
        Assert.True(world.Log.Contains("art/missing.png", LogLevel.Error));
    }

    [Fact]
    public void Pictures_decoded_ahead_wait_at_hand_for_their_first_use()
    {
        WritePicture("art/ahead.png");
        Texture t = Assets.LoadTexture("art/ahead");
        // Loading alone has decoded nothing yet, so pixels found at hand later must come from
        // DecodeAhead.
        Assert.Null(t.PixelsAtHand());
        AssetStore.Current.DecodeAhead(["art/ahead", "art/missing", null]);
        // A collection here would drop pixels that were held only by a weak reference, so passing
        // shows that something keeps them alive until their first use.
        GC.Collect();
        Assert.Equal(Pixels, t.PixelsAtHand());
    }

    [Fact]
    public void Pictures_decoded_ahead_are_held_only_up_to_a_budget_the_newest_kept()
    {
        // Three pictures of 4 MB each: more than the budget together.
        string[] names = ["art/ahead_a", "art/ahead_b", "art/ahead_c"];
        foreach (string name in names) WritePicture(name + ".png", new byte[1024 * 1024 * 4], 1024, 1024);
        AssetStore.Current.DecodeAhead(names);
        Assert.InRange(DecodedImageCache.HeldAheadBytes, 0, DecodedImageCache.HeldAheadBudget);
        GC.Collect();
        // The last name in the list must survive the collection, so the budget is met by letting
        // go of earlier pictures.
        Assert.NotNull(Assets.LoadTexture("art/ahead_c").PixelsAtHand());
    }

    [Fact]
    public void A_picture_loads_with_straight_alpha_and_rows_from_the_top()
    {
        WritePicture("art/tile.png");
        Texture t = Assets.LoadTexture("art/tile.png");
        Assert.False(t.isPlaceholder);
        Assert.Equal((2, 2), (t.width, t.height));
        Assert.Equal(Pixels, t.pixels);
        // Straight alpha: the half-transparent green keeps its full green.
        Assert.Equal(255, t.pixels[5]);
        // GetAlpha counts rows from the bottom.
        Assert.Equal(1f, t.GetAlpha(0, 1));
        // Column 1 of the bottom row is the clear pixel. Counted from the top, the same call would
        // land on the half-transparent green.
        Assert.Equal(0f, t.GetAlpha(1, 0));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_missing_or_broken_picture_logs_its_name_and_answers_a_placeholder(string kind)
    {
        string path = Path.Combine(root, "art", "bad.png");
        // The "missing" case matches neither condition, so no file is written for it.
        if (kind == "garbage") File.WriteAllBytes(path, [1, 2, 3, 4, 5, 6, 7, 8, 9]);
        if (kind == "empty") File.WriteAllBytes(path, []);
        Texture t = Assets.LoadTexture("art/bad.png");
        Assert.True(t.isPlaceholder);
        Assert.True(t.width > 0 && t.height > 0);
        Assert.True(world.Log.Contains("art/bad.png", LogLevel.Error));
        // The stand-in shows magenta.
        Assert.Contains(Enumerable.Range(0, t.width * t.height), i => t.pixels[i * 4] == 255 && t.pixels[i * 4 + 1] == 0 && t.pixels[i * 4 + 2] == 255);
        // Asked again, the same stand-in answers without a second error.
        int errors = world.Log.Entries.Count(e => e.Level == LogLevel.Error);
        // The name without its extension leads to the same cached placeholder, so a load repeated
        // every frame would not flood the log.
        Assert.Same(t, Assets.LoadTexture("art/bad"));
        Assert.Equal(errors, world.Log.Entries.Count(e => e.Level == LogLevel.Error));
        Sprite s = Assets.LoadSprite("art/bad", 100, new Vector4(4, 4, 4, 4));
        Assert.Same(t, s.texture);
        // The requested border of 4 on each side is dropped for a placeholder.
        Assert.False(s.hasBorder);
    }

    [Fact]
    public void A_picture_is_decoded_once_per_process_and_its_textures_belong_to_each_world()
    {
        WritePicture("art/shared.png");
        Texture first = Assets.LoadTexture("art/shared");
        Assert.Same(first, Assets.LoadTexture("art/shared.png"));
        // The new host's world becomes the current one, so the next static load goes through its
        // own store.
        using var other = new Engine.Hosting.HeadlessHost();
        other.World.App.assetsPath = root;
        Texture second = Assets.LoadTexture("art/shared");
        Assert.NotSame(first, second);
        // The two textures are separate objects over one decoded array, so writing into that array
        // would show in both worlds.
        Assert.Same(first.pixels, second.pixels);
        world.MakeCurrent();
    }

    [Fact]
    public void A_picture_changed_on_disk_is_read_again()
    {
        string path = WritePicture("art/changing.png");
        byte[] before = Assets.LoadTexture("art/changing").pixels;
        WritePicture("art/changing.png", new byte[4 * 4 * 4], 4, 4);
        // The time is pushed a minute ahead so that the file counts as changed even when both
        // writes fall within the clock's resolution.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(1));
        // A second world is needed because the first one would answer with the texture it already
        // holds.
        using var other = new Engine.Hosting.HeadlessHost();
        other.World.App.assetsPath = root;
        Texture after = Assets.LoadTexture("art/changing");
        Assert.Equal(4, after.width);
        Assert.NotSame(before, after.pixels);
        world.MakeCurrent();
    }

    [Fact]
    public void Let_go_pixels_answer_hit_tests_from_an_alpha_copy_and_come_back_decoded_again()
    {
        WritePicture("art/tile.png");
        WritePicture("art/opaque.png", Enumerable.Repeat((byte)255, 3 * 2 * 4).ToArray(), 3, 2);
        Texture t = Assets.LoadTexture("art/tile");
        Texture opaque = Assets.LoadTexture("art/opaque");
        // The four alphas are taken while the pixels may still be decoded, to compare with the
        // answers given after the release.
        float[] before = [t.GetAlpha(0, 0), t.GetAlpha(1, 0), t.GetAlpha(0, 1), t.GetAlpha(1, 1)];
        t.ReleasePixels();
        opaque.ReleasePixels();
        Assert.Equal(before, new[] { t.GetAlpha(0, 0), t.GetAlpha(1, 0), t.GetAlpha(0, 1), t.GetAlpha(1, 1) });
        // The picture is 3 wide, so column 2 is its last and column 3 lies outside, where the
        // alpha is 0 even for an opaque picture.
        Assert.Equal((1f, 0f), (opaque.GetAlpha(2, 1), opaque.GetAlpha(3, 1)));
        // Reading pixels after the release decodes the file again, so the file must still be
        // there.
        Assert.Equal(Pixels, t.pixels);

        // Pixels given as bytes cannot be decoded again, so they stay.
        var made = new Texture("made", 2, 2, (byte[])Pixels.Clone());
        Assert.False(made.CanRelease);
        made.ReleasePixels();
        Assert.NotNull(made.PixelsAtHand());
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("resized")]
    [InlineData("corrupted")]
    public void A_picture_broken_after_its_load_shows_checks_of_its_size_and_logs_its_name(string change)
    {
        string path = WritePicture("art/later.png");
        Texture t = Assets.LoadTexture("art/later");
        if (change == "removed") File.Delete(path);
        if (change == "resized") WritePicture("art/later.png", new byte[3 * 3 * 4], 3, 3);
        // A PNG signature and header chunk take 8 + 25 = 33 bytes, so the first 40 still tell the
        // size but hold no complete picture data.
        if (change == "corrupted") File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
        if (File.Exists(path)) File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddMinutes(2));
        byte[] shown = t.pixels;
        // The length follows the size known from the load, 2 x 2 x 4 = 16 bytes, even when the
        // file now holds 3 x 3. Callers that took width and height earlier can go on indexing
        // safely within it.
        Assert.Equal(2 * 2 * 4, shown.Length);
        Assert.Equal((255, 0, 255), (shown[0], shown[1], shown[2]));
        Assert.True(world.Log.Contains("art/later", LogLevel.Error));
    }

    [Fact]
    public void Loading_a_picture_reads_its_size_and_decodes_only_when_pixels_are_needed()
    {
        string path = WritePicture("art/big.png", new byte[40 * 30 * 4], 40, 30);
        Texture t = Assets.LoadTexture("art/big");
        Assert.Equal((40, 30), (t.width, t.height));
        // HasPixels says that pixels can be had, not that they are in memory; the next line shows
        // the difference.
        Assert.True(t.HasPixels);
        Assert.Null(t.PixelsAtHand());
        Assert.Equal(40 * 30 * 4, t.pixels.Length);
        Assert.NotNull(t.PixelsAtHand());
        AssetStore.Current.ReleasePixels();
        // After the store has let go of the pixels, the hit test still answers, here 0 because
        // every byte of the picture is 0.
        Assert.Equal(0f, t.GetAlpha(5, 5));
    }

    [Fact]
    public void Sprites_take_pixels_per_unit_and_border_and_are_shared_for_the_same_arguments()
    {
        WritePicture("art/panel.png", new byte[40 * 20 * 4], 40, 20);
        Sprite a = Assets.LoadSprite("art/panel", 20, new Vector4(4, 3, 2, 1));
        Assert.Equal("panel", a.name);
        // 40 x 20 pixels at 20 pixels per unit make 2 x 1 units.
        Assert.Equal(new Vector2(2, 1), a.size);
        Assert.Equal(new Vector2(0.5f, 0.5f), a.pivot);
        Assert.Equal(new Rect(0, 0, 40, 20), a.rect);
        Assert.Equal((4f, 3f, 2f, 1f), (a.border.x, a.border.y, a.border.z, a.border.w));
        Assert.Same(a, Assets.LoadSprite("art/panel.png", 20, new Vector4(4, 3, 2, 1)));
        Sprite b = Assets.LoadSprite("art/panel");
        // Other settings give another sprite over the same texture. The default is 100 pixels per
        // unit, which makes 40 x 20 pixels 0.4 x 0.2 units.
        Assert.NotSame(a, b);
        Assert.Same(a.texture, b.texture);
        Assert.Equal(new Vector2(0.4f, 0.2f), b.size);
        Sprite pivoted = Assets.LoadSprite("art/panel", new Vector2(0.25f, 0), 20);
        Assert.Equal(new Vector2(0.25f, 0), pivoted.pivot);
        Assert.NotSame(a, pivoted);
        Assert.Same(pivoted, Assets.LoadSprite("art/panel", new Vector2(0.25f, 0), 20));
    }

    [Fact]
    public void Texts_and_bytes_load_by_path_with_or_without_extension()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        File.WriteAllText(Path.Combine(root, "data", "cards.json"), "{\"a\": 1}");
        Assert.Equal("{\"a\": 1}", Assets.LoadText("data/cards.json"));
        Assert.Equal("{\"a\": 1}", Assets.LoadText("data/cards"));
        // The text is 8 ASCII characters, and File.WriteAllText adds no byte order mark, so the
        // file is 8 bytes.
        Assert.Equal(8, Assets.LoadBytes("data/cards.json").Length);
        Assert.True(Assets.Exists("data/cards"));
        Assert.False(Assets.Exists("data/none"));
        Assert.Null(Assets.LoadText("data/none"));
        Assert.Null(Assets.LoadBytes("data/none.bin"));
        Assert.True(world.Log.Contains("data/none", LogLevel.Error));
    }

    [Fact]
    public void Sounds_load_from_wav_files_and_a_missing_or_broken_one_answers_null()
    {
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        File.WriteAllBytes(Path.Combine(root, "audio", "click.wav"), Wav(new short[] { 0, 1000, -1000, 0 }, 22050));
        // Three bytes are too few for even the "RIFF" tag.
        File.WriteAllBytes(Path.Combine(root, "audio", "broken.wav"), [1, 2, 3]);
        AudioClip clip = Assets.LoadAudioClip("audio/click");
        Assert.Equal("click", clip.name);
        Assert.Equal(new short[] { 0, 1000, -1000, 0 }, clip.samples);
        Assert.Same(clip, Assets.LoadAudioClip("audio/click.wav"));
        Assert.Null(Assets.LoadAudioClip("audio/broken"));
        Assert.Null(Assets.LoadAudioClip("audio/none"));
        Assert.True(world.Log.Contains("audio/broken", LogLevel.Error));
        Assert.True(world.Log.Contains("audio/none", LogLevel.Error));
    }

    [Fact]
    public void Encoded_png_decodes_to_the_same_pixels()
    {
        var rng = new Random(3);
        var pixels = new byte[7 * 5 * 4];
        // Random bytes give many pixels with partial alpha, whose colours would come back changed
        // if the codec multiplied by alpha. The fixed seed keeps the data the same for a given
        // runtime.
        rng.NextBytes(pixels);
        DecodedImage back = PngCodec.Decode(PngCodec.Encode(7, 5, pixels));
        Assert.Equal((7, 5), (back.width, back.height));
        Assert.Equal(pixels, back.rgba);
    }

    /// <summary>
    /// Builds a mono 16-bit PCM file in memory. The RIFF size is 36 header bytes plus two per
    /// sample, and the byte rate is rate * 2. Four samples give 8 data bytes, a RIFF size of 44 and
    /// 52 bytes in all. The u8 tags are written raw, with no length prefix.
    /// </summary>
    private static byte[] Wav(short[] samples, int rate)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (short v in samples) w.Write(v);
        return s.ToArray();
    }
}
