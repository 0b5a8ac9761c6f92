// ArtPreview: renders SVG pictures (or stacks of layers) into one PNG for review.
//
// Usage:
//   dotnet run -- -o out.png [--cell W H] [--crop X Y W H] [--cols N] [--bg RRGGBB|none] CELL [CELL ...]
//
// Each CELL is one or more SVG paths joined with '+', drawn back to front in the same frame
// (so body layers can be checked for alignment). Cells are laid out in a grid of N columns.
// --crop picks a region of the source frame (default: the first layer's view box);
// --cell is the pixel size of one cell (default: crop size scaled to 300 px wide).
using SkiaSharp;

var cells = new List<string[]>();
string output = "preview.png";
int cols = 0;
float cellW = 0, cellH = 0;
SKRect? crop = null;
SKColor? bg = new SKColor(0xFF, 0xF4, 0xE8);

for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "-o": output = args[++i]; break;
        case "--cols": cols = int.Parse(args[++i]); break;
        case "--cell": cellW = float.Parse(args[++i]); cellH = float.Parse(args[++i]); break;
        case "--crop":
            {
                float x = float.Parse(args[++i]), y = float.Parse(args[++i]);
                float w = float.Parse(args[++i]), h = float.Parse(args[++i]);
                crop = SKRect.Create(x, y, w, h);
                break;
            }
        case "--bg":
            {
                string v = args[++i];
                bg = v == "none" ? null : SKColor.Parse("#" + v.TrimStart('#'));
                break;
            }
        default: cells.Add(args[i].Split('+', StringSplitOptions.RemoveEmptyEntries)); break;
    }
}

if (cells.Count == 0)
{
    Console.Error.WriteLine("usage: ArtPreview -o out.png [--cell W H] [--crop X Y W H] [--cols N] [--bg RRGGBB|none] a.svg+b.svg ...");
    return 2;
}

var cache = new Dictionary<string, Svg.Skia.SKSvg>();
Svg.Skia.SKSvg Load(string path)
{
    if (!cache.TryGetValue(path, out var svg))
    {
        svg = new Svg.Skia.SKSvg();
        if (svg.Load(path) is null || svg.Picture is null)
            throw new InvalidOperationException($"cannot render {path}");
        cache[path] = svg;
    }
    return svg;
}

SKRect frame = crop ?? Load(cells[0][0]).Picture!.CullRect;
if (cellW <= 0) { cellW = 300; cellH = 300 * frame.Height / frame.Width; }
if (cols <= 0) cols = Math.Min(cells.Count, 6);
int rows = (cells.Count + cols - 1) / cols;
const int gap = 8;
int width = (int)(cols * cellW + (cols + 1) * gap);
int height = (int)(rows * cellH + (rows + 1) * gap);

using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
var canvas = surface.Canvas;
canvas.Clear(bg ?? SKColors.Transparent);
int failures = 0;
for (int c = 0; c < cells.Count; c++)
{
    float ox = gap + (c % cols) * (cellW + gap);
    float oy = gap + (c / cols) * (cellH + gap);
    canvas.Save();
    canvas.ClipRect(SKRect.Create(ox, oy, cellW, cellH));
    if (bg is not null)
    {
        using var cellPaint = new SKPaint { Color = new SKColor(0xFF, 0xFB, 0xF5) };
        canvas.DrawRect(SKRect.Create(ox, oy, cellW, cellH), cellPaint);
    }
    float s = Math.Min(cellW / frame.Width, cellH / frame.Height);
    canvas.Translate(ox + (cellW - frame.Width * s) / 2, oy + (cellH - frame.Height * s) / 2);
    canvas.Scale(s);
    canvas.Translate(-frame.Left, -frame.Top);
    foreach (var layer in cells[c])
    {
        try { canvas.DrawPicture(Load(layer).Picture); }
        catch (Exception e) { Console.Error.WriteLine($"{layer}: {e.Message}"); failures++; }
    }
    canvas.Restore();
}

using var image = surface.Snapshot();
using var data = image.Encode(SKEncodedImageFormat.Png, 90);
using (var file = File.Create(output)) data.SaveTo(file);
Console.WriteLine($"{output}: {width}x{height}, {cells.Count} cell(s)");
return failures == 0 ? 0 : 1;
