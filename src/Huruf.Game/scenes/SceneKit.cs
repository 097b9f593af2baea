/*
 * Turns single calls from the scene builders into engine objects with their components already
 * set. Picture and Text build on Node, Button on Picture and Text, and Icon on Button and Picture,
 * so a change to a lower builder reaches those above it. Objects are created in the engine passed
 * to the constructor, and sprites and clips are looked up by name in its resources. Palette holds
 * the colours shared by the scenes.
 */
using System.Numerics;
using Huruf.Engine.Audio;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Game.Scenes;

/// <summary>Small builders for the objects the scenes are made of; positions are canvas units, y down.</summary>
internal sealed class SceneKit(GameEngine engine)
{
    public GameEngine Engine { get; } = engine;

    /// <summary>
    /// A child takes canvas coordinates too, not an offset from its parent: a button's caption is
    /// given the button's own x and y.
    /// </summary>
    public SceneObject Node(string name, SceneObject? parent, float x, float y)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Position = new Vector3(x, y, 0);
        return obj;
    }

    /// <summary>
    /// Without a sprite the image is just the colour, as in the panels' dim backdrop. Pass blocks
    /// as false for decoration, or it takes the pointer from what lies beneath.
    /// </summary>
    public SceneObject Picture(string name, SceneObject? parent, float x, float y, float w, float h, string? sprite, Rgba? color = null, bool blocks = true)
    {
        var obj = Node(name, parent, x, y);
        obj.Size = new Vector2(w, h);
        var image = obj.AddComponent<Image>();
        if (sprite is not null) image.Sprite = Engine.Resources.Sprite(sprite);
        image.Color = color ?? Rgba.White;
        image.BlocksPointer = blocks;
        return obj;
    }

    public TextLabel Text(string name, SceneObject? parent, float x, float y, float w, float h, string text, float size, Rgba color, TextStyle style = TextStyle.Normal)
    {
        var obj = Node(name, parent, x, y);
        obj.Size = new Vector2(w, h);
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Style = style;
        return label;
    }

    /// <summary>A button with a sprite face and an optional caption; the handlers run in order on a click.</summary>
    public Button Button(string name, SceneObject? parent, float x, float y, float w, float h, string sprite, string? caption, params Action[] onClick)
    {
        var obj = Picture(name, parent, x, y, w, h, sprite);
        var button = obj.AddComponent<Button>();
        foreach (var handler in onClick) button.Bind(handler);
        // The font size follows the height: a button 100 high gets a caption of size 38.
        if (caption is not null) Text(name + "Caption", obj, x, y, w, h, caption, h * 0.38f, Palette.Ink, TextStyle.Bold);
        return button;
    }

    /// <summary>A round icon button.</summary>
    public Button Icon(string name, SceneObject? parent, float x, float y, string icon, params Action[] onClick)
    {
        var button = Button(name, parent, x, y, 96, 96, "button_round", null, onClick);
        // The picture lies over the whole middle of the button, so it must let the pointer
        // through.
        Picture(name + "Icon", button.Owner, x, y, 60, 60, icon, Palette.Ink, blocks: false);
        return button;
    }

    /// <summary>
    /// Called with the object alone, it adds a source with no clip that neither loops nor plays on
    /// enable.
    /// </summary>
    public static AudioSource Source(SceneObject obj, AudioClip? clip = null, bool loop = false, bool playOnEnable = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.PlayOnEnable = playOnEnable;
        return source;
    }

    public AudioClip Clip(string name) => Engine.Resources.Clip(name);
}

/// <summary>The game's colours.</summary>
internal static class Palette
{
    public static readonly Rgba Ink = Rgba.FromBytes(0x2B, 0x2B, 0x3A);
    public static readonly Rgba Paper = Rgba.FromBytes(0xFF, 0xF8, 0xEC);
    public static readonly Rgba Accent = Rgba.FromBytes(0xE0, 0x7A, 0x1F);
    public static readonly Rgba Teal = Rgba.FromBytes(0x1F, 0x8A, 0x8A);
    public static readonly Rgba Line = Rgba.FromBytes(0xF2, 0xA6, 0x3B);
    /// <summary>
    /// Black at 0.55 alpha, so the scene behind still shows through.
    /// </summary>
    public static readonly Rgba Dim = new(0, 0, 0, 0.55f);
}
