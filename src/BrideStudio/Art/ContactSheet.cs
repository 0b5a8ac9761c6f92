/*
 * Draws the SVG files found under a folder into a single PNG, and reports the sheet's size and the
 * pictures that would not load. Render works in two passes over the same sorted groups: the first
 * adds up the height so the bitmap can be allocated, the second draws headers, tiles and labels.
 * The two passes must use the same row arithmetic, or tiles would run off the bottom or leave a
 * gap. For each tile the checkerboard goes down first, then the picture, then the label. A picture
 * that fails to load becomes an error text and a cross, so the rest of the sheet is still drawn.
 */
using SkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// Renders every SVG under a folder into one review PNG: a grid of tiles grouped by folder,
/// each picture fitted on a soft checkerboard (so transparency shows) with its file name under it.
/// </summary>
public static class ContactSheet
{
    private const int Columns = 10;
    private const int Tile = 180;
    private const int Pad = 10;
    private const int LabelHeight = 22;
    private const int HeaderHeight = 40;
    /// <summary>
    /// Tile should stay a multiple of this: the integer division gives 180 / 10 = 18 squares a
    /// side, and a remainder would leave a plain light strip at the right and bottom.
    /// </summary>
    private const int Checker = 10;

    private static readonly SKColor Paper = new(0xF4, 0xEE, 0xE2);
    private static readonly SKColor CheckLight = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor CheckDark = new(0xE4, 0xE0, 0xEA);
    private static readonly SKColor Ink = new(0x3A, 0x22, 0x2A);
    private static readonly SKColor HeaderInk = new(0x6D, 0x0F, 0x24);
    private static readonly SKColor Broken = new(0xD0, 0x20, 0x30);

    /// <summary>Draws all SVGs under <paramref name="artRoot"/> (recursively) into <paramref name="outputPng"/>.</summary>
    /// <returns>How many pictures were drawn and which failed (failed ones show a red cross tile).</returns>
    public static ContactSheetReport Render(string artRoot, string outputPng)
    {
        ArgumentNullException.ThrowIfNull(artRoot);
        ArgumentNullException.ThrowIfNull(outputPng);
        if (!Directory.Exists(artRoot))
        {
            throw new DirectoryNotFoundException($"Art folder not found: {artRoot}");
        }

        // Ordinal sorting keeps the layout independent of disk order and culture. Separators are
        // normalised again on the key because GetDirectoryName returns backslashes on Windows.
        // Files directly in the root get an empty key, which sorts first. The lists are
        // materialised because both passes walk them.
        var groups = Directory.EnumerateFiles(artRoot, "*.svg", SearchOption.AllDirectories)
            .Select(f => System.IO.Path.GetRelativePath(artRoot, f).Replace('\\', '/'))
            .GroupBy(rel => System.IO.Path.GetDirectoryName(rel)?.Replace('\\', '/') ?? string.Empty)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => (Folder: g.Key, Files: g.OrderBy(f => f, StringComparer.Ordinal).ToList()))
            .ToList();

        int cell = Tile + Pad;
        int width = Pad + Columns * cell;
        int height = Pad;
        foreach (var g in groups)
        {
            // Adding Columns - 1 rounds the row count up: 23 files give 32 / 10 = 3 rows, so the
            // group takes 40 + 3 * (190 + 22) = 676 pixels.
            height += HeaderHeight + (g.Files.Count + Columns - 1) / Columns * (cell + LabelHeight);
        }

        // With no SVGs the sum is only 20, so the minimum of 64 still yields a valid, blank sheet.
        height = Math.Max(height + Pad, 64);
        var failures = new List<string>();
        int count = 0;

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (SKTypeface face = SheetFont.Load())
        using (var labelFont = new SKFont(face, 13))
        using (var headerFont = new SKFont(face, 24))
        using (var ink = new SKPaint { Color = Ink, IsAntialias = true })
        using (var headerInk = new SKPaint { Color = HeaderInk, IsAntialias = true })
        {
            canvas.Clear(Paper);
            int y = Pad;
            foreach (var (folder, files) in groups)
            {
                string title = folder.Length == 0 ? "(root)" : folder;
                canvas.DrawText($"{title}  ({files.Count})", Pad, y + 28, SKTextAlign.Left, headerFont, headerInk);
                y += HeaderHeight;
                for (int i = 0; i < files.Count; i++)
                {
                    // Index 23 lands in column 3, row 2: x = 10 + 3 * 190 = 580, and ty is 2 * 212
                    // = 424 below the header.
                    int x = Pad + i % Columns * cell;
                    int ty = y + i / Columns * (cell + LabelHeight);
                    var tile = new SKRect(x, ty, x + Tile, ty + Tile);
                    DrawChecker(canvas, tile);
                    string? error = DrawPicture(canvas, System.IO.Path.Combine(artRoot, files[i]), tile);
                    if (error is not null)
                    {
                        failures.Add($"{files[i]}: {error}");
                    }

                    // Failed pictures count too, since their tile and label are still drawn.
                    count++;
                    string label = FitLabel(System.IO.Path.GetFileNameWithoutExtension(files[i]), labelFont, Tile);
                    canvas.DrawText(label, x + Tile / 2f, ty + Tile + 15, SKTextAlign.Center, labelFont, ink);
                }

                y += (files.Count + Columns - 1) / Columns * (cell + LabelHeight);
            }
        }

        // GetFullPath comes first so that a bare file name resolves to the current directory
        // instead of an empty one. File.Create does not make missing folders, hence the step
        // below.
        string? dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(outputPng));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        using (FileStream file = File.Create(outputPng))
        {
            png.SaveTo(file);
        }

        return new ContactSheetReport(count, failures, width, height);
    }

    /// <summary>Fits the picture into the tile keeping its aspect; returns an error text on failure.</summary>
    private static string? DrawPicture(SKCanvas canvas, string path, SKRect tile)
    {
        // Only PictureLoadException becomes a cross; another exception type leaves Render before
        // the PNG is written.
        try
        {
            using SvgPicture picture = SvgPicture.Load(path);
            float inner = Tile - 8;
            // The smaller ratio keeps both sides within 172 pixels, and small pictures are
            // enlarged. A 400 x 200 picture gets scale 0.43 and is drawn 172 x 86, centred.
            float scale = Math.Min(inner / picture.NativeWidth, inner / picture.NativeHeight);
            float w = picture.NativeWidth * scale, h = picture.NativeHeight * scale;
            float left = tile.MidX - w / 2, top = tile.MidY - h / 2;
            canvas.Save();
            // Clipping stops artwork that paints outside its own bounds from covering neighbouring
            // tiles; Restore lifts the clip before the label is drawn below the tile.
            canvas.ClipRect(tile);
            picture.DrawInto(canvas, new SKRect(left, top, left + w, top + h));
            canvas.Restore();
            return null;
        }
        catch (PictureLoadException ex)
        {
            using var cross = new SKPaint { Color = Broken, StrokeWidth = 6, IsAntialias = true, Style = SKPaintStyle.Stroke };
            canvas.DrawLine(tile.Left + 20, tile.Top + 20, tile.Right - 20, tile.Bottom - 20, cross);
            canvas.DrawLine(tile.Right - 20, tile.Top + 20, tile.Left + 20, tile.Bottom - 20, cross);
            return ex.Message;
        }
    }

    private static void DrawChecker(SKCanvas canvas, SKRect tile)
    {
        using var light = new SKPaint { Color = CheckLight };
        using var dark = new SKPaint { Color = CheckDark };
        canvas.DrawRect(tile, light);
        for (int cy = 0; cy < Tile / Checker; cy++)
        {
            // Odd rows start one square in, which staggers the dark squares over the light base.
            for (int cx = (cy & 1); cx < Tile / Checker; cx += 2)
            {
                canvas.DrawRect(SKRect.Create(tile.Left + cx * Checker, tile.Top + cy * Checker, Checker, Checker), dark);
            }
        }
    }

    /// <summary>Shortens a long file name with an ellipsis so it stays within its tile.</summary>
    private static string FitLabel(string name, SKFont font, float maxWidth)
    {
        if (font.MeasureText(name) <= maxWidth)
        {
            return name;
        }

        // Goes from longest to shortest, so the first fit keeps the most characters. It tries no
        // fewer than four characters plus the ellipsis; if none fits, the full name is returned.
        for (int keep = name.Length - 1; keep > 3; keep--)
        {
            string shorter = name[..keep] + "…";
            if (font.MeasureText(shorter) <= maxWidth)
            {
                return shorter;
            }
        }

        return name;
    }
}
