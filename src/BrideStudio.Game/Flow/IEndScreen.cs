using System.Collections;

namespace BrideStudio.Game.Flow;

/// <summary>
/// The dress-up controller as the photo sees it: the behaviour on the main camera's object whose
/// timed routine shows the end screen once the photo's frame has settled.
/// </summary>
public interface IEndScreen
{
    /// <summary>The end-screen routine, started on the controller itself.</summary>
    IEnumerator NextScene();
}
