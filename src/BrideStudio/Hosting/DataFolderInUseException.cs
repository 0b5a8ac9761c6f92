namespace BrideStudio.Hosting;

/// <summary>An automated run was started on a data folder that another copy of the game holds.</summary>
internal sealed class DataFolderInUseException(string message) : Exception(message);
