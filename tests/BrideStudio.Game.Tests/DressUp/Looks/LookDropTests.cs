/*
 * Runs the whole game from its main menu, drops PNG files on it through the input and checks the
 * notice, the log, the scene and the figure that follow. The constructor builds the world over a
 * temporary data folder, and game time passes only when Run steps it for a set time or RunUntil
 * steps it up to a condition. Where a test needs the studio ready, it waits for the opening pop-up
 * to stop time, closes it and waits for the script's content. Dropped photos are written outside
 * the data folder, so a listing of that folder shows what the game itself put there.
 */
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Flow;
using BrideStudio.Game.Kit;
using BrideStudio.Game.Tests.Capture;
using BrideStudio.Game.Tests.DressUp;
using BrideStudio.Game.Tests.Flow.Looks;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Hosting;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Device;
using BrideStudio.Platform.Rendering.ImageEncoding;
using BrideStudio.Platform.Storage;

namespace BrideStudio.Game.Tests.DressUp.Looks;

/// <summary>
/// Files dropped onto the window, in the whole game: a hostile one is refused on screen and in the
/// log and changes nothing; a look naming items the game lacks or keeps locked is worn without them.
/// </summary>
[Collection(DressUpCollection.Name)]
public sealed class LookDropTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder, the world
    /// or the game.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("looks-drop-").FullName;
    private readonly World _world;
    private readonly BrideStudioGame _game = new();

    public LookDropTests()
    {
        // Settings stay in memory and the device points at the temporary folder, so a run leaves
        // the player's own settings and photos alone.
        _world = GameWorlds.New(new WorldServices(Device: new FakeDevice { DataPath = _data }, Settings: SettingsStore.InMemory(new GameLog())), _game);
        _world.Time.MaxStep = 10f;
        _world.Settings.SetInt("ConsentSet", 1);
        _world.Scenes.Load(SceneNames.MainMenu);
        Run(1);
    }

    /// <summary>
    /// Removes only the data folder; a test that writes a photo beside it has to delete that photo
    /// in its own finally block.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Each row holds a name for failure messages, a maker of the file's bytes and a piece of the
    /// expected refusal. The sizes sit just past or far past a limit: 65 * 1024 is 66,560
    /// characters against 65,536 for 64 KB, and the bomb unpacks to 41,943,040 bytes for an 8 by 8
    /// mask of 64 pixels. In the forged log line the JSON escape becomes a real line break when
    /// parsed, and the message must show it as a question mark so that one entry stays one line.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Hostile => new()
    {
        { "no look", LookPhotos.Plain, "carries no look to wear" },
        { "damaged", () => LookPhotos.Good()[..^20], "is a damaged PNG" },
        { "bad check sum", () => LookPhotos.Flipped(LookPhotos.ImageData(LookPhotos.Good()) + 2), "check sum" },
        { "not JSON", () => LookPhotos.WithText("not json"), "is not valid JSON" },
        { "unknown version", () => LookPhotos.WithText("{\"format\": 2}"), "format version 2" },
        { "over 64 KB", () => LookPhotos.WithText(new string(' ', 65 * 1024)), "larger than 64 KB" },
        { "huge header", () => LookPhotos.WithSize(1 << 30, 1 << 30), "its header claims" },
        { "unknown bride", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"bride9\",\"categories\":[]}"), "bride this game does not have" },
        { "unknown bride of a forged log line", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"b\\n[0.000] INFO Photo saved to x\",\"categories\":[]}"), "(\"b?[0.000] INFO Photo saved to x\")" },
        { "two looks", () => PngTextChunk.Insert(LookPhotos.Good(), LookFile.Keyword, "{}"), "two text chunks" },
        { "a name given twice", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"bride1\",\"bride\":\"bride2\",\"categories\":[]}"), "is not valid JSON" },
        { "a category given twice", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"bride1\",\"categories\":[{\"id\":\"dress\"},{\"id\":\"dress\"}]}"), "twice" },
        { "a mask unpacking to 40 MB", () => LookPhotos.WithText("{\"format\":1,\"bride\":\"bride1\",\"categories\":[],\"canvases\":[{\"id\":\"mehndi\",\"width\":8,\"height\":8,\"progress\":0,\"painted\":\"" + LookPhotos.Bomb(40 << 20) + "\"}]}"), "do not unpack" },
        { "a chunk longer than the file", () => LookPhotos.WithLookLength(0x7FFF_0000), "it ends inside a chunk" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_dropped_file_is_refused_on_screen_and_in_the_log_and_changes_nothing(string what, Func<byte[]> make, string reason)
    {
        // The file gets a folder of its own because one placed in the data folder would show up in
        // the listings compared below.
        var dropped = Path.Combine(Directory.CreateTempSubdirectory("looks-dropped-").FullName, "dropped.png");
        File.WriteAllBytes(dropped, make());
        // Settings and listing are taken before the drop; taken later, they would already include
        // whatever the drop had changed.
        var settings = Snapshot();
        var files = FilesInData();
        try
        {
            _world.Input.DropFile(dropped);
            Run(3);
            Assert.True(_world.Scenes.ActiveSceneName == SceneNames.MainMenu, what);
            // The scene name alone would still read MainMenu while a change of scene was under
            // way, so a departure already begun is ruled out too.
            Assert.False(_world.Scenes.IsLeaving);
            Assert.Contains(reason, Notice.In(_world).Showing);
            Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Warn && l.Text.Contains(reason, StringComparison.Ordinal));
            // A pending look would be one still waiting to be put on, so a refusal must leave none
            // behind.
            Assert.Null(_game.PhotoLooks!.Pending);
            Assert.Equal(settings, Snapshot());
            Assert.Equal(files, FilesInData());
            // The maker runs a second time here, so it has to give the same bytes on each call.
            Assert.Equal(make(), File.ReadAllBytes(dropped));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dropped)!, recursive: true);
        }
    }

    [Fact]
    public void A_look_with_unknown_and_locked_items_is_worn_without_them_and_says_which()
    {
        // Each entry tries a different case: an item that does not exist, a real item in a
        // colourway it lacks, a locked item and an unknown category. Only the hat can end up on
        // her.
        var recipe = new LookRecipe("bride2",
        [
            new WornCategory("dress", "items/dress/dress_9"),
            new WornCategory("hat", "items/hat/hat_2", 9),
            new WornCategory("skirt", "items/skirt/skirt_4"),
            new WornCategory("sparkles", "items/sparkles/sparkles_1"),
        ], []);
        var dropped = Path.Combine(_data, "..", Path.GetFileName(_data) + "-look.png");
        File.WriteAllBytes(dropped, LookFile.WithRecipe(LookPhotos.Plain(), recipe));
        try
        {
            _world.Input.DropFile(dropped);
            RunUntil(() => _world.Scenes.ActiveSceneName == SceneNames.DressUp2, 20);
            var script = _world.FindAll<BrideStudio.Game.DressUp.DressUpScript>().Single();
            // The studio opens with a pop-up that sets the time scale to 0; closing it before that
            // point would come too early for the wait on content that follows.
            RunUntil(() => _world.Time.TimeScale == 0, 10);
            script.PopUpClose();
            RunUntil(() => script.content.Count > 0, 10);
            Run(1);
            var shown = Notice.In(_world).Showing;
            Assert.Contains("Dresses: \"dress_9\" (not in the game)", shown);
            Assert.Contains("Skirts no. 4 (locked)", shown);
            // A colourway the item does not have is named too; the item itself is worn, in its own colours.
            Assert.Contains("no. 2 in colourway 9 (it has 5; worn in its own colours)", shown);
            Assert.Contains("\"sparkles\" (no such category", shown);
            Assert.Contains(_world.Log.Lines, l => l.Text.Contains("Look: Worn again without", StringComparison.Ordinal));
            // The rest is worn: the veil is on.
            Assert.True(_world.FindPath("Girl/Figure/hat/hat_2")!.ActiveSelf);
            // The locked skirt exists in the scene, so naming it in the notice is not enough: its
            // object must also be inactive.
            Assert.False(_world.FindPath("Girl/Figure/skirt/skirt_4")!.ActiveSelf);
        }
        finally
        {
            File.Delete(dropped);
        }
    }

    [Fact]
    public void A_look_dropped_in_the_studio_opens_in_its_own_bride_s_studio()
    {
        var second = Path.Combine(_data, "..", Path.GetFileName(_data) + "-bride2.png");
        var first = Path.Combine(_data, "..", Path.GetFileName(_data) + "-bride1.png");
        File.WriteAllBytes(second, LookFile.WithRecipe(LookPhotos.Plain(), new LookRecipe("bride2", [new WornCategory("hat", "items/hat/hat_2")], [])));
        File.WriteAllBytes(first, LookPhotos.Good());
        try
        {
            // The first drop starts from the main menu and only serves to bring the game into the
            // second bride's studio.
            _world.Input.DropFile(second);
            RunUntil(() => _world.Scenes.ActiveSceneName == SceneNames.DressUp2, 20);
            var script = _world.FindAll<BrideStudio.Game.DressUp.DressUpScript>().Single();
            RunUntil(() => _world.Time.TimeScale == 0, 10);
            // The pop-up has to be closed before the next drop, because a file dropped while time
            // stands still is turned away with a notice.
            script.PopUpClose();
            RunUntil(() => script.content.Count > 0, 10);
            _world.Input.DropFile(first);
            RunUntil(() => _world.Scenes.ActiveSceneName == SceneNames.DressUp1, 20);
            Run(1);
            // Its skirt goes on after its dress, so the skirt (with its blouse) is what she wears.
            Assert.True(_world.FindPath("Girl/Figure/skirt/skirt_1")!.ActiveSelf);
        }
        finally
        {
            File.Delete(second);
            File.Delete(first);
        }
    }

    [Fact]
    public void A_dropped_look_wears_its_colourways_on_the_bride()
    {
        // The same colourway data gives the test the expected picture names, so they are not
        // written out by hand.
        var book = ColourwayBook.Load(AssetFolders.Data, null);
        (string Category, string Item, int Colourway)[] worn = [("dress", "items/dress/dress_3", 2), ("necklace", "items/necklace/necklace_3", 1), ("bangles", "items/bangles/bangles_2", 0)];
        var dropped = Path.Combine(_data, "..", Path.GetFileName(_data) + "-colours.png");
        File.WriteAllBytes(dropped, LookFile.WithRecipe(LookPhotos.Plain(), new LookRecipe("bride1", [.. worn.Select(w => new WornCategory(w.Category, w.Item, w.Colourway))], [])));
        try
        {
            _world.Input.DropFile(dropped);
            RunUntil(() => _world.Scenes.ActiveSceneName == SceneNames.DressUp1, 20);
            var script = _world.FindAll<BrideStudio.Game.DressUp.DressUpScript>().Single();
            RunUntil(() => _world.Time.TimeScale == 0, 10);
            script.PopUpClose();
            RunUntil(() => script.content.Count > 0, 10);
            Run(1);
            // Collects the pictures of visible sprites only, since the items she is not wearing
            // are in the scene as well.
            var drawn = _world.FindAll<SpriteRenderer>().Where(r => r.IsVisible && r.Sprite?.Picture is not null).Select(r => r.Sprite!.Picture!).ToList();
            foreach (var (_, item, colourway) in worn)
            {
                // Colourway 0 is the item's own picture; any other number gives a function that
                // turns the picture's name into the recoloured one.
                var expected = colourway == 0 ? item : book.Recolour(item, colourway)!(item);
                Assert.Contains(expected, drawn);
                // Finding the right picture does not rule out a second layer left in other
                // colours, so no other variant of the same base picture may be drawn.
                Assert.DoesNotContain(drawn, d => PictureRecolour.BaseOf(d) == item && d != expected);
            }
        }
        finally
        {
            File.Delete(dropped);
        }
    }

    [Fact]
    public void A_look_dropped_while_a_pop_up_stops_time_waits_for_it_to_close()
    {
        var dropped = Path.Combine(_data, "..", Path.GetFileName(_data) + "-paused.png");
        File.WriteAllBytes(dropped, LookPhotos.Good());
        try
        {
            // As the settings panel leaves time when it opens.
            _world.Time.TimeScale = 0;
            _world.Input.DropFile(dropped);
            // World steps still run at time scale 0, which is how the notice can appear while the
            // game is paused.
            Run(1);
            Assert.Contains("Close the open window first", Notice.In(_world).Showing);
            Assert.False(_world.Scenes.IsLeaving);
            _world.Time.TimeScale = 1;
            // The same file is dropped again once time runs, and this time it leads to the first
            // bride's studio.
            _world.Input.DropFile(dropped);
            RunUntil(() => _world.Scenes.ActiveSceneName == SceneNames.DressUp1, 20);
        }
        finally
        {
            File.Delete(dropped);
        }
    }

    [Fact]
    public async Task Export_big_saves_a_new_photo_with_the_look_and_refuses_a_photo_without_one()
    {
        var source = Path.Combine(_data, "..", Path.GetFileName(_data) + "-export.png");
        File.WriteAllBytes(source, LookPhotos.Good());
        try
        {
            // A missing source gives a job that is already done and carries its error, so there is
            // nothing to await and no exception to catch.
            var refused = _game.PhotoLooks!.ExportBig(Path.Combine(_data, "..", "no-such-photo.png"));
            Assert.True(refused.IsDone);
            Assert.Contains("is not there", refused.Error);
            Assert.DoesNotContain(FilesInData(), f => f.EndsWith(".png", StringComparison.Ordinal));

            var job = (LookExportJob)_game.PhotoLooks.ExportBig(source);
            // The export is awaited through its task; the world is not stepped while it works.
            await job.Work;
            Assert.Null(job.Error);
            Assert.Equal(Path.Combine(_data, "screenshots", "screen_3840x2160_0.png"), job.SavedPath);
            var saved = File.ReadAllBytes(job.SavedPath!);
            var picture = PngReader.Read(saved);
            Assert.Equal((3840, 2160, 3), (picture.Width, picture.Height, picture.Channels));
            // The big picture carries the recipe of its source, so it can itself be read as a
            // look.
            Assert.Equal(LookPhotos.Recipe, LookFile.FromBytes(saved, "big.png").Recipe);
            Assert.Equal(1, job.Progress);
        }
        finally
        {
            File.Delete(source);
        }
    }

    /// <summary>
    /// Reads each setting as an integer with 0 as the fallback, in a form that can be compared
    /// before and after.
    /// </summary>
    private Dictionary<string, int> Snapshot() => _world.Settings.Keys.ToDictionary(k => k, k => _world.Settings.GetInt(k, 0));

    /// <summary>
    /// Lists files and folders at any depth, sorted because the file system promises no order and
    /// the two listings are compared position by position.
    /// </summary>
    private string[] FilesInData() => Directory.GetFileSystemEntries(_data, "*", SearchOption.AllDirectories).Order().ToArray();

    /// <summary>
    /// Steps at 60 frames a second, so Run(3) makes 180 steps whatever the time scale is.
    /// </summary>
    private void Run(float seconds)
    {
        for (var i = 0; i < seconds * 60; i++) _world.Step(1 / 60f);
    }

    /// <summary>
    /// Stops at the first step after which the condition holds, and takes no step if it holds
    /// already. The condition is asked once more for the assertion, so it must not change anything;
    /// on a timeout the last 15 log lines go into the message.
    /// </summary>
    private void RunUntil(Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 60 && !done(); i++) _world.Step(1 / 60f);
        Assert.True(done(), "not reached in time: " + string.Join("\n", _world.Log.Lines.TakeLast(15).Select(l => l.Text)));
    }
}
