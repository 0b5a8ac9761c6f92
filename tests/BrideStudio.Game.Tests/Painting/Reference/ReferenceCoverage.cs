namespace BrideStudio.Game.Tests.Painting.Reference;

/// <summary>The coverage measurement alpha byte by alpha byte, as the rule reads.</summary>
public static class ReferenceCoverage
{
    public static float Value(byte[] pixels)
    {
        var length = pixels.Length;
        var sum = 0;
        for (var i = 3; i < length; i += 4)
        {
            if (pixels[i] == 0) sum++;
            else sum--;
        }
        return (float)sum / length * 100f * 4f;
    }
}
