using BrideStudio.Art;

// Usage: UiSheet <artRoot> <out.png> [<svg> <out.png> <scale>]...
// With two arguments renders a contact sheet; with "--one svg png scale" renders one picture.
if (args.Length == 4 && args[0] == "--one")
{
    using var picture = SvgPicture.Load(args[1]);
    PngCodec.WritePng(picture.Rasterise(float.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture)), args[2]);
    return 0;
}

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: UiSheet <artRoot> <out.png> | --one <svg> <out.png> <scale>");
    return 2;
}

ContactSheetReport report = ContactSheet.Render(args[0], args[1]);
Console.WriteLine($"{report.PictureCount} pictures, {report.Width}x{report.Height}");
foreach (string failure in report.Failures)
{
    Console.WriteLine("FAILED " + failure);
}

return report.Failures.Count == 0 ? 0 : 1;
