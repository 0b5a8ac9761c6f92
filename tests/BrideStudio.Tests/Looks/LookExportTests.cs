using BrideStudio.Game;
using BrideStudio.Game.DressUp.Looks;
using BrideStudio.Game.Flow.Looks;
using BrideStudio.Game.Studio;
using BrideStudio.Platform.Core;
using BrideStudio.Hosting;
using BrideStudio.Platform.Hosting;
using BrideStudio.Tests.Scripts;
using SkiaSharp;

namespace BrideStudio.Tests.Looks;

/// <summary>
/// A photo's look exported big through the executable's host: drawn again from the SVG art with
/// Skia at 3840 x 2160 on a worker, saved beside the photo with its recipe, and a valid PNG for
/// an image library that knows nothing of the game.
/// </summary>
[Collection(GameRunCollection.Name)]
public class LookExportTests
{
    [Fact]
    public void A_photo_and_its_big_export_are_PNGs_any_decoder_reads_and_carry_the_same_look() =>
        Export(Path.Combine(GameScript.Folder, "painting_mehndi_photo.txt"), (session, game, data, photo) =>
        {
            using (var decoded = SKBitmap.Decode(photo))
                Assert.Equal((1280, 720), (decoded.Width, decoded.Height));

            var job = (LookExportJob)game.PhotoLooks!.ExportBig(photo);
            var progress = new List<float>();
            while (!job.IsDone)
            {
                progress.Add(job.Progress);
                session.Driver.Step();
            }
            session.Driver.Step();
            Assert.Null(job.Error);
            Assert.Equal(Path.Combine(data, "screenshots", "screen_3840x2160_0.png"), job.SavedPath);
            Assert.Equal(progress.Order(), progress);
            Assert.Equal(1, job.Progress);
            Assert.Equal(LookRecipeJson.Write(LookFile.Read(photo).Recipe!), LookRecipeJson.Write(LookFile.Read(job.SavedPath!).Recipe!));
            using var big = SKBitmap.Decode(job.SavedPath);
            Assert.Equal((3840, 2160), (big.Width, big.Height));
            // Drawn, not blank: the bride's dress is there in the middle, the mandap around her.
            var colours = Enumerable.Range(0, 40).Select(i => big.GetPixel(1600 + i * 16, 1300)).Distinct().Count();
            Assert.True(colours > 5, $"only {colours} colours across her dress");
            Assert.Contains(session.World.Log.Lines, l => l.Text.StartsWith("Look: exported to", StringComparison.Ordinal));
            var shots = Environment.GetEnvironmentVariable("BRIDESTUDIO_LOOK_SHOTS");
            if (shots is not null) File.Copy(job.SavedPath!, Path.Combine(shots, "export_big.png"), overwrite: true);
        });

    [Fact]
    public void A_look_with_a_dress_in_another_colourway_is_exported_in_that_colourway() =>
        Export(Path.Combine(Path.GetDirectoryName(GameScript.Folder)!, "Looks", "looks_colourway_photo.txt"), (session, game, data, photo) =>
        {
            var job = (LookExportJob)game.PhotoLooks!.ExportBig(photo);
            while (!job.IsDone) session.Driver.Step();
            Assert.Null(job.Error);
            // The headless photo is not drawn from the art, so the export is checked against the colourway file:
            // the dress's colours that the colourway changes are gone from it, the colours they became are there.
            var swaps = ColourwayBook.Load(AssetFolders.Data, null).Of(Dress)!.All[LookFile.Read(photo).Recipe!.Categories.Single(c => c.Id == "dress").Colourway].Swaps;
            var (own, recoloured) = (Counts(job.SavedPath!, swaps.Keys.Except(swaps.Values)), Counts(job.SavedPath!, swaps.Values.Except(swaps.Keys)));
            Assert.True(recoloured > 20_000 && own < recoloured / 50, $"{own} pixels in the dress's own colours, {recoloured} in the colourway's");
        });

    private const string Dress = "items/dress/dress_3";

    /// <summary>How many pixels of the picture at <paramref name="path"/> have exactly one of <paramref name="colours"/>.</summary>
    private static int Counts(string path, IEnumerable<Color32> colours)
    {
        using var image = SKBitmap.Decode(path);
        var wanted = colours.Select(c => (uint)(c.R << 16 | c.G << 8 | c.B)).ToHashSet();
        var found = 0;
        foreach (var p in image.Pixels)
            if (wanted.Contains((uint)(p.Red << 16 | p.Green << 8 | p.Blue))) found++;
        return found;
    }

    /// <summary>Plays <paramref name="make"/> (a make-over that ends in one photo) through the headless host, then hands over the photo.</summary>
    private static void Export(string make, Action<GameSession, BrideStudioGame, string, string> check)
    {
        using var data = new TempDataDir();
        var game = new BrideStudioGame();
        using var play = new HeadlessGame(data, ["--online", "--ads", "fill=0", "--seed", "11"], game);
        play.Play(File.ReadAllLines(make));
        check(play.Session, game, data, Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots"), "*.png")));
    }
}
