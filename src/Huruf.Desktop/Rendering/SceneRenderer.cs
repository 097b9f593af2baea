/*
 * Splits drawing into two passes over one command list. Record walks the object tree through
 * Visit, which hands images to DrawImage and labels to the text drawer, and both append to the
 * same frame. Play then replays that frame in order, which the push and pop commands around a
 * label's glyphs depend on. Recording can load a sprite's texture on first use, so it needs the
 * open window just as playing does.
 */
using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;
using Raylib_cs;
using Image = Huruf.Engine.UI.Image;

namespace Huruf.Desktop.Rendering;

/// <summary>
/// Turns the active scene into the frame's draw commands, in hierarchy order (parents before children, in
/// load order), in canvas coordinates: images as sprites or colour rectangles, then enabled labels,
/// component by component. <see cref="Play"/> then makes the draw calls.
/// </summary>
internal sealed class SceneRenderer(SpriteCache sprites, TextDrawer text)
{
    private FrameCommands _frame = new();

    /// <summary>
    /// Appends without clearing, so a reused frame must be emptied first or the old commands are
    /// drawn again.
    /// </summary>
    public void Record(GameEngine engine, FrameCommands frame)
    {
        _frame = frame;
        var roots = engine.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    public void Play(FrameCommands frame)
    {
        var items = frame.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var c = ref items[i];
            switch (c.Kind)
            {
                case DrawKind.Rectangle:
                    Raylib.DrawRectanglePro(c.Dest, c.Origin, c.Rotation, c.Color);
                    break;
                case DrawKind.Texture:
                    Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Color);
                    break;
                default:
                    text.Play(c);
                    break;
            }
        }
    }

    private void Visit(SceneObject obj)
    {
        // Returning here skips the children too, so an inactive parent hides its whole subtree.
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
                    text.Record(label, obj, _frame);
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
        // Raylib places the origin point at Dest's X and Y and rotates about it, so both name the
        // centre: a 100 by 40 rectangle at (10, 20) gives Dest (60, 40, 100, 40) and origin (50,
        // 20).
        var dest = new Rectangle(x + w / 2f, y + h / 2f, w, h);
        var origin = new Vector2(w / 2f, h / 2f);
        var color = image.Color.ToRaylib();
        var texture = image.Sprite is { } sprite ? sprites.Get(sprite.Name) : null;
        if (texture is not { } t)
        {
            _frame.Add(new DrawCommand { Kind = DrawKind.Rectangle, Dest = dest, Origin = origin, Rotation = obj.Rotation, Color = color });
            return;
        }
        // A negative scale mirrors the sprite, as it mirrors the object.
        var scale = obj.WorldScale;
        // Raylib flips a texture whose source size is negative: a 64-pixel-wide sprite at X scale
        // -1 gets width -64.
        var source = new Rectangle(0, 0, scale.X < 0 ? -t.Texture.Width : t.Texture.Width, scale.Y < 0 ? -t.Texture.Height : t.Texture.Height);
        _frame.Add(new DrawCommand
        {
            Kind = DrawKind.Texture,
            Texture = t.Texture,
            Opaque = t.Opaque ? 1 : 0,
            Source = source,
            Dest = dest,
            Origin = origin,
            Rotation = obj.Rotation,
            Color = color,
        });
    }
}
