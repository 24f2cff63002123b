namespace Escape.Desktop.Startup;

/// <summary>Why the game cannot show what it should.</summary>
public enum ErrorKind
{
    /// <summary>No content folder at or above the program.</summary>
    MissingContent,

    /// <summary>The scene asked for (or the scene list naming it) is not there.</summary>
    MissingScene,

    /// <summary>The scene's file is there but cannot be read.</summary>
    DamagedScene,
}
