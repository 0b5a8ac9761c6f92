using System.Numerics;
using BrideStudio.Game.Kit;
using BrideStudio.Platform.Audio;
using BrideStudio.Platform.Core;

namespace BrideStudio.Game.Flow;

/// <summary>The painting activities a dress-up category can hold (the face clean-up, the mehndi), built by the canvas's room.</summary>
public interface IPaintingActivities
{
    /// <summary>What the activities draw, for the loading screen to prepare.</summary>
    IReadOnlyList<string> Pictures { get; }

    /// <summary>Builds the activity <paramref name="name"/> at <paramref name="place"/>; false when no activity has that name.</summary>
    bool Add(SceneKit kit, string name, ActivityPlace place);
}

/// <summary>Where in a dress-up scene a painting activity sits, and what it is given.</summary>
/// <param name="Category">The category's name, which its objects carry.</param>
/// <param name="Panel">The category's item panel, which holds the meter.</param>
/// <param name="IsOpen">Whether the category is open, so the activity takes strokes.</param>
/// <param name="Model">The bride's figure, the parent of a close-up.</param>
/// <param name="Face">The face frame the clean-up covers.</param>
/// <param name="Body">The body frame, where the henna shows on her hands.</param>
/// <param name="CloseUpAt">Where a close-up sits in the figure: the category's camera framing.</param>
/// <param name="CloseUpSize">The camera's size at that framing.</param>
/// <param name="StripTop">The raised item strip's top, which a close-up stays above.</param>
/// <param name="HandPicture">The bride's own hand, for the mehndi.</param>
public sealed record ActivityPlace(
    string Category, SceneObject Panel, Func<bool> IsOpen, Transform Model, Transform? Face, Transform? Body,
    Vector3 CloseUpAt, float CloseUpSize, float StripTop, string HandPicture, ActivityLayers Layers, ActivitySounds Sounds);

/// <summary>The drawing orders the activities' pictures take among the bride's layers.</summary>
public sealed record ActivityLayers(int OverNose, int OverBody, int Effects);

/// <summary>The activities' clips (silent when missing).</summary>
public sealed record ActivitySounds(AudioClip? Soap, AudioClip? Cone, AudioClip? TaskComplete);
