/*
 * Checks the JSON that SceneDump writes for a small scene built by hand. The scene mixes a scaled
 * parent, a child, a disabled label and an inactive branch, so one dump shows how each is treated.
 * The output is parsed again and read by property name, so its layout and spacing don't matter.
 */
using System.Numerics;
using System.Text.Json;
using Huruf.Desktop.Diagnostics;
using Huruf.Engine.UI;

namespace Huruf.Tests.Desktop;

public class SceneDumpTests
{
    [Fact]
    public void Lists_the_scene_the_store_and_each_active_object_with_its_own_label()
    {
        var scene = new SceneFixture();
        var engine = scene.Engine;
        engine.Store.SetInt("stars", 3);
        engine.Store.SetInt("level", 12);
        var panel = engine.CreateObject("Panel");
        panel.Tag = "hud";
        panel.Position = new Vector3(360, 100, 0);
        panel.Size = new Vector2(200, 50);
        panel.LocalScale = new Vector3(2, 1, 1);
        var title = panel.AddComponent<TextLabel>();
        title.Text = "نقاط";
        title.Enabled = false;
        var count = engine.CreateObject("Count", panel);
        count.AddComponent<Image>();
        count.AddComponent<TextLabel>().Text = "7";
        var hidden = engine.CreateObject("Hidden");
        hidden.SetActive(false);
        // This object isn't switched off itself; it must be missing from the dump because its
        // parent is inactive.
        engine.CreateObject("InsideHidden", hidden);

        var stream = new MemoryStream();
        SceneDump.Write(engine, stream);
        // ToArray returns all bytes written whatever the stream's position, so no rewind is
        // needed.
        using var doc = JsonDocument.Parse(stream.ToArray());
        var root = doc.RootElement;
        Assert.Equal(engine.ActiveSceneName, root.GetProperty("scene").GetString());
        Assert.Equal(12, root.GetProperty("store").GetProperty("level").GetInt32());
        Assert.Equal(3, root.GetProperty("store").GetProperty("stars").GetInt32());
        var objects = root.GetProperty("objects").EnumerateArray().ToList();
        // Paths join the names from the root with a slash, and the parent comes before its child.
        Assert.Equal(["Panel", "Panel/Count"], objects.Select(o => o.GetProperty("path").GetString()));

        var p = objects.Single(o => o.GetProperty("name").GetString() == "Panel");
        Assert.Equal("hud", p.GetProperty("tag").GetString());
        var rect = p.GetProperty("rect");
        // The position is the centre and the scale counts: the width is 200 * 2 = 400, so x = 360
        // - 200 = 160, and y = 100 - 25 = 75.
        Assert.Equal([160f, 75f, 400f, 50f], new[] { "x", "y", "width", "height" }.Select(k => rect.GetProperty(k).GetSingle()));
        Assert.Equal(["TextLabel"], p.GetProperty("components").EnumerateArray().Select(c => c.GetString()));
        // The panel gives its own label, not the "7" of its child, and gives it even though the
        // label is disabled; textEnabled carries that difference.
        Assert.Equal("نقاط", p.GetProperty("text").GetString());
        Assert.False(p.GetProperty("textEnabled").GetBoolean());

        var c = objects.Single(o => o.GetProperty("name").GetString() == "Count");
        Assert.Equal(["Image", "TextLabel"], c.GetProperty("components").EnumerateArray().Select(x => x.GetString()));
        Assert.Equal("7", c.GetProperty("text").GetString());
        Assert.True(c.GetProperty("textEnabled").GetBoolean());
    }
}
