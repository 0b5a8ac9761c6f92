using BrideStudio.Art;

namespace BrideStudio.Tests.Art;

/// <summary>
/// Everything she wears fits her pose on both brides: her left arm (viewer's left) bent with the hand
/// resting on her hip in front of every layer, sleeves and bangles turned with the forearm, and the purse
/// hanging from the other wrist instead of lying over her fingers. Points are body-frame pixels.
/// </summary>
public sealed class PoseFitArtTests
{
    private static readonly string[] Bodies = ["brides/bride1/body", "brides/bride2/body"];

    // The back of the resting hand, its thumb and the middle of each finger.
    private static readonly (int X, int Y)[] RestingHand = [(353, 983), (376, 989), (355, 1024), (368, 1027), (378, 1025), (384, 1016)];

    // The back of the bent hand, just past the wrist's turn.
    private static readonly (int X, int Y)[] BackOfBentHand = [(350, 978), (355, 985), (360, 980), (348, 990)];

    public static TheoryData<string> Worn()
    {
        var data = new TheoryData<string>
        {
            "brides/bride1/outfit_default", "brides/bride2/outfit_default",
            "brides/bride1/hair_default", "brides/bride2/hair_default",
        };
        foreach (var category in new[] { "dress", "shirt", "skirt", "necklace", "mangalsutra", "purse", "hat", "hair", "longhair" })
        {
            for (var n = 1; n <= 5; n++)
            {
                data.Add($"items/{category}/{category}_{n}");
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Worn))]
    public void Her_resting_hand_lies_in_front_of_what_she_wears(string item)
    {
        var worn = Raster(item);
        foreach (var body in Bodies)
        {
            var skin = Raster(body);
            foreach (var (x, y) in RestingHand)
            {
                Assert.True(skin.GetPixel(x, y).A > 200, $"{body} has no hand at ({x}, {y})");
                Assert.True(worn.GetPixel(x, y).A < 16, $"{item} covers her hand at ({x}, {y})");
            }
        }
    }

    [Theory]
    [InlineData("items/dress/dress_2")]
    [InlineData("items/shirt/shirt_4")]
    public void A_long_sleeve_turns_with_her_bent_forearm(string garment)
    {
        var cloth = Raster(garment);
        // Halfway down the bent forearm, and where the forearm would hang if the sleeve had not turned.
        Assert.True(cloth.GetPixel(282, 908).A > 200, $"{garment} leaves her bent forearm bare");
        Assert.True(cloth.GetPixel(240, 975).A < 16, $"{garment} hangs a sleeve where no arm is");
    }

    // The middle of the cuff on her hanging (right) arm, and the cuff's trim colour.
    [Theory]
    [InlineData("items/dress/dress_1", 562, 838, "#d4a017")]
    [InlineData("items/dress/dress_2", 567, 986, "#d4a017")]
    [InlineData("items/dress/dress_3", 546, 686, "#f2c94c")]
    [InlineData("items/dress/dress_5", 547, 696, "#d4a017")]
    [InlineData("items/shirt/shirt_1", 547, 696, "#d4a017")]
    [InlineData("items/shirt/shirt_2", 562, 838, "#d4a017")]
    [InlineData("items/shirt/shirt_4", 573, 926, "#d4a017")]
    [InlineData("items/shirt/shirt_5", 544, 646, "#d4a017")]
    [InlineData("brides/bride1/outfit_default", 549, 716, "#d4a017")]
    [InlineData("brides/bride2/outfit_default", 553, 756, "#d4a017")]
    public void The_sleeve_on_her_hanging_arm_reaches_its_trimmed_cuff(string garment, int x, int y, string trim)
    {
        // Only the bent arm's sleeve turns: the other one stays whole down to its cuff.
        var (r, g, b, a) = Raster(garment).GetPixel(x, y);
        var want = Convert.FromHexString(trim[1..]);
        var off = Math.Max(Math.Abs(r - want[0]), Math.Max(Math.Abs(g - want[1]), Math.Abs(b - want[2])));
        Assert.True(a > 200 && off < 24, $"{garment} at ({x}, {y}) is ({r}, {g}, {b}, {a}), not its cuff {trim}");
    }

    [Theory]
    [InlineData("items/bangles/bangles_1")]
    [InlineData("items/bangles/bangles_2")]
    [InlineData("items/bangles/bangles_3")]
    [InlineData("items/bangles/bangles_4")]
    [InlineData("items/bangles/bangles_5")]
    public void Bangles_sit_on_both_wrists(string bangles)
    {
        var stack = Raster(bangles);
        foreach (var body in Bodies)
        {
            var skin = Raster(body);
            var off = 0;
            for (var y = 0; y < stack.Height; y++)
            for (var x = 0; x < stack.Width; x++)
            {
                if (stack.GetPixel(x, y).A > 128 && !NearSkin(skin, x, y, 14)) off++;
            }

            Assert.True(off == 0, $"{bangles}: {off} pixels off {body}'s arms");
        }

        // Some on each wrist: the bent one and the hanging one.
        Assert.True(CountPainted(stack, 300, 920, 80, 80) > 300, $"{bangles} leaves her bent wrist bare");
        Assert.True(CountPainted(stack, 530, 960, 70, 90) > 300, $"{bangles} leaves her hanging wrist bare");
        // Below the bent wrist the hand turns away: no bangle lies over its back.
        foreach (var (x, y) in BackOfBentHand)
        {
            Assert.True(stack.GetPixel(x, y).A < 16, $"{bangles} lies over the back of her bent hand at ({x}, {y})");
        }
    }

    [Theory]
    [InlineData("items/purse/purse_1")]
    [InlineData("items/purse/purse_2")]
    [InlineData("items/purse/purse_3")]
    [InlineData("items/purse/purse_4")]
    [InlineData("items/purse/purse_5")]
    public void A_purse_hangs_from_her_wrist_behind_her_fingers(string purse)
    {
        var bag = Raster(purse);
        foreach (var body in Bodies)
        {
            var skin = Raster(body);
            var over = 0;
            // Her hanging hand below the wrist, down to the finger tips.
            for (var y = 1030; y < 1110; y++)
            for (var x = 530; x < 600; x++)
            {
                if (skin.GetPixel(x, y).A > 200 && bag.GetPixel(x, y).A > 128) over++;
            }

            Assert.True(over == 0, $"{purse} lies over {over} pixels of {body}'s hand");
        }

        Assert.True(CountPainted(bag, 540, 1010, 50, 20) > 40, $"{purse} is not tied to her wrist");
    }

    private static bool NearSkin(RgbaImage skin, int x, int y, int reach)
    {
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            int sx = x + dx, sy = y + dy;
            if (sx >= 0 && sy >= 0 && sx < skin.Width && sy < skin.Height && skin.GetPixel(sx, sy).A > 200) return true;
        }

        return false;
    }

    private static int CountPainted(RgbaImage image, int x0, int y0, int width, int height)
    {
        var painted = 0;
        for (var y = y0; y < y0 + height; y++)
        for (var x = x0; x < x0 + width; x++)
        {
            if (image.GetPixel(x, y).A > 128) painted++;
        }

        return painted;
    }

    private static RgbaImage Raster(string picture)
    {
        using var svg = SvgPicture.Load(Path.Combine(ArtPaths.ArtRoot, picture + ".svg"));
        return svg.Rasterise(1f);
    }
}
