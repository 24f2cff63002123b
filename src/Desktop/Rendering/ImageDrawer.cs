using Escape.Engine.Mathematics;
using Escape.Engine.Ui;

namespace Escape.Desktop.Rendering;

/// <summary>Images: the sprite stretched (or fitted) over the rectangle and tinted; a plain rectangle without a sprite.</summary>
public sealed class ImageDrawer : ComponentDrawer<Image>
{
    private static readonly Color Placeholder = new(1f, 0f, 1f);

    protected override void Draw(Image image, DrawContext context)
    {
        var color = image.DrawColor;
        if (color.A <= 0f)
            return;
        var toWindow = context.ToWindow(image.SceneObject);
        var rect = image.Transform.LocalRect;
        if (Culling.IsOutside(rect, toWindow, context.Batch.Clip))
            return;
        if (string.IsNullOrWhiteSpace(image.Sprite))
        {
            context.FillRect(rect, toWindow, color);
            return;
        }
        var scale = toWindow.Scale;
        var found = context.Sprites.Get(image.Sprite, rect.Width * scale.X, rect.Height * scale.Y);
        if (found is null)
        {
            context.FillRect(rect, toWindow, Placeholder, color.A);
            return;
        }
        var (texture, aspect) = found.Value;
        if (image.PreserveAspect)
        {
            rect = Fit(rect, aspect);
            found = context.Sprites.Get(image.Sprite, rect.Width * scale.X, rect.Height * scale.Y);
            if (found is not null)
                texture = found.Value.Texture;
        }
        context.Batch.Draw(texture, rect, toWindow, DrawContext.Premultiplied(color));
    }

    /// <summary>The largest rectangle of the given aspect (width / height) centred inside <paramref name="rect"/>.</summary>
    public static Rect Fit(Rect rect, float aspect)
    {
        if (aspect <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        return new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }
}
