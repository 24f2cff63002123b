using Escape.Engine.Diagnostics;
using Escape.Engine.Hosting;
using Escape.Engine.Localization;

namespace Escape.Engine.Tests.Localization;

/// <summary>A headless host over a temporary content folder that tests fill with table files.</summary>
public sealed class TextHost : IDisposable
{
    public TextHost(string language = TextLanguages.English)
    {
        Root = Path.Combine(Path.GetTempPath(), "escape-text-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "text", TextLanguages.Japanese));
        Directory.CreateDirectory(Path.Combine(Root, "text", TextLanguages.English));
        Log.ClearSinks();
        Log.AddSink(Logs);
        Host = new GameHost(new HostOptions { ContentRoot = Root });
        Text.SelectedLanguage = language;
    }

    public string Root { get; }

    public GameHost Host { get; }

    public LocalizationSystem Text => Host.Localization;

    public MemoryLogSink Logs { get; } = new();

    /// <summary>Writes <c>text/&lt;language&gt;/&lt;table&gt;.json</c> and returns its path.</summary>
    public string Write(string language, string table, string json)
    {
        var path = Path.Combine(Root, "text", language, table + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        return path;
    }

    /// <summary>Steps frames until the request is done (at most a few) and returns how many it took.</summary>
    public int StepUntilDone<T>(TextOperation<T> op, int limit = 5)
    {
        for (var frames = 1; frames <= limit; frames++)
        {
            Host.Step(1f / 60f);
            if (op.IsDone)
                return frames;
        }
        throw new Xunit.Sdk.XunitException($"{op} not done after {limit} frames.");
    }

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
