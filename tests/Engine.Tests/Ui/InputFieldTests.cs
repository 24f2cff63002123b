/*
 * Checks a text input field by driving a headless test host with taps, typed text and key presses,
 * then reading the field's text, focus, labels and events. MakeField builds a field with its two
 * labels, and each test taps it first, since typed text reaches only the field that holds the
 * input's TextFocus. The tests share engine statics, so they run in one collection, and each makes
 * and disposes its own host.
 */
using System.Numerics;
using Escape.Engine.Hosting;
using Escape.Engine.Input;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Engine.Tests.Ui;

[Collection("Engine statics")]
public class InputFieldTests
{
    /// <summary>
    /// The field covers x 100 to 700 and is 100 high from y, so a second field at y 400 never
    /// overlaps one at the default 100. Both labels fill the field and are assigned before the test
    /// uses it.
    /// </summary>
    private static InputField MakeField(TestHost t, string name, float y = 100)
    {
        var obj = t.Box(name, 100, y, 600, 100);
        obj.WithImage();
        var label = obj.Box("Text", 0, 0, 600, 100).AddComponent<Text>();
        var placeholder = obj.Box("Placeholder", 0, 0, 600, 100).AddComponent<Text>();
        var field = obj.AddComponent<InputField>();
        field.TextLabel = label;
        field.PlaceholderLabel = placeholder;
        field.Placeholder = "ここに入力";
        return field;
    }

    [Fact]
    public void Typing_Japanese_into_a_tapped_field_appends_and_updates_the_labels()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        // No field has been tapped yet, so this text has no receiver and must leave no trace in
        // the field or in the change list.
        t.Host.TypeText("ignored");
        Assert.Equal("", field.Text);

        t.Host.TapOn(field.SceneObject);
        Assert.True(field.IsFocused);
        Assert.Same(field, t.Host.Input.TextFocus);
        // Focus alone does not hide the placeholder; it goes only once there is text.
        Assert.True(field.PlaceholderLabel!.Enabled);

        t.Host.TypeText("こんにちは");
        t.Host.TypeText("、世界");

        Assert.Equal("こんにちは、世界", field.Text);
        // Each TypeText call raises one change, and the listener gets the whole text so far, not
        // the piece just added.
        Assert.Equal(new[] { "こんにちは", "こんにちは、世界" }, changes);
        Assert.Equal("こんにちは、世界", field.TextLabel!.Value);
        Assert.False(field.PlaceholderLabel.Enabled);
    }

    /// <summary>
    /// The unit is what a reader sees as one character, not a UTF-16 unit: the emoji takes two
    /// units, e with U+0301 is a letter plus a combining accent, and the thumb with its skin tone
    /// takes four. Removing one unit would leave a broken half behind. An empty field stays empty.
    /// </summary>
    [Theory]
    [InlineData("A😀", "A")]
    [InlineData("😀😀", "😀")]
    [InlineData("cafe\u0301", "caf")]
    [InlineData("👍🏽", "")]
    [InlineData("あい", "あ")]
    [InlineData("", "")]
    public void Backspace_removes_the_last_whole_character(string before, string after)
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        field.Text = before;
        t.Host.TapOn(field.SceneObject);

        t.Host.PressKey(Key.Backspace);

        Assert.Equal(after, field.Text);
    }

    [Fact]
    public void Enter_ends_a_one_line_edit_and_starts_a_new_line_in_a_multi_line_field()
    {
        using var t = new TestHost();
        var single = MakeField(t, "single");
        var multi = MakeField(t, "multi", y: 400);
        multi.MultiLine = true;
        var ended = new List<string>();
        single.OnEndEdit.AddListener(ended.Add);

        t.Host.TapOn(single.SceneObject);
        t.Host.TypeText("abc");
        t.Host.PressKey(Key.Enter);
        Assert.False(single.IsFocused);
        // Enter raises the end event once with the final text and adds no line break to it.
        Assert.Equal(new[] { "abc" }, ended);
        Assert.Equal("abc", single.Text);

        t.Host.TapOn(multi.SceneObject);
        t.Host.TypeText("一行目");
        t.Host.PressKey(Key.Enter);
        t.Host.TypeText("二行目");
        Assert.True(multi.IsFocused);
        Assert.Equal("一行目\n二行目", multi.Text);
    }

    [Fact]
    public void One_field_is_focused_at_a_time_and_a_press_elsewhere_ends_the_edit()
    {
        using var t = new TestHost();
        var a = MakeField(t, "a");
        var b = MakeField(t, "b", y: 400);
        var endedA = new List<string>();
        a.OnEndEdit.AddListener(endedA.Add);

        t.Host.TapOn(a.SceneObject);
        t.Host.TypeText("x");
        // Pressing b moves the focus, which also ends the edit of a and raises its end event with
        // "x".
        t.Host.TapOn(b.SceneObject);
        t.Host.TypeText("y");
        Assert.False(a.IsFocused);
        Assert.True(b.IsFocused);
        Assert.Equal(("x", "y"), (a.Text, b.Text));
        Assert.Equal(new[] { "x" }, endedA);

        // This point lies right of both fields (they end at x 700) and below them, so the press
        // hits neither.
        t.Host.TapAt(new Vector2(900, 1800));
        Assert.False(b.IsFocused);
        Assert.Null(t.Host.Input.TextFocus);
        t.Host.TypeText("z");
        Assert.Equal("y", b.Text);
    }

    [Fact]
    public void Tapping_the_label_inside_the_field_keeps_the_focus()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        // As a raycast target the label takes the second tap itself, so the field must treat a
        // press on its own child as a press inside it.
        field.TextLabel!.RaycastTarget = true;
        t.Host.TapOn(field.SceneObject);
        t.Host.TapOn(field.TextLabel.SceneObject);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void A_field_that_goes_away_loses_the_focus()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        t.Host.TapOn(field.SceneObject);

        field.SceneObject.SetActive(false);
        // The focus is gone right after SetActive, with no frame stepped in between, and the edit
        // has ended once.
        Assert.Null(t.Host.Input.TextFocus);
        Assert.Equal(1, ended);

        field.SceneObject.SetActive(true);
        // Switching the object on again does not bring the focus back, so this text is dropped.
        t.Host.TypeText("late");
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Character_limit_counts_whole_characters()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        field.CharacterLimit = 3;
        t.Host.TapOn(field.SceneObject);

        t.Host.TypeText("😀あ");
        // The field already holds two characters, so only the first of these three fits. Counting
        // UTF-16 units would give three already and reject it.
        t.Host.TypeText("い😀う");

        Assert.Equal("😀あい", field.Text);
        // Text set by code is cut to the limit as well, from six characters to three.
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void Set_without_notify_changes_text_silently_and_a_one_line_field_drops_line_breaks()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);

        field.SetTextWithoutNotify("quiet");
        // The break is dropped before the text is stored, giving "ab" and one change. The next
        // assignment equals the stored text and raises nothing, so the list holds a single entry.
        field.Text = "a\nb";
        field.Text = "ab";

        Assert.Equal("ab", field.Text);
        Assert.Equal(new[] { "ab" }, changes);
        Assert.Equal("ab", field.TextLabel!.Value);
    }

    [Fact]
    public void Non_interactable_field_takes_no_focus()
    {
        using var t = new TestHost();
        var field = MakeField(t, "field");
        field.Interactable = false;
        t.Host.TapOn(field.SceneObject);
        Assert.False(field.IsFocused);
    }
}
