namespace BrideStudio.Game.Flow;

/// <summary>
/// The pictures each scene draws, as its builder declares them, so the loading screen can get the
/// next scene's pictures ready while its bar fills.
/// </summary>
public static class ScenePictures
{
    private static readonly Dictionary<string, Func<IEnumerable<string>>> _byScene = new(StringComparer.Ordinal);

    /// <summary>Declares the art paths (e.g. "backgrounds/mandap") that scene <paramref name="sceneName"/> draws.</summary>
    public static void Register(string sceneName, Func<IEnumerable<string>> pictures) => _byScene[sceneName] = pictures;

    /// <summary>The declared pictures of a scene, each once, in order; none when the scene declared none.</summary>
    public static IReadOnlyList<string> Of(string sceneName) =>
        _byScene.TryGetValue(sceneName, out var pictures) ? pictures().Distinct(StringComparer.Ordinal).ToList() : [];

    private static Func<IEnumerable<string>> _everyScene = () => [];

    /// <summary>Declares the pictures drawn over any scene (the ad overlay's), got ready before each scene's own.</summary>
    public static void RegisterForEveryScene(Func<IEnumerable<string>> pictures) => _everyScene = pictures;

    public static IEnumerable<string> OfEveryScene => _everyScene();

    internal static void ResetStatics()
    {
        _byScene.Clear();
        _everyScene = () => [];
    }
}
