using System.Numerics;

namespace BrideStudio.Game.DressUp;

/// <summary>Everything the dress-up scenes show, as read from the data files: groups, categories in category order, backgrounds, models and opponents.</summary>
public sealed record DressUpContent(
    IReadOnlyList<GroupData> Groups,
    IReadOnlyList<CategoryData> Categories,
    BackgroundData Backgrounds,
    IReadOnlyList<ModelData> Models,
    IReadOnlyList<OpponentData> Opponents);

/// <summary>One of the three groups of categories and the operation of its button.</summary>
public sealed record GroupData(string Id, string Title, string Icon, string Button);

/// <summary>
/// A category: its button's icon, its panel, the operation its item buttons call (or the painting
/// activity its panel holds), the camera framing while it is open, and its items in button order.
/// </summary>
public sealed record CategoryData(
    string Id, string Group, string Icon, string? Handler, string? Activity, string Panel, string? Tag,
    CameraFraming Camera, IReadOnlyList<ItemData> Items, string? Title = null)
{
    /// <summary>The name its button shows on hover.</summary>
    public string Name => Title ?? Id;
}

/// <summary>The camera's size, and the view centre relative to the model's place.</summary>
public sealed record CameraFraming(float OrthoSize, Vector2 At);

/// <summary>An item: its picture (none for the model's own hair), its thumbnail, an optional layer behind the body and an optional lock key with its offer line.</summary>
public sealed record ItemData(string? Picture, string? Thumb, string? Back, string? Lock, bool ModelHair)
{
    /// <summary>What the rewarded-video offer of a locked item says.</summary>
    public string Offer { get; init; } = DefaultOffer;

    public const string DefaultOffer = "Unlock this item with a short video?";
}

/// <summary>The backgrounds in the order they follow each other (each may carry a lock on its button), and the one shown before the first choice.</summary>
public sealed record BackgroundData(string Default, Vector2 At, float Scale, IReadOnlyList<ItemData> Items);

/// <summary>A bride: her body and face layers and how she blinks.</summary>
public sealed record ModelData(
    string Id, string Scene, string Shadow, string Body, string Outfit, string Hair, string? HairBack, string HairThumb,
    FaceData Face, BlinkData Blink);

public sealed record FaceData(string Eyes, string Eyelids, string Nose, string Lips, string Eyebrows);

public sealed record BlinkData(float MinDelay, float MaxDelay);

/// <summary>An opponent of the competition: the figure of the face-off and the icon of the intro banner.</summary>
public sealed record OpponentData(string Figure, string Icon);
