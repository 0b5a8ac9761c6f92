namespace BrideStudio.Hosting;

/// <summary>The process's exit codes, a contract automation relies on.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;
    public const int ExpectationFailed = 1;
    public const int BadInput = 2;
    public const int Crashed = 3;
    public const int DataFolderInUse = 4;
}
