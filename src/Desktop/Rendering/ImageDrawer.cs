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
        var status = context.Sprites.TryGet(image.Sprite, rect.Width * scale.X, rect.Height * scale.Y, out var texture, out var aspect);
        if (status == SpriteStatus.NotReady)
            return;
        if (status == SpriteStatus.Broken)
        {
            context.FillRect(rect, toWindow, Placeholder, color.A);
            return;
        }
        if (image.PreserveAspect)
        {
            rect = Fit(rect, aspect);
            if (context.Sprites.TryGet(image.Sprite, rect.Width * scale.X, rect.Height * scale.Y, out var fitted, out _) == SpriteStatus.Ready)
                texture = fitted;
        }
        context.Batch.Draw(texture!, rect, toWindow, DrawContext.Premultiplied(color),
            exact: IsExact(rect, toWindow, texture!), opaque: context.Sprites.IsOpaque(texture!));
    }

    // Shown unrotated at the texture's own size: each texel lands on one pixel, so no filtering is needed.
    private static bool IsExact(Rect rect, Affine toWindow, Microsoft.Xna.Framework.Graphics.Texture2D texture) =>
        toWindow.M12 == 0 && toWindow.M21 == 0
        && MathF.Abs(rect.Width * toWindow.M11 - texture.Width) < 1f
        && MathF.Abs(rect.Height * toWindow.M22 - texture.Height) < 1f;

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
