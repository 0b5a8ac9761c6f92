using BrideStudio.Platform.Core;
using Shim = ShimSkiaSharp;

namespace BrideStudio.Art;

/// <summary>
/// Colour swaps made on a parsed SVG's drawing model instead of its text: a copy of the model's
/// command list with each paint, gradient stop and nested drawing that uses a swapped colour
/// replaced. Everything else (paths, clips, matrices) is shared with the original, which is never
/// changed, so one parsed model serves every colourway of its picture, on any thread.
/// </summary>
internal static class ModelRecolour
{
    /// <summary>
    /// The model drawn with each colour of <paramref name="swaps"/> as its new colour (alpha kept),
    /// or null when the model holds colour this copy cannot reach (text, images, image filters),
    /// so the caller swaps the colours in the SVG text instead.
    /// </summary>
    public static Shim.SKPicture? Apply(Shim.SKPicture model, IReadOnlyDictionary<Color32, Color32> swaps)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (swaps.Count == 0) return model;
        return new Swapper(swaps).Picture(model);
    }

    private sealed class Swapper
    {
        private readonly Dictionary<int, Color32> _to = new();
        // A paint or drawing shared by many commands is recoloured once and stays shared, and a
        // swap that trades two colours never swaps one back.
        private readonly Dictionary<object, object?> _done = new(ReferenceEqualityComparer.Instance);
        private bool _unreachable;

        public Swapper(IReadOnlyDictionary<Color32, Color32> swaps)
        {
            foreach (var (from, to) in swaps) _to[Rgb(from.R, from.G, from.B)] = to;
        }

        public Shim.SKPicture? Picture(Shim.SKPicture picture)
        {
            if (picture.Commands is not { } drawn) return picture;
            var commands = new List<Shim.CanvasCommand>(drawn.Count);
            foreach (var command in drawn)
            {
                commands.Add(Command(command));
                if (_unreachable) return null;
            }
            return picture with { Commands = commands };
        }

        private Shim.CanvasCommand Command(Shim.CanvasCommand command)
        {
            switch (command)
            {
                case Shim.DrawPathCanvasCommand draw:
                    var paint = Paint(draw.Paint);
                    return ReferenceEquals(paint, draw.Paint) ? draw : draw with { Paint = paint };
                case Shim.SaveLayerCanvasCommand layer:
                    var layerPaint = Paint(layer.Paint);
                    return ReferenceEquals(layerPaint, layer.Paint) ? layer : layer with { Paint = layerPaint };
                case Shim.DrawPictureCanvasCommand nested:
                    var inner = Nested(nested.Picture);
                    return ReferenceEquals(inner, nested.Picture) ? nested : nested with { Picture = inner };
                case Shim.SaveCanvasCommand or Shim.RestoreCanvasCommand or Shim.SetMatrixCanvasCommand
                    or Shim.ClipPathCanvasCommand or Shim.ClipRectCanvasCommand:
                    return command;
                default:
                    _unreachable = true;
                    return command;
            }
        }

        private Shim.SKPicture? Nested(Shim.SKPicture? picture)
        {
            if (picture is null) return null;
            if (!_done.TryGetValue(picture, out var made)) _done[picture] = made = Picture(picture);
            return (Shim.SKPicture?)made ?? picture;
        }

        private Shim.SKPaint? Paint(Shim.SKPaint? paint)
        {
            if (paint is null) return null;
            if (_done.TryGetValue(paint, out var made)) return (Shim.SKPaint?)made;
            if (paint.ImageFilter is not null) _unreachable = true;
            var color = paint.Color is { } c ? Colour(c) : (Shim.SKColor?)null;
            var shader = Shader(paint.Shader);
            var filter = ColourFilter(paint.ColorFilter);
            Shim.SKPaint result = paint;
            if (!Equals(color, paint.Color) || !ReferenceEquals(shader, paint.Shader) || !ReferenceEquals(filter, paint.ColorFilter))
            {
                result = paint.Clone();
                result.Color = color;
                result.Shader = shader;
                result.ColorFilter = filter;
            }
            _done[paint] = result;
            return result;
        }

        private Shim.SKShader? Shader(Shim.SKShader? shader)
        {
            switch (shader)
            {
                case null:
                    return null;
                case Shim.ColorShader solid:
                    var colour = Colour(solid.Color);
                    return colour.Equals(solid.Color) ? solid : solid with { Color = colour };
                case Shim.LinearGradientShader linear:
                    return Stops(linear.Colors) is { } linearStops ? linear with { Colors = linearStops } : linear;
                case Shim.RadialGradientShader radial:
                    return Stops(radial.Colors) is { } radialStops ? radial with { Colors = radialStops } : radial;
                case Shim.TwoPointConicalGradientShader conical:
                    return Stops(conical.Colors) is { } conicalStops ? conical with { Colors = conicalStops } : conical;
                case Shim.PictureShader pattern:
                    var tile = Nested(pattern.Src);
                    return ReferenceEquals(tile, pattern.Src) ? pattern : pattern with { Src = tile };
                case Shim.PerlinNoiseFractalNoiseShader or Shim.PerlinNoiseTurbulenceShader:
                    return shader;
                default:
                    _unreachable = true;
                    return shader;
            }
        }

        private Shim.SKColorFilter? ColourFilter(Shim.SKColorFilter? filter)
        {
            switch (filter)
            {
                case null or Shim.LumaColorColorFilter or Shim.ColorMatrixColorFilter or Shim.TableColorFilter:
                    return filter;
                case Shim.BlendModeColorFilter blend:
                    var colour = Colour(blend.Color);
                    return colour.Equals(blend.Color) ? blend : blend with { Color = colour };
                default:
                    _unreachable = true;
                    return filter;
            }
        }

        private Shim.SKColor Colour(Shim.SKColor c) =>
            _to.TryGetValue(Rgb(c.Red, c.Green, c.Blue), out var to) ? new Shim.SKColor(to.R, to.G, to.B, c.Alpha) : c;

        /// <summary>New stops when any stop's colour is swapped, else null.</summary>
        private Shim.SKColorF[]? Stops(Shim.SKColorF[]? stops)
        {
            if (stops is null) return null;
            Shim.SKColorF[]? swapped = null;
            for (var i = 0; i < stops.Length; i++)
            {
                var s = stops[i];
                // Stops are the parsed colour's bytes times 1/255 (as the parser makes them), with the stop's opacity in alpha.
                if (!(Byte(s.Red) is { } r && Byte(s.Green) is { } g && Byte(s.Blue) is { } b) || !_to.TryGetValue(Rgb(r, g, b), out var to)) continue;
                swapped ??= (Shim.SKColorF[])stops.Clone();
                swapped[i] = new Shim.SKColorF(to.R * PerByte, to.G * PerByte, to.B * PerByte, s.Alpha);
            }
            return swapped;
        }

        private const float PerByte = 1f / 255f;

        private static byte? Byte(float channel)
        {
            var n = MathF.Round(channel * 255f);
            return n is >= 0 and <= 255 && MathF.Abs(channel * 255f - n) < 0.01f ? (byte)n : null;
        }

        private static int Rgb(byte r, byte g, byte b) => r << 16 | g << 8 | b;
    }
}
