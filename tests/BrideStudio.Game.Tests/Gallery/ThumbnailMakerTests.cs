/*
 * Runs `ThumbnailMaker` over real files to check the thumbnails it makes, the placeholders it
 * gives for files it cannot use, and the cache folder it keeps and prunes. Photos go in through
 * `TestPhotos.Put`, are listed by `PhotoShelf` as in `Listed`, and are then handed to a maker
 * built by `Maker`. The makers of one test share the counting decoder and, unless told otherwise,
 * the cache folder, so a later maker sees what an earlier one kept. Snapshots of the photos folder
 * show that making a thumbnail leaves it unchanged.
 */
using BrideStudio.Game.Gallery;
using BrideStudio.Platform.Rendering.ImageEncoding;

namespace BrideStudio.Game.Tests.Gallery;

public sealed class ThumbnailMakerTests : IDisposable
{
    private readonly ScratchFolder _root = new("bride-thumbs");
    private readonly CountingDecoder _decoder = new();

    public void Dispose() => _root.Dispose();

    private string Photos => Path.Combine(_root, "screenshots");
    /// <summary>
    /// Lies beside the photos folder, not within it, because thumbnails are not kept inside the
    /// photos folder.
    /// </summary>
    private string Cache => Path.Combine(_root, "cache", "thumbnails");

    /// <summary>
    /// Builds a new maker on each call, so anything remembered between two calls must have come
    /// from the cache folder on disk.
    /// </summary>
    private ThumbnailMaker Maker(string? cache = null) =>
        new(_decoder, new ManagedPngEncoder(), new ThumbnailCache(cache ?? Cache, Photos));

    /// <summary>
    /// Lists the folder afresh, so the photo carries the size and time the file has now. `Single`
    /// throws when the name is not listed.
    /// </summary>
    private GalleryPhoto Listed(string name) => PhotoShelf.List(Photos).Photos.Single(p => p.Name == name);

    /// <summary>
    /// The smaller of 320/width and 180/height sets the scale, and it never goes above 1. For 300 x
    /// 600 it is 180/600 = 0.3, giving 90 x 180, while 100 x 50 already fits and keeps its size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 320, 180)]
    [InlineData(3840, 2160, 320, 180)]
    [InlineData(300, 600, 90, 180)]
    [InlineData(100, 50, 100, 50)]
    public void A_photo_shrinks_to_fit_the_thumbnail_box_keeping_its_shape_and_colour(int width, int height, int thumbWidth, int thumbHeight)
    {
        TestPhotos.Put(Photos, "a.png", TestPhotos.Png(width, height, 200, 40, 90));

        var thumbnail = Maker().ThumbnailOf(Listed("a.png"));

        Assert.Equal(ThumbnailKind.Picture, thumbnail.Kind);
        var pixels = thumbnail.Pixels!.Value;
        Assert.Equal((thumbWidth, thumbHeight), (pixels.Width, pixels.Height));
        // The source has three channels and the thumbnail four, so the fourth byte must come out
        // as 255, fully opaque.
        Assert.Equal(new byte[] { 200, 40, 90, 255 }, pixels.Pixels.Span[..4].ToArray());
    }

    /// <summary>
    /// The last column tells whether the decoder is reached. 20000 x 1 has far fewer pixels than a
    /// 1280 x 720 photo and is still refused, so the length of a side counts too. A cut at 20 bytes
    /// ends after the width and before the height, so the header fails by itself; a cut at 60 bytes
    /// leaves the 33 bytes of signature and header whole, so the fault shows only in decoding.
    /// </summary>
    public static TheoryData<string, byte[], ThumbnailKind, bool> Hostile => new()
    {
        { "not a PNG", "hello, not a picture"u8.ToArray(), ThumbnailKind.NotPng, false },
        { "empty", [], ThumbnailKind.NotPng, false },
        { "a header claiming 100000 x 100000", TestPhotos.Claiming(100_000, 100_000), ThumbnailKind.TooLarge, false },
        { "a header claiming 20000 x 1", TestPhotos.Claiming(20_000, 1), ThumbnailKind.TooLarge, false },
        { "a signature and half a header", TestPhotos.Png(4, 4)[..20], ThumbnailKind.Damaged, false },
        { "pixels cut short", TestPhotos.Png(64, 64)[..60], ThumbnailKind.Damaged, true },
        { "a header claiming more rows than it holds", TestPhotos.Claiming(4, 400), ThumbnailKind.Damaged, true },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_file_that_is_no_readable_photo_gives_a_placeholder_and_a_huge_claim_is_never_decoded(
        string what, byte[] file, ThumbnailKind kind, bool decoded)
    {
        TestPhotos.Put(Photos, "x.png", file);
        var before = TestPhotos.Snapshot(Photos);

        var thumbnail = Maker().ThumbnailOf(Listed("x.png"));

        Assert.True(kind == thumbnail.Kind, $"{what}: {thumbnail.Kind}, {thumbnail.Problem}");
        Assert.Null(thumbnail.Pixels);
        Assert.NotEmpty(thumbnail.Caption);
        // A huge claim has to be turned away from the header alone, before the decoder could set
        // aside memory for it.
        Assert.Equal(decoded, _decoder.Calls > 0);
        Assert.Equal(before, TestPhotos.Snapshot(Photos));
        // A failure is not kept: the cache folder is made only once there is a picture to put in
        // it.
        Assert.False(Directory.Exists(Cache), what);
    }

    [Fact]
    public void A_file_longer_than_any_photo_is_refused_by_its_size_unread()
    {
        var path = Path.Combine(Photos, "huge.png");
        Directory.CreateDirectory(Photos);
        // Sets the length to one byte over the limit without writing content. The file holds no
        // PNG signature, so `TooLarge` rather than `NotPng` shows that the size was judged first.
        using (var file = File.Create(path)) file.SetLength(ThumbnailMaker.MaxPhotoBytes + 1L);

        var thumbnail = Maker().ThumbnailOf(Listed("huge.png"));

        Assert.Equal(ThumbnailKind.TooLarge, thumbnail.Kind);
        Assert.Equal(0, _decoder.Calls);
    }

    [Fact]
    public void A_folder_where_a_photo_was_listed_reads_as_unreadable()
    {
        // Listed while it is still a photo; the file is then swapped for a folder, so the maker
        // works from a listing that is out of date.
        var listed = Listed(Path.GetFileName(TestPhotos.Put(Photos, "gone.png", TestPhotos.Png(2, 2))));
        File.Delete(listed.Path);
        Directory.CreateDirectory(listed.Path);

        Assert.Equal(ThumbnailKind.Unreadable, Maker().ThumbnailOf(listed).Kind);
    }

    /// <summary>
    /// Reading `/dev/zero` would never come to an end, so the link's target has to be checked
    /// before any bytes are read.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "it is a device")]
    [InlineData("/no/such/photo.png", "which does not exist")]
    public void A_link_in_the_photos_folder_to_a_device_or_to_nothing_reads_as_unreadable_at_once(string target, string reason)
    {
        Directory.CreateDirectory(Photos);
        File.CreateSymbolicLink(Path.Combine(Photos, "link.png"), target);

        var thumbnail = Maker().ThumbnailOf(Listed("link.png"));

        Assert.Equal(ThumbnailKind.Unreadable, thumbnail.Kind);
        Assert.Contains(reason, thumbnail.Problem);
        // `LookFile.Read` must give the same reason for the same link.
        Assert.Contains(reason, BrideStudio.Game.Flow.Looks.LookFile.Read(Path.Combine(Photos, "link.png")).Problem);
        Assert.Equal(0, _decoder.Calls);
    }

    [Fact]
    public void A_photo_another_program_holds_locked_cannot_be_read_and_reads_again_once_let_go()
    {
        var path = TestPhotos.Put(Photos, "held.png", TestPhotos.Png(64, 36));
        var maker = Maker(cache: Path.Combine(_root, "no-cache-here"));
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            // Listing still works while the file is locked; it is reading the bytes that fails.
            var held = maker.ThumbnailOf(Listed("held.png"));
            Assert.Equal(ThumbnailKind.Unreadable, held.Kind);
            Assert.Contains("cannot be read", BrideStudio.Game.Flow.Looks.LookFile.Read(path).Problem);
        }
        // The same maker is asked again, so the earlier failure must not have been remembered.
        Assert.True(maker.ThumbnailOf(Listed("held.png")).IsPicture);
    }

    [Fact]
    public void A_kept_thumbnail_is_used_until_the_photo_changes_and_a_changed_photo_gets_a_new_one()
    {
        var path = TestPhotos.Put(Photos, "a.png", TestPhotos.Png(64, 36, 10, 20, 30), minutes: 1);
        var first = Maker().ThumbnailOf(Listed("a.png"));
        Assert.Single(Directory.GetFiles(Cache));

        // The same size and time: the cache cannot tell, and answers with the thumbnail it keeps.
        TestPhotos.Put(Photos, "a.png", TestPhotos.Png(64, 36, 200, 20, 30), minutes: 1);
        Assert.Equal(10, Maker().ThumbnailOf(Listed("a.png")).Pixels!.Value.Pixels.Span[0]);

        // Five seconds more gives the photo a new identity in the cache, so red 200 now comes back
        // instead of the kept 10. The old thumbnail stays until pruning, which makes two files.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(5));
        Assert.Equal(200, Maker().ThumbnailOf(Listed("a.png")).Pixels!.Value.Pixels.Span[0]);
        Assert.Equal(2, Directory.GetFiles(Cache).Length);
        Assert.True(first.IsPicture);
    }

    [Fact]
    public void A_damaged_kept_thumbnail_is_made_again()
    {
        TestPhotos.Put(Photos, "a.png", TestPhotos.Png(64, 36, 10, 20, 30));
        Maker().ThumbnailOf(Listed("a.png"));
        var kept = Assert.Single(Directory.GetFiles(Cache));
        // The photo is unchanged, so the maker looks for the same cache file, finds no usable PNG
        // there and must write over it.
        File.WriteAllBytes(kept, [1, 2, 3]);

        var again = Maker().ThumbnailOf(Listed("a.png"));

        Assert.Equal(10, again.Pixels!.Value.Pixels.Span[0]);
        Assert.NotEqual([1, 2, 3], File.ReadAllBytes(kept));
    }

    [Fact]
    public void Pruning_removes_the_thumbnails_of_photos_gone_or_changed_and_nothing_else()
    {
        // Of the three photos, p0 is deleted, p1 gets a new time and p2 stays as it was, so two of
        // the three thumbnails lose their photo.
        for (var i = 0; i < 3; i++) TestPhotos.Put(Photos, $"p{i}.png", TestPhotos.Png(64, 36), minutes: i);
        foreach (var photo in PhotoShelf.List(Photos).Photos) Maker().ThumbnailOf(photo);
        var kept = Directory.GetFiles(Cache).ToHashSet();
        Assert.Equal(3, kept.Count);
        File.Delete(Path.Combine(Photos, "p0.png"));
        File.SetLastWriteTimeUtc(Path.Combine(Photos, "p1.png"), DateTime.UtcNow);
        // What the cache folder may also hold: not ours, a link named as a thumbnail, a folder, a file being written.
        var outside = TestPhotos.Put(Path.Combine(_root, "outside"), "precious.png", [1, 2, 3]);
        File.WriteAllBytes(Path.Combine(Cache, "notes.png"), [4]);
        File.WriteAllBytes(Path.Combine(Cache, ".0123.tmp"), [5]);
        // Thirty-two letters and `.png` pass for a thumbnail's name, so the name alone must not be
        // enough for removal. The file the link points to must survive as well.
        File.CreateSymbolicLink(Path.Combine(Cache, new string('a', 32) + ".png"), outside);
        Directory.CreateDirectory(Path.Combine(Cache, new string('b', 32) + ".png"));
        // Taken before pruning and without the three real thumbnails, so these are the entries
        // that must all still be there afterwards.
        var others = Directory.GetFileSystemEntries(Cache).Except(kept).Order().ToList();

        var removed = Maker().PruneCache(PhotoShelf.List(Photos).Photos);

        Assert.Equal(2, removed);
        var p2 = new ThumbnailCache(Cache, Photos).PathFor(Listed("p2.png"), ThumbnailMaker.ThumbnailWidth, ThumbnailMaker.ThumbnailHeight)!;
        Assert.Equal([p2], kept.Where(File.Exists));
        Assert.All(others, o => Assert.True(Path.Exists(o), o));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(outside));
    }

    [Fact]
    public void Thumbnails_are_never_kept_inside_the_photos_folder()
    {
        TestPhotos.Put(Photos, "a.png", TestPhotos.Png(64, 36));
        var before = TestPhotos.Snapshot(Photos);

        // The cache is pointed into the photos folder: the picture must still be made, but nothing
        // may be written there.
        var thumbnail = Maker(cache: Path.Combine(Photos, "thumbs")).ThumbnailOf(Listed("a.png"));

        Assert.True(thumbnail.IsPicture);
        Assert.Equal(before, TestPhotos.Snapshot(Photos));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_why_and_the_thumbnail_is_shown_all_the_same()
    {
        TestPhotos.Put(Photos, "a.png", TestPhotos.Png(64, 36));
        // A plain file named `cache` sits where the cache's parent folder belongs, so the
        // thumbnails folder cannot be made.
        TestPhotos.Put(_root, "cache", [1]);

        var thumbnail = Maker().ThumbnailOf(Listed("a.png"));

        Assert.True(thumbnail.IsPicture);
        Assert.Contains("cannot be kept", thumbnail.CacheProblem);
    }

    /// <summary>The engine's decoder, counting the files it is given.</summary>
    private sealed class CountingDecoder : IImageDecoder
    {
        private readonly ManagedPngDecoder _inner = new();

        public int Calls { get; private set; }

        public RawImage DecodePng(byte[] png)
        {
            // Counts before decoding, so a decode that fails is counted too; the damaged files in
            // `Hostile` rely on this.
            Calls++;
            return _inner.DecodePng(png);
        }
    }
}
