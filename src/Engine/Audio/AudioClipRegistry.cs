using System.Text;
using Escape.Engine.Diagnostics;

namespace Escape.Engine.Audio;

/// <summary>
/// Clips by name: registered by code, or loaded once from <c>sounds/&lt;name&gt;.wav</c> (or <c>.ogg</c>) under the
/// content folder and kept. Names are matched exactly (ordinal).
/// </summary>
public sealed class AudioClipRegistry
{
    private static readonly string[] Extensions = [".wav", ".ogg"];

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Func<IAudioDevice> _device;

    internal AudioClipRegistry(Func<IAudioDevice> device, string? contentRoot)
    {
        _device = device;
        ContentRoot = contentRoot;
    }

    /// <summary>The content folder whose <c>sounds</c> folder holds the files; null: only registered clips exist.</summary>
    public string? ContentRoot { get; set; }

    public string? SoundsFolder => ContentRoot is null ? null : Path.Combine(ContentRoot, "sounds");

    public IReadOnlyCollection<string> Names => _clips.Keys;

    /// <summary>Adds a clip made by code, replacing any clip of the same name.</summary>
    public void Register(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips[clip.Name] = clip;
    }

    /// <summary>A clip already registered or loaded; never touches the disk.</summary>
    public AudioClip? Find(string name) => name is not null && _clips.TryGetValue(name, out var clip) ? clip : null;

    public bool Contains(string name) => Find(name) is not null;

    /// <summary>The clip of that name: registered, loaded before, or read now from the sounds folder. Null (and a warning) when it cannot be had.</summary>
    public AudioClip? Load(string name)
    {
        var clip = TryLoad(name, out var error);
        if (clip is null)
            Log.Warning(error);
        return clip;
    }

    /// <summary>As <see cref="Load"/>, but hands back what went wrong instead of logging it.</summary>
    public AudioClip? TryLoad(string name, out string error)
    {
        error = "";
        if (Find(name) is { } known)
            return known;
        if (!IsSafeFileName(name))
        {
            error = $"Sound \"{name}\" refused: a clip name must be a plain file name (no path separators, no \"..\").";
            return null;
        }
        var folder = SoundsFolder;
        if (folder is null)
        {
            error = $"Sound \"{name}\" not found: no content folder is set.";
            return null;
        }
        var path = FindFile(folder, name);
        if (path is null)
        {
            error = $"Sound \"{name}\" not found: no {name}.wav or {name}.ogg in {folder}.";
            return null;
        }
        var clip = Read(name, path, out var reason);
        if (clip is null)
        {
            error = $"Sound \"{name}\" cannot be read from {path}: {reason}.";
            return null;
        }
        _clips[name] = clip;
        return clip;
    }

    private AudioClip? Read(string name, string path, out string error)
    {
        var info = SoundFileReader.Read(path, out error);
        if (info is not null)
            return new AudioClip(name, info.Length, path) { Info = info };

        if (path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            double? measured = null;
            try
            {
                measured = _device().MeasureLength(path);
            }
            catch (Exception ex)
            {
                error += $"; the sound device could not measure it either ({ex.Message})";
            }
            if (measured is { } length && double.IsFinite(length) && length >= 0)
                return new AudioClip(name, length, path);
        }
        return null;
    }

    private static string? FindFile(string folder, string name)
    {
        // A name typed on one system and a file saved on another may differ in Unicode normal form.
        var forms = new[] { name, Normalized(name, NormalizationForm.FormC), Normalized(name, NormalizationForm.FormD) }.Distinct();
        foreach (var ext in Extensions)
            foreach (var form in forms)
            {
                var path = Path.Combine(folder, form + ext);
                if (File.Exists(path))
                    return path;
            }
        return null;
    }

    private static string Normalized(string name, NormalizationForm form)
    {
        try
        {
            return name.Normalize(form);
        }
        catch (ArgumentException)
        {
            return name;
        }
    }

    /// <summary>True for a name usable as one file name inside the sounds folder.</summary>
    public static bool IsSafeFileName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal))
            return false;
        foreach (var ch in name)
            if (ch is '/' or '\\' or ':' || char.IsControl(ch))
                return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !Path.IsPathRooted(name);
    }
}
