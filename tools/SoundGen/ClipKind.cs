namespace Escape.Tools.SoundGen;

/// <summary>What a clip is for; decides its loudness and whether it loops.</summary>
public enum ClipKind
{
    Music,
    Ambience,
    Effect,
}
