using Escape.Engine.Ui;

namespace Escape.Desktop.Rendering;

/// <summary>
/// Input fields: their text and placeholder are ordinary labels the field fills in; this draws the blinking caret
/// after the text while the field has the keyboard.
/// </summary>
public sealed class InputFieldDrawer : ComponentDrawer<InputField>
{
    protected override void Draw(InputField field, DrawContext context)
    {
        if (field.IsFocused)
            context.Animating = true;
        if (!field.CaretVisible)
            return;
        var label = field.TextLabel;
        if (label is null || !label.IsAlive || !label.SceneObject.ActiveInHierarchy)
            return;
        var toWindow = context.ToWindow(label.SceneObject);
        var end = TextDrawer.EndOfText(context, label, toWindow);
        if (end is not { } caret)
            return;
        var width = MathF.Max(2f, label.FontSize * 0.06f);
        var rect = new Escape.Engine.Mathematics.Rect(caret.Position.X, caret.Position.Y, width, caret.Height);
        context.FillRect(rect, toWindow, label.DrawColor);
    }
}
