/*
 * Checks how LocalizationManager fills its name cache over several frames and what Get answers
 * meanwhile. Tables are written to a temporary content folder that the headless game reads, and
 * the tests step the game between Preload and Get.
 */
using Escape.Engine.Diagnostics;

namespace Escape.Game.Tests;

public class LocalizationManagerTests
{
    [Fact]
    public void Get_answers_the_bracketed_key_until_the_preload_reaches_it_then_the_name()
    {
        using var content = new TempContent();
        content.WriteTable("ItemName", """{ "Key": "鍵", "Pan": "フライパン", "Blank": "", "Nothing": null }""");
        using var t = new GameTestHost(contentRoot: content.Root);
        t.Step();
        // Preload only starts the work. With no step in between, the Get below still finds nothing
        // cached and answers the key in brackets.
        LocalizationManager.Preload("ItemName", new[] { "Key", "Blank", "Pan", "Nothing" });
        Assert.Equal("[Pan]", LocalizationManager.Get("ItemName", "Pan"));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "⚠️ ローカライズキャッシュに存在しない: ItemName/Pan"));

        // Ten frames are more than enough for four keys. The empty and the null value are not
        // cached, hence the "2 / 4" in the log.
        t.Step(10);
        Assert.Equal("鍵", LocalizationManager.Get("ItemName", "Key"));
        Assert.Equal("フライパン", LocalizationManager.Get("ItemName", "Pan"));
        Assert.Equal("[Blank]", LocalizationManager.Get("ItemName", "Blank"));
        Assert.True(t.Logs.Contains(LogLevel.Warning, "❌ ローカライズ取得失敗: Blank（null または空）"));
        Assert.True(t.Logs.Contains(LogLevel.Info, "✅ ローカライズ取得成功: Key → 鍵"));
        Assert.True(t.Logs.Contains(LogLevel.Info, "📦 ローカライズキャッシュ完了: ItemName（2 / 4 件）"));
    }

    [Fact]
    public void Lookups_never_overlap_and_a_table_never_preloaded_reads_as_brackets()
    {
        using var content = new TempContent();
        content.WriteTable("ItemName", """{ "A": "a", "B": "b", "C": "c" }""");
        using var t = new GameTestHost(contentRoot: content.Root);
        t.Step();
        LocalizationManager.Preload("ItemName", new[] { "A", "B", "C" });
        t.Step();
        // One lookup per frame at most: after one frame only the first name is in.
        Assert.Equal("a", LocalizationManager.Get("ItemName", "A"));
        Assert.Equal("[C]", LocalizationManager.Get("ItemName", "C"));
        // This table was never preloaded, and Get answers in brackets instead of loading it.
        Assert.Equal("[x]", LocalizationManager.Get("Other", "x"));
    }

    [Fact]
    public void A_failing_key_sequence_is_logged_and_never_thrown()
    {
        using var t = new GameTestHost();
        // An iterator runs only when it is enumerated, so the exception comes after the first key
        // and not at the call that passes the sequence.
        static IEnumerable<string> Broken()
        {
            yield return "A";
            throw new InvalidOperationException("catalogue broke");
        }
        LocalizationManager.Preload("ItemName", Broken());
        t.Step(5);
        Assert.True(t.Logs.Any(LogLevel.Error, m => m.Contains("catalogue broke")));
    }
}
