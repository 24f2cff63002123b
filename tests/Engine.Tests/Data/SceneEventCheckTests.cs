/*
 * Checks that SceneEvent.UnresolvedBindings finds dead bindings in a running scene without calling
 * any of them. One event gets two good and three bad bindings, and the receiver's call list shows
 * whether anything was raised.
 */
using Escape.Engine.Data;
using static Escape.Engine.Tests.Data.DataFixtures;

namespace Escape.Engine.Tests.Data;

[Collection("Engine statics")]
public class SceneEventCheckTests
{
    [Fact]
    public void Unresolved_bindings_name_the_missing_target_and_the_missing_operation_and_raise_nothing()
    {
        using var t = new TestHost();
        var receiver = t.AddRoot("Receiver").AddComponent<DataReceiver>();
        var e = new SceneEvent();
        e.Bindings.Add(SceneEventBinding.ToPath("Receiver", "DataReceiver", "Say", "hi"));
        e.Bindings.Add(SceneEventBinding.ToPath("Receiver", "DataReceiver", "Ping"));
        // A null component name aims at the object itself. The where text is carried along so the
        // problem can say which scene file it came from.
        e.Bindings.Add(SceneEventBinding.ToPath("Ghost", null, "SetActive", false, where: "scenes/X.json: Spot#OnTap[2]"));
        e.Bindings.Add(SceneEventBinding.ToPath("Receiver", "DataReceiver", "Dance"));
        // Ping exists, but only without an argument. Operations are matched by name and argument
        // type, so this one is reported as Ping(String).
        e.Bindings.Add(SceneEventBinding.ToPath("Receiver", "DataReceiver", "Ping", "extra"));

        // ToList walks the whole check before the assertions, so Calls is read after every binding
        // has been looked at.
        var problems = e.UnresolvedBindings().ToList();

        Assert.Equal(3, problems.Count);
        Assert.Contains("SetActive: no @Ghost (scenes/X.json: Spot#OnTap[2])", problems);
        Assert.Contains(problems, p => p.StartsWith("DataReceiver.Dance() does not exist", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("DataReceiver.Ping(String) does not exist", StringComparison.Ordinal));
        Assert.Empty(receiver.Calls);
    }
}
