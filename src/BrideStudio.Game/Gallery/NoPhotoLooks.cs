using BrideStudio.Game.Flow;

namespace BrideStudio.Game.Gallery;

/// <summary>Stands in for the looks kept inside photos until the game reads them: no photo has one.</summary>
public sealed class NoPhotoLooks : IPhotoLooks
{
    public const string Message = "Wearing a look again is not part of this build yet";

    public bool HasLook(string photoPath) => false;

    public string? WearAgain(string photoPath) => Message;

    public IExportBigJob ExportBig(string photoPath) => new Refused();

    private sealed class Refused : IExportBigJob
    {
        public float Progress => 1;
        public bool IsDone => true;
        public string? SavedPath => null;
        public string? Error => "Exporting big is not part of this build yet";
    }
}
