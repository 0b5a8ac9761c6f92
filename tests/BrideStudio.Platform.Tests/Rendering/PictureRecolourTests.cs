/*
 * Tests picture names that carry colour swaps, and the replacement of those colours in SVG text. A
 * name is the base picture, then "~", then comma-separated from:to pairs in hex. Name builds it,
 * BaseOf and SwapsOf take it apart again, and Apply performs the swaps on the SVG source.
 */
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;

namespace BrideStudio.Platform.Tests.Rendering;

public class PictureRecolourTests
{
    /// <summary>
    /// All four colours are opaque, since the six hex digits in a name leave no room for alpha.
    /// </summary>
    private static readonly Color32 Red = new(0x9e, 0x1b, 0x32, 255);
    private static readonly Color32 Green = new(0x0f, 0x8a, 0x5f, 255);
    private static readonly Color32 Gold = new(0xf2, 0xc9, 0x4c, 255);
    private static readonly Color32 Silver = new(0xc3, 0xc7, 0xcf, 255);

    [Fact]
    public void A_recoloured_name_carries_its_swaps_and_leads_back_to_its_base_picture()
    {
        // Green to green changes nothing, so it must be missing from the name and from the swaps
        // read back.
        var swaps = new Dictionary<Color32, Color32> { [Red] = Green, [Gold] = Silver, [Green] = Green };
        var name = PictureRecolour.Name("items/dress/dress_1", swaps);
        Assert.Equal("items/dress/dress_1~9e1b32:0f8a5f,f2c94c:c3c7cf", name);
        Assert.Equal("items/dress/dress_1", PictureRecolour.BaseOf(name));
        Assert.Equal(new Dictionary<Color32, Color32> { [Red] = Green, [Gold] = Silver }, PictureRecolour.SwapsOf(name));
        // Recolouring a recoloured picture starts again from its base.
        Assert.Equal("items/dress/dress_1~9e1b32:c3c7cf", PictureRecolour.Name(name, new Dictionary<Color32, Color32> { [Red] = Silver }));
        // With no swaps left, the result is the bare base name without a trailing "~".
        Assert.Equal("items/dress/dress_1", PictureRecolour.Name(name, new Dictionary<Color32, Color32>()));
    }

    /// <summary>
    /// Matching ignores letter case and writes lower case. Eight digits are a different colour with
    /// alpha and stay, as do digits without "#". The last case has two colours back to back, so the
    /// end of one match must not swallow the start of the next.
    /// </summary>
    [Theory]
    [InlineData("fill=\"#9e1b32\"", "fill=\"#0f8a5f\"")]
    [InlineData("stop-color=\"#9E1B32\" stroke=\"#F2c94C\"", "stop-color=\"#0f8a5f\" stroke=\"#c3c7cf\"")]
    [InlineData("fill=\"#9e1b3211\"", "fill=\"#9e1b3211\"")]
    [InlineData("fill=\"#123456\" id=\"9e1b32\"", "fill=\"#123456\" id=\"9e1b32\"")]
    [InlineData("#9e1b32#9e1b32", "#0f8a5f#0f8a5f")]
    public void Only_whole_six_digit_colours_of_the_swaps_change_in_the_svg_text(string svg, string expected)
    {
        var swaps = new Dictionary<Color32, Color32> { [Red] = Green, [Gold] = Silver };
        Assert.Equal(expected, PictureRecolour.Apply(svg, swaps));
    }

    /// <summary>
    /// A bad colour, a pair without its second half and empty entries are each dropped, while the
    /// valid red to green pair beside them is still read.
    /// </summary>
    [Theory]
    [InlineData("items/dress/dress_1~zz:0f8a5f,9e1b32:0f8a5f")]
    [InlineData("items/dress/dress_1~9e1b32:0f8a5f,9e1b32")]
    [InlineData("items/dress/dress_1~9e1b32:0f8a5f,,")]
    public void A_malformed_swap_is_left_out(string name) =>
        Assert.Equal(new Dictionary<Color32, Color32> { [Red] = Green }, PictureRecolour.SwapsOf(name));
}
