using BrideStudio.Platform.Core;

namespace BrideStudio.Platform.Rendering;

/// <summary>
/// How a mesh is drawn: a tint and named texture slots. The slots are fixed when the material is
/// made, as a shader's properties are; setting an unknown slot does nothing.
/// </summary>
public sealed class Material
{
    /// <summary>The slot of the texture a mesh is drawn with.</summary>
    public const string MainTextureName = "_MainTex";

    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    /// <summary>A material with the main texture slot.</summary>
    public Material(string name = "") : this(name, MainTextureName) { }

    /// <summary>A material with exactly the texture slots named.</summary>
    public Material(string name, params string[] textureProperties)
    {
        Name = name;
        foreach (var property in textureProperties) _textures[property] = null;
    }

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public IReadOnlyCollection<string> TextureProperties => _textures.Keys;

    public bool HasProperty(string name) => _textures.ContainsKey(name);

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture2D? texture)
    {
        if (_textures.ContainsKey(name)) _textures[name] = texture;
    }

    /// <summary>The texture in the main slot.</summary>
    public Texture2D? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }
}
