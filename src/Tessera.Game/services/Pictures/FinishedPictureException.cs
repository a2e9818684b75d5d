namespace Tessera.Game.Services.Pictures;

/// <summary>A finished picture could not be built: its stage picture or prepared image is missing or unreadable.</summary>
public sealed class FinishedPictureException(string message) : Exception(message);
