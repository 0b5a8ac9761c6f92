namespace BrideStudio.Platform.Rendering;

/// <summary>
/// Implemented by a render backend that can get pictures ready before they are first drawn
/// (rasterised and uploaded), so that a scene shows at once instead of stalling on its first frame.
/// The loading screen hands it the next scene's pictures while its bar fills.
/// </summary>
public interface IPicturePreparer
{
    /// <summary>
    /// Asks for <paramref name="picture"/> (an art path such as "backgrounds/mandap") to be ready at its
    /// native size on the current screen. Returns quickly; the work may go on in the background. An
    /// unknown picture is ignored, and a picture asked for twice is prepared once.
    /// </summary>
    void Prepare(string picture);

    /// <summary>
    /// Asks for <paramref name="picture"/> to be ready at every scale <paramref name="like"/> has been
    /// drawn at so far: a picture about to take another's place on screen (an item in another
    /// colourway) is then there in the frame it is first drawn. Without a better way, at native size.
    /// </summary>
    void PrepareLike(string picture, string like) => Prepare(picture);
}
