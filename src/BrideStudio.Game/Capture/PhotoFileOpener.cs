namespace BrideStudio.Game.Capture;

/// <summary>
/// Opens a new file for a photo's bytes and fails if the name is taken. The game opens files on
/// the disk (<see cref="PhotoFiles.OpenOnDisk"/>); a run can be given a disk that fills up instead.
/// </summary>
public delegate Stream PhotoFileOpener(string path);
