/*
 * Tells which container and codec SoundFileReader recognised in a sound file.
 */
namespace Escape.Engine.Audio;

public enum SoundFileKind
{
    Wav,
    OggVorbis,
    OggOpus,
}
