using System.Globalization;
using System.Text;

namespace Escape.Tools.SoundGen;

/// <summary>The folder's README: one line per clip with its length and how it is made.</summary>
public static class ReadmeWriter
{
    public static string Write(IReadOnlyList<RenderedClip> clips)
    {
        var text = new StringBuilder();
        text.Append("# Sounds\n\n");
        text.Append("Every clip here is synthesised by `tools/SoundGen` (run `scripts/make-sounds.sh`); do not edit the WAV files by hand.\n");
        text.Append("All are 16-bit PCM mono: music at 44100 Hz peaking at -6 dBFS, ambience at 22050 Hz peaking at -18 dBFS, ");
        text.Append("effects at 22050 Hz peaking at -3 dBFS. Music and ambience loop seamlessly.\n\n");
        foreach (var kind in new[] { ClipKind.Music, ClipKind.Ambience, ClipKind.Effect })
        {
            text.Append("## ").Append(kind switch
            {
                ClipKind.Music => "Music",
                ClipKind.Ambience => "Ambience loops",
                _ => "Effects",
            }).Append("\n\n");
            foreach (var clip in clips.Where(c => c.Spec.Kind == kind))
            {
                text.Append(string.Format(CultureInfo.InvariantCulture, "- `{0}` ({1:0.00} s): {2}.\n",
                    clip.Spec.Name, clip.Seconds, clip.Spec.Description));
            }
            text.Append('\n');
        }
        return text.ToString().TrimEnd('\n') + "\n";
    }
}
