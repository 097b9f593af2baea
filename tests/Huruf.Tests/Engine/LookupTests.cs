/*
 * Checks how engine-wide and object-level lookups walk the scene tree: which object wins and which
 * are passed over. Each test builds its tree in the callback given to Headless, then queries it
 * without stepping a frame. Labelled gives an object a label whose text is the object's own name,
 * so a found component tells which object it sits on.
 */
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Tests.Engine;

public class LookupTests
{
    private static SceneObject Labelled(GameEngine e, string name, SceneObject? parent = null, bool active = true, string tag = "")
    {
        var obj = e.CreateObject(name, parent);
        obj.Tag = tag;
        obj.AddComponent<TextLabel>().Text = name;
        obj.SetActive(active);
        return obj;
    }

    [Fact]
    public void Find_by_type_and_by_tag_skip_inactive_objects_and_keep_load_order()
    {
        var h = new Headless(e =>
        {
            Labelled(e, "asleep", active: false, tag: "t");
            var first = e.CreateObject("first");
            var off = Labelled(e, "off", first, active: false, tag: "t");
            // Active itself, but its parent is off, so the searches must pass over it as well.
            Labelled(e, "under-off", off, tag: "t");
            var on = e.CreateObject("on", first);
            Labelled(e, "deep", on, tag: "t");
            Labelled(e, "second", tag: "t");
            Labelled(e, "untagged");
        });
        var e = h.Engine;

        Assert.Equal("deep", e.FindFirst<TextLabel>()!.Text);
        Assert.Equal("deep", e.FindWithTag("t")!.Name);
        Assert.Equal(new[] { "deep", "second" }, e.FindAllWithTag("t").Select(o => o.Name));
        // Tags are compared with case: "T" matches none of the "t" objects.
        Assert.Empty(e.FindAllWithTag("T"));
        Assert.Null(e.FindWithTag("none"));
    }

    [Fact]
    public void The_text_label_lookup_takes_the_own_label_then_children_depth_first_skipping_inactive_ones()
    {
        SceneObject? cell = null, a = null;
        _ = new Headless(e =>
        {
            cell = e.CreateObject("cell");
            Labelled(e, "hidden", cell, active: false);
            a = e.CreateObject("a", cell);
            Labelled(e, "a1", a);
            Labelled(e, "b", cell);
        });
        // A local function, so each call searches afresh and sees the labels and active states as
        // they are at that moment.
        string? Found() => cell!.GetComponentInChildren<TextLabel>()?.Text;

        Assert.Equal("a1", Found());
        a!.SetActive(false);
        Assert.Equal("b", Found());
        cell!.AddComponent<TextLabel>().Text = "own";
        Assert.Equal("own", Found());
        cell.SetActive(false);
        Assert.Null(Found());
    }
}
