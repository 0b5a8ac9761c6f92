// Art preview: renders SVG layers into a PNG, following a plain-text plan.
//
// Usage:  ArtPreview <plan.txt> <out.png>
//         ArtPreview <file.svg> <out.png> [scale]
//
// Plan lines (blank lines and lines starting with '#' are ignored):
//   canvas <width> <height> <#rrggbb|transparent>
//   cell <x> <y> <scale> [<w> <h> [#rrggbb]]   origin/scale for following layers; optional clip + fill
//   view <x> <y> <scale> <srcx> <srcy> <w> <h> [#rrggbb]  shows the source rect (srcx,srcy,w,h) at (x,y)
//   layer <path.svg> [<dx> <dy>]                 drawn at cell origin + (dx,dy)*scale
//   box <x> <y> <w> <h> <#rrggbb>                 thin outline in cell coordinates
//   image <path.png> [<dx> <dy>]                 a PNG (e.g. a window capture) drawn like a layer
using SkiaSharp;

static SKColor ParseColor(string s) =>
    s == "transparent" ? SKColors.Transparent : SKColor.Parse(s);

if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtPreview <plan.txt|file.svg> <out.png> [scale]");
    return 1;
}

var cache = new Dictionary<string, Svg.Skia.SKSvg>();
SKPicture? Load(string path)
{
    if (!File.Exists(path)) return null;
    if (!cache.TryGetValue(path, out var svg))
    {
        svg = new Svg.Skia.SKSvg();
        svg.Load(path);
        cache[path] = svg;
    }
    return svg.Picture;
}

if (args[0].EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
{
    float scale = args.Length > 2 ? float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1f;
    var pic = Load(args[0]) ?? throw new InvalidOperationException("cannot load " + args[0]);
    var r = pic.CullRect;
    int w = (int)Math.Ceiling(r.Width * scale), h = (int)Math.Ceiling(r.Height * scale);
    using var bmp = new SKBitmap(w, h);
    using var c = new SKCanvas(bmp);
    c.Clear(SKColors.White);
    c.Scale(scale);
    c.DrawPicture(pic);
    Save(bmp, args[1]);
    return 0;
}

SKBitmap? bitmap = null;
SKCanvas? canvas = null;
float ox = 0, oy = 0, sc = 1;
var inv = System.Globalization.CultureInfo.InvariantCulture;
float F(string s) => float.Parse(s, inv);
foreach (var raw in File.ReadAllLines(args[0]))
{
    var line = raw.Trim();
    if (line.Length == 0 || line.StartsWith('#')) continue;
    var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
    switch (p[0])
    {
        case "canvas":
            bitmap = new SKBitmap(int.Parse(p[1]), int.Parse(p[2]));
            canvas = new SKCanvas(bitmap);
            canvas.Clear(ParseColor(p[3]));
            break;
        case "cell":
            canvas!.RestoreToCount(1);
            ox = F(p[1]); oy = F(p[2]); sc = F(p[3]);
            canvas.Save();
            if (p.Length >= 6)
            {
                var rect = SKRect.Create(ox, oy, F(p[4]) * sc, F(p[5]) * sc);
                canvas.ClipRect(rect);
                if (p.Length >= 7)
                {
                    using var fill = new SKPaint { Color = ParseColor(p[6]) };
                    canvas.DrawRect(rect, fill);
                }
            }
            break;
        case "view":
        {
            canvas!.RestoreToCount(1);
            sc = F(p[3]);
            ox = F(p[1]) - F(p[4]) * sc; oy = F(p[2]) - F(p[5]) * sc;
            canvas.Save();
            var rect = SKRect.Create(F(p[1]), F(p[2]), F(p[6]) * sc, F(p[7]) * sc);
            canvas.ClipRect(rect);
            if (p.Length >= 9)
            {
                using var fill = new SKPaint { Color = ParseColor(p[8]) };
                canvas.DrawRect(rect, fill);
            }
            break;
        }
        case "layer":
        {
            var pic = Load(p[1]);
            if (pic == null) { Console.Error.WriteLine("cannot load " + p[1]); break; }
            float dx = p.Length > 3 ? F(p[2]) : 0, dy = p.Length > 3 ? F(p[3]) : 0;
            canvas!.Save();
            canvas.Translate(ox + dx * sc, oy + dy * sc);
            canvas.Scale(sc);
            canvas.DrawPicture(pic);
            canvas.Restore();
            break;
        }
        case "image":
        {
            using var png = SKBitmap.Decode(p[1]);
            if (png == null) { Console.Error.WriteLine("cannot load " + p[1]); break; }
            float dx = p.Length > 3 ? F(p[2]) : 0, dy = p.Length > 3 ? F(p[3]) : 0;
            using var paint = new SKPaint { IsAntialias = true };
            canvas!.DrawImage(SKImage.FromBitmap(png), SKRect.Create(ox + dx * sc, oy + dy * sc, png.Width * sc, png.Height * sc),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            break;
        }
        case "box":
        {
            using var paint = new SKPaint { Color = ParseColor(p[5]), Style = SKPaintStyle.Stroke, StrokeWidth = 1, IsAntialias = true };
            canvas!.DrawRect(SKRect.Create(ox + F(p[1]) * sc, oy + F(p[2]) * sc, F(p[3]) * sc, F(p[4]) * sc), paint);
            break;
        }
    }
}
if (bitmap == null) { Console.Error.WriteLine("plan has no canvas"); return 1; }
canvas!.RestoreToCount(1);
canvas.Flush();
Save(bitmap, args[1]);
return 0;

static void Save(SKBitmap bmp, string path)
{
    using var img = SKImage.FromBitmap(bmp);
    using var data = img.Encode(SKEncodedImageFormat.Png, 90);
    using var fs = File.Create(path);
    data.SaveTo(fs);
}
