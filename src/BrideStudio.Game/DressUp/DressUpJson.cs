/*
 * Carries the dress-up data as plain settable objects under three roots: categories with their
 * groups, backgrounds, and models with their opponents. Nothing is validated here: an absent text,
 * list or nested object stays null, while an absent number stays 0 and looks the same as a written
 * 0.
 */
namespace BrideStudio.Game.DressUp;

// The shapes of the data files as written; DressUpContentLoader checks them and turns them into DressUpContent.

internal sealed class CategoriesFile
{
    public List<GroupJson>? Groups { get; set; }
    public List<CategoryJson>? Categories { get; set; }
}

internal sealed class GroupJson
{
    public string? Id { get; set; }
    public string? Title { get; set; }
    public string? Icon { get; set; }
    /// <summary>
    /// Matched by the scene builder against DressUpScript method names, such as
    /// MakeUpButtonPressed, to choose which array receives the group's buttons.
    /// </summary>
    public string? Button { get; set; }
}

internal sealed class CategoryJson
{
    public string? Id { get; set; }
    public string? Group { get; set; }
    public string? Title { get; set; }
    /// <summary>
    /// Stays true when the entry leaves it out, so only an explicit false turns a category off.
    /// </summary>
    public bool Enabled { get; set; } = true;
    public string? Icon { get; set; }
    public string? Handler { get; set; }
    public string? Activity { get; set; }
    public string? Panel { get; set; }
    public string? Tag { get; set; }
    public CameraJson? Camera { get; set; }
    public List<ItemJson>? Items { get; set; }
}

internal sealed class CameraJson
{
    public float OrthoSize { get; set; }
    public float[]? At { get; set; }
}

/// <summary>
/// Shared by category items and backgrounds, so a change here affects both lists.
/// </summary>
internal sealed class ItemJson
{
    public string? Picture { get; set; }
    public string? Thumb { get; set; }
    public string? Back { get; set; }
    public string? Lock { get; set; }
    public string? Offer { get; set; }
    public bool ModelHair { get; set; }
}

internal sealed class BackgroundsFile
{
    public string? Default { get; set; }
    public float[]? At { get; set; }
    public float Scale { get; set; }
    public List<ItemJson>? Backgrounds { get; set; }
}

internal sealed class ModelsFile
{
    public List<ModelJson>? Models { get; set; }
    public List<OpponentJson>? Opponents { get; set; }
}

internal sealed class ModelJson
{
    public string? Id { get; set; }
    /// <summary>
    /// ModelIndexOf compares this exactly with the scene name: the first match wins, and no match
    /// throws DressUpDataException.
    /// </summary>
    public string? Scene { get; set; }
    public string? Shadow { get; set; }
    public string? Body { get; set; }
    public string? Outfit { get; set; }
    public string? Hair { get; set; }
    public string? HairBack { get; set; }
    public string? HairThumb { get; set; }
    public FaceJson? Face { get; set; }
    public BlinkJson? Blink { get; set; }
}

internal sealed class FaceJson
{
    public string? Eyes { get; set; }
    public string? Eyelids { get; set; }
    public string? Nose { get; set; }
    public string? Lips { get; set; }
    public string? Eyebrows { get; set; }
}

internal sealed class BlinkJson
{
    /// <summary>
    /// With only MinDelay given as 2, MaxDelay stays 0 and the range is reversed.
    /// </summary>
    public float MinDelay { get; set; }
    public float MaxDelay { get; set; }
}

internal sealed class OpponentJson
{
    public string? Figure { get; set; }
    public string? Icon { get; set; }
}
