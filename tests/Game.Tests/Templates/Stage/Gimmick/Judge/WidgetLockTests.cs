/*
 * Checks which components the judge's input lock reaches. One test lists by reflection the
 * concrete components with "Input" in their name, in the game's assembly and the engine's, so
 * adding another makes it fail. The other locks a real dial and looks at its neighbours on the
 * same object.
 */
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;
using static Escape.Game.Tests.DialBox;

namespace Escape.Game.Tests;

public class WidgetLockTests
{
    [Fact]
    public void The_lock_matches_only_the_widget_classes_among_ours()
    {
        static string[] InputNamed(Type anchor) => anchor.Assembly.GetTypes()
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && type.Name.Contains("Input", StringComparison.Ordinal))
            .Select(type => type.Name).Order().ToArray();

        Assert.Equal(["CycleImageInput", "MoveImageInput", "RotateImageInput", "SequenceImageInput"], InputNamed(typeof(Item)));
        // The text field never sits on a puzzle widget.
        Assert.Equal(["InputField"], InputNamed(typeof(Component)));
    }

    [Fact]
    public void The_lock_leaves_everything_else_on_the_widgets_object_alone()
    {
        var box = Build();
        using var t = box.T;
        var obj = box.Dials[0].SceneObject;
        var picture = obj.AddComponent<Image>();
        var effect = obj.AddComponent<CountingEffect>();

        box.Judge.LockAllInputScripts();
        Assert.False(box.Dials[0].Enabled);
        // Only the dial goes off; the picture, effect and hit area beside it stay enabled.
        Assert.True(picture.Enabled && effect.Enabled && obj.GetComponent<BoxHitArea>()!.Enabled);
    }
}
