/*
 * Turns a sound file into a SoundEffect held whole in memory. Decode chooses the route by the
 * known kind, or by the extension when there is no info: Vorbis goes through NVorbis, other files
 * go to MonoGame first, and a WAV that MonoGame refuses is converted here. Both routes of this
 * class pass through float samples and ToPcm16. Decoding errors come back from Decode as null with
 * a reason, not as exceptions.
 */
using Escape.Engine.Audio;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Escape.Desktop.Audio;

/// <summary>Turns a sound file into a playable effect: WAV as MonoGame reads it (or converted to 16-bit PCM), Ogg Vorbis decoded whole.</summary>
public static class SoundDecoder
{
    /// <summary>The decoded sound, or null with the reason.</summary>
    public static SoundEffect? Decode(string path, SoundFileInfo? info, out string? problem)
    {
        problem = null;
        try
        {
            if (info?.Kind == SoundFileKind.OggOpus)
            {
                problem = "Ogg Opus is not supported on the desktop; use WAV or Ogg Vorbis";
                return null;
            }
            if (info?.Kind == SoundFileKind.OggVorbis || (info is null && path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)))
                return DecodeVorbis(path);
            try
            {
                using var stream = File.OpenRead(path);
                return SoundEffect.FromStream(stream);
            }
            catch (Exception) when (info is { Kind: SoundFileKind.Wav, DataLength: > 0 })
            {
                // An exception from here goes on to the outer catches, so the reason given is then
                // the conversion's and not MonoGame's.
                return ConvertWav(path, info);
            }
        }
        catch (FileNotFoundException)
        {
            problem = "file not found";
        }
        catch (Exception ex)
        {
            problem = ex.Message;
        }
        return null;
    }

    private static SoundEffect DecodeVorbis(string path)
    {
        using var reader = new VorbisReader(path);
        // The capacity is only an estimate, held between 0 and half of int.MaxValue so that the
        // cast cannot overflow; the list grows if more samples arrive.
        var samples = new List<float>((int)Math.Min(int.MaxValue / 2, Math.Max(0, reader.TotalSamples * reader.Channels)));
        // A multiple of the channel count, so that each read asks for whole groups of interleaved
        // samples.
        var buffer = new float[4096 * Math.Max(1, reader.Channels)];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            for (var i = 0; i < read; i++)
                samples.Add(buffer[i]);
        return new SoundEffect(ToPcm16(samples.ToArray()), reader.SampleRate, ChannelsOf(reader.Channels));
    }

    /// <summary>WAV layouts MonoGame does not read itself (24- or 32-bit integers, floats), converted to 16 bits.</summary>
    private static SoundEffect ConvertWav(string path, SoundFileInfo info)
    {
        using var stream = File.OpenRead(path);
        stream.Seek(info.DataOffset, SeekOrigin.Begin);
        // The stated length may exceed what the file holds, so it is cut to the bytes after
        // DataOffset, which ReadExactly can then fill.
        var raw = new byte[Math.Min(info.DataLength, stream.Length - info.DataOffset)];
        stream.ReadExactly(raw);
        var bytesPer = info.BitsPerSample / 8;
        if (bytesPer is < 1 or > 4)
            throw new InvalidDataException($"{info.BitsPerSample}-bit samples cannot be played");
        // Whole samples only: 10 bytes of 24-bit data give 3 samples, and the last byte is
        // ignored.
        var count = raw.Length / bytesPer;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var o = i * bytesPer;
            // Scales each layout to about -1 to 1. 8-bit samples are unsigned, with silence at
            // 128. In 24-bit ones only the top byte carries the sign: FF FF FF gives 65535 |
            // -65536 = -1, then -1 / 8388608.
            samples[i] = (bytesPer, info.IsFloat) switch
            {
                (4, true) => BitConverter.ToSingle(raw, o),
                (1, _) => (raw[o] - 128) / 128f,
                (2, _) => BitConverter.ToInt16(raw, o) / 32768f,
                (3, _) => ((raw[o] | (raw[o + 1] << 8) | ((sbyte)raw[o + 2] << 16)) / 8388608f),
                _ => BitConverter.ToInt32(raw, o) / 2147483648f,
            };
        }
        return new SoundEffect(ToPcm16(samples), info.SampleRate, ChannelsOf(info.Channels));
    }

    private static AudioChannels ChannelsOf(int channels) => channels switch
    {
        1 => AudioChannels.Mono,
        2 => AudioChannels.Stereo,
        _ => throw new InvalidDataException($"{channels} channels cannot be played (mono or stereo only)"),
    };

    private static byte[] ToPcm16(float[] samples)
    {
        var pcm = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast, which would wrap a sample that is too loud: 1.5 scales to
            // about 49150 and is held at 32767.
            var s = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), short.MinValue, short.MaxValue);
            // Low byte first, as 16-bit PCM is laid out.
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return pcm;
    }
}
