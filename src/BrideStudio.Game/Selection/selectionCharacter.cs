/*
 * Runs the opponent draws as a chain. RandomCharacters shows a picture and starts NextDraw, which
 * waits, counts and calls it again until changeCount passes LastDraw. The panel's clip makes the
 * first call, and CancelPressed sets the counter back to 0 through instance.
 */
using System.Collections;
using System.Globalization;
using BrideStudio.Game.Flow;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;
using BrideStudio.Platform.Rendering;
using BrideStudio.Platform.Ui;

namespace BrideStudio.Game.Selection;

/// <summary>
/// The competition panel's opponent draws: from a counter of 0, one call draws 11 pictures 0.3 s
/// apart, and all but the first store their index as the opponent.
/// </summary>
#pragma warning disable IDE1006 // the class keeps its scene-facing name
public sealed class selectionCharacter : Behaviour
#pragma warning restore IDE1006
{
    public const int LastDraw = 10;

    /// <summary>
    /// Null until Start has run, so callers test it first.
    /// </summary>
    public static selectionCharacter? instance;

    public Sprite[] characters = Array.Empty<Sprite>();
    public Image? oponent;
    public AudioClip? changeSound;
    public int randomChar;
    public int changeCount;

    internal static void ResetStatics() => instance = null;

    protected override void Start() => instance = this;

    public void RandomCharacters()
    {
        randomChar = World.Random.Range(0, characters.Length);
        if (oponent is not null && characters.Length > 0) oponent.Sprite = characters[randomChar];
        SoundManager.instance?.PlayEffect(changeSound);
        Log.Info(changeCount.ToString(CultureInfo.InvariantCulture));
        StartRoutine(NextDraw());
    }

    private IEnumerator NextDraw()
    {
        yield return new WaitSeconds(0.3f);
        changeCount++;
        // The count has just been raised: 10 still draws, 11 ends the chain.
        if (changeCount > LastDraw) yield break;
        RandomCharacters();
        // The draw just scheduled is still waiting, so randomChar matches the picture now showing.
        GameManager.girlSelected = randomChar;
    }
}
