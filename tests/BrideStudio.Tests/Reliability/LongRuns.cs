namespace BrideStudio.Tests.Reliability;

/// <summary>Long forms of the reliability runs, on when BRIDESTUDIO_LONG=1.</summary>
public static class LongRuns
{
    public static bool Enabled => Environment.GetEnvironmentVariable("BRIDESTUDIO_LONG") == "1";

    public static int Pick(int shortForm, int longForm) => Enabled ? longForm : shortForm;
}
