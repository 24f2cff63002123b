/*
 * Runs the command line: picks clips from the catalogue, renders them all in memory, then either
 * prints statistics or writes WAV files. Nothing touches the disk until rendering has finished.
 * The exit code is 1 when no clip is selected or a write fails with a caught exception, otherwise
 * 0.
 */
using System.Text;
using Escape.Engine.Diagnostics;

namespace Escape.Tools.SoundGen;

/// <summary>
/// Renders every clip into a folder: SoundGen OUTPUT_DIR [NAME...]. With names, only those clips are
/// written; "--stats" prints levels and lengths instead of writing.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Log.AddSink(new ConsoleLogSink());
        var stats = args.Contains("--stats");
        var rest = args.Where(a => a != "--stats").ToList();
        // The first remaining argument is the folder, even with "--stats", so clip names must
        // follow a folder.
        var output = rest.Count > 0 ? rest[0] : Path.Combine("content", "sounds");
        var names = rest.Skip(1).ToList();

        var selected = new List<ClipSpec>();
        foreach (var name in names)
        {
            var spec = ClipCatalog.Find(name);
            if (spec == null)
                Log.Error($"SoundGen: unknown clip '{name}' (not in the catalogue), skipped.");
            else
                selected.Add(spec);
        }
        // Tests the names given, not those found: if every name is unknown, the run fails instead
        // of rendering the whole catalogue.
        if (names.Count == 0)
            selected.AddRange(ClipCatalog.All);
        if (selected.Count == 0)
        {
            Log.Error("SoundGen: nothing to render.");
            return 1;
        }

        var rendered = new RenderedClip[selected.Count];
        // Each iteration fills only its own slot, so the results need no lock and keep the
        // selection order.
        Parallel.For(0, selected.Count, i => rendered[i] = ClipRenderer.Render(selected[i]));

        if (stats)
        {
            foreach (var clip in rendered)
                Console.WriteLine(ClipStats.Describe(clip));
            return 0;
        }

        try
        {
            Directory.CreateDirectory(output);
            long total = 0;
            foreach (var clip in rendered)
            {
                var bytes = clip.ToWav();
                File.WriteAllBytes(Path.Combine(output, clip.Spec.FileName), bytes);
                total += bytes.Length;
            }
            // The README lists the rendered clips, so a partial run leaves it alone rather than
            // cutting the list short.
            if (names.Count == 0)
                File.WriteAllText(Path.Combine(output, "README.md"), ReadmeWriter.Write(rendered), new UTF8Encoding(false));
            Log.Info($"SoundGen: wrote {rendered.Length} clips ({total / 1024} KiB) to {output}.");
            return 0;
        }
        catch (IOException e)
        {
            Log.Error($"SoundGen: could not write to '{output}': {e.Message}");
            return 1;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Error($"SoundGen: could not write to '{output}': {e.Message}");
            return 1;
        }
    }
}
