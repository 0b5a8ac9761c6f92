/*
 * Lists ad sizes and positions with the rectangle each must get on a 1280 by 720 canvas, and runs
 * each row through AdPlacement.Rectangle.
 */
using BrideStudio.Platform.AdNetwork;

namespace BrideStudio.Platform.Tests.AdNetwork;

public sealed class AdPlacementTests
{
    /// <summary>
    /// A rectangle is left, top, width and height, measured from the top left corner. The bottom
    /// banner sits at (1280 - 320) / 2 = 480 and 720 - 50 = 670, the centred rectangle at (1280 -
    /// 300) / 2 = 490 and (720 - 250) / 2 = 235. The smart banner takes the full width.
    /// </summary>
    public static TheoryData<AdSize, AdPosition, AdRect> Placements => new()
    {
        { AdSize.Banner, AdPosition.Top, new AdRect(480, 0, 320, 50) },
        { AdSize.Banner, AdPosition.Bottom, new AdRect(480, 670, 320, 50) },
        { AdSize.SmartBanner, AdPosition.Bottom, new AdRect(0, 670, 1280, 50) },
        { AdSize.MediumRectangle, AdPosition.TopLeft, new AdRect(0, 0, 300, 250) },
        { AdSize.MediumRectangle, AdPosition.TopRight, new AdRect(980, 0, 300, 250) },
        { AdSize.MediumRectangle, AdPosition.BottomLeft, new AdRect(0, 470, 300, 250) },
        { AdSize.MediumRectangle, AdPosition.BottomRight, new AdRect(980, 470, 300, 250) },
        { AdSize.MediumRectangle, AdPosition.Center, new AdRect(490, 235, 300, 250) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Banners_sit_where_their_position_says_on_the_canvas(AdSize size, AdPosition position, AdRect expected) =>
        Assert.Equal(expected, AdPlacement.Rectangle(size, position, 1280, 720));
}
