using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Raylib_cs;
using Image = Huruf.Engine.UI.Image;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Draws the active scene in hierarchy order (parents before children, in load order), in canvas
/// coordinates: images as sprites or colour rectangles, then enabled labels, component by component.
/// </summary>
internal sealed class SceneRenderer(SpriteCache sprites, TextDrawer text)
{
    public void Draw(GameEngine engine)
    {
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } image:
                    DrawImage(image, obj);
                    break;
                case TextLabel { Enabled: true } label:
                    text.Draw(label, obj);
                    break;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
    }

    private void DrawImage(Image image, SceneObject obj)
    {
        var (x, y, w, h) = obj.WorldRect;
        if (w <= 0 || h <= 0) return;
        var dest = new Rectangle(x + w / 2f, y + h / 2f, w, h);
        var origin = new Vector2(w / 2f, h / 2f);
        var color = image.Color.ToRaylib();
        var texture = image.Sprite is { } sprite ? sprites.Get(sprite.Name) : null;
        if (texture is not { } t)
        {
            Raylib.DrawRectanglePro(dest, origin, obj.Rotation, color);
            return;
        }
        // A negative scale mirrors the sprite, as it mirrors the object.
        var scale = obj.WorldScale;
        var source = new Rectangle(0, 0, scale.X < 0 ? -t.Width : t.Width, scale.Y < 0 ? -t.Height : t.Height);
        Raylib.DrawTexturePro(t, source, dest, origin, obj.Rotation, color);
    }
}
