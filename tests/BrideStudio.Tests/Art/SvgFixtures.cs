namespace BrideStudio.Tests.Art;

/// <summary>Small SVG documents with known colours at known places.</summary>
internal static class SvgFixtures
{
    /// <summary>
    /// 40 x 40: opaque red top-left, green top-right, blue bottom-left, half-transparent red
    /// bottom-right; each quadrant 20 x 20.
    /// </summary>
    public const string Quadrants = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40">
          <rect x="0" y="0" width="20" height="20" fill="#ff0000"/>
          <rect x="20" y="0" width="20" height="20" fill="#00ff00"/>
          <rect x="0" y="20" width="20" height="20" fill="#0000ff"/>
          <rect x="20" y="20" width="20" height="20" fill="#ff0000" fill-opacity="0.5"/>
        </svg>
        """;

    /// <summary>100 x 60 with a single opaque rect at x 30..50, y 10..40 and nothing else.</summary>
    public const string IslandRect = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="60" viewBox="0 0 100 60">
          <rect x="30" y="10" width="20" height="30" fill="#123456"/>
        </svg>
        """;

    /// <summary>Wraps a body in an SVG root of the given size.</summary>
    public static string Sized(int width, int height, string body = "") =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">{body}</svg>""";
}
