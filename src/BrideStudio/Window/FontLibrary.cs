using BrideStudio.Platform.Core;
using Raylib_cs;

namespace BrideStudio.Window;

/// <summary>
/// The game's fonts: the regular and bold TrueType faces, each loaded lazily at the sizes of
/// <see cref="FontSizes"/> that text asks for. Without a usable TrueType file, Raylib's built-in
/// font draws everything (logged once).
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly GameLog _log;
    private readonly TextureLedger _ledger;
    private readonly Task<FontFiles> _files;
    private readonly Dictionary<(bool Bold, int Size), FontFace> _faces = new();
    private readonly int[] _codepoints = Codepoints();
    private FontFace? _builtIn;

    /// <param name="files">The files to use; null looks them up (in the background, so the window opens meanwhile).</param>
    public FontLibrary(GameLog log, TextureLedger ledger, FontFiles? files = null)
    {
        _log = log;
        _ledger = ledger;
        _files = files is null ? Task.Run(FontFiles.Find) : Task.FromResult(files);
    }

    /// <summary>Faces loaded so far.</summary>
    public int LoadedCount => _faces.Count;

    /// <summary>The face text of <paramref name="pixels"/> is drawn with.</summary>
    public FontFace Face(float pixels, bool bold)
    {
        var size = FontSizes.For(pixels);
        if (_faces.TryGetValue((bold, size), out var face)) return face;
        face = Load(bold, size);
        _faces[(bold, size)] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values)
            if (!face.IsBuiltIn) _ledger.Unload(face.Font);
        _faces.Clear();
    }

    private FontFace Load(bool bold, int size)
    {
        var files = _files.Result;
        var path = bold ? files.Bold : files.Regular;
        if (path is null) return BuiltIn("no TrueType font was found (fontconfig and the usual font folders)");
        var font = _ledger.LoadFont(path, size, _codepoints);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _ledger.Unload(font);
            return BuiltIn($"the font {path} could not be loaded");
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new FontFace(font, builtIn: false);
    }

    private FontFace BuiltIn(string why)
    {
        _log.Once(LogLevel.Warn, "font-fallback", $"Text uses Raylib's built-in font: {why}");
        return _builtIn ??= new FontFace(Raylib.GetFontDefault(), builtIn: true);
    }

    /// <summary>Latin-1 and the few typographic marks and symbols the game's texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20B9, 0x2605, 0x2665, 0x2713, 0x2715]);
        return list.ToArray();
    }
}
