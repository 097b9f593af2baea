/*
 * Checks what cloning an object tree copies, where the copied references point and when the copy
 * comes to life. Build makes a template with an active and an inactive child, plus a component
 * whose fields refer inside and outside the tree. The tests alter the template after boot, clone
 * it, and compare the copy, the template and the shared log.
 */
using System.Numerics;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Tests.Engine;

public class CloneTests
{
    /// <summary>
    /// Holds a reference in each shape a clone has to handle: the object itself, a child, a child's
    /// component, something outside the tree, an array and a list.
    /// </summary>
    private sealed class Links : Component
    {
        public SceneObject? Self;
        public SceneObject? Kid;
        public TextLabel? KidLabel;
        public SceneObject? Outside;
        public SceneObject[] Row = Array.Empty<SceneObject>();
        public List<TextLabel> Labels = new();
    }

    private sealed record Scene(SceneObject Template, SceneObject Kid, SceneObject Sleepy, SceneObject Outside, SceneObject Holder);

    /// <summary>
    /// The scene callback runs inside the Headless constructor, so the captured record is filled by
    /// the time it is returned.
    /// </summary>
    private static (Headless, Scene, List<string>) Build()
    {
        var log = new List<string>();
        Scene? scene = null;
        var h = new Headless(e =>
        {
            var outside = e.CreateObject("outside");
            var holder = e.CreateObject("holder");
            holder.Position = new Vector3(10, 10, 0);
            var template = e.CreateObject("tpl");
            template.Tag = "tile";
            template.Size = new Vector2(30, 20);
            template.AddComponent<TextLabel>().Text = "old";
            Probe.On(template, log);
            var kid = e.CreateObject("kid", template);
            kid.AddComponent<Image>();
            var kidLabel = kid.AddComponent<TextLabel>();
            kidLabel.Text = "k";
            var sleepy = e.CreateObject("sleepy", template);
            // Hidden before its probe is added, so the probe's creation step stays pending until
            // someone activates the object.
            sleepy.SetActive(false);
            Probe.On(sleepy, log);
            var links = template.AddComponent<Links>();
            links.Self = template;
            links.Kid = kid;
            links.KidLabel = kidLabel;
            links.Outside = outside;
            links.Row = new[] { kid, sleepy, outside };
            links.Labels = new List<TextLabel> { kidLabel };
            scene = new Scene(template, kid, sleepy, outside, holder);
        });
        return (h, scene!, log);
    }

    [Fact]
    public void A_clone_copies_the_current_state_and_runs_its_creation_step_at_clone_time()
    {
        var (h, s, log) = Build();
        // These three changes come after the scene was built, so a clone made from the state at
        // build time would fail the checks below.
        s.Template.GetComponent<TextLabel>()!.Text = "new";
        s.Kid.GetComponent<TextLabel>()!.Enabled = false;
        s.Template.GetComponent<Probe>()!.Enabled = false;
        log.Clear();

        var copy = h.Engine.Clone(s.Template, new Vector3(100, 50, 0), 0f, s.Holder);

        // No frame has run since the clear, so the entry was logged inside Clone. A disabled
        // component still gets its creation step, while the copy of the inactive child does not.
        Assert.Equal(new[] { "tpl:created" }, log);
        Assert.Same(s.Holder, copy.Parent);
        // The holder stands at (10, 10), yet the copy is at exactly (100, 50): the position passed
        // to Clone is a world position, not an offset from the parent.
        Assert.Equal(new Vector3(100, 50, 0), copy.Position);
        Assert.Equal(("tpl", "tile", new Vector2(30, 20)), (copy.Name, copy.Tag, copy.Size));
        Assert.Equal("new", copy.GetComponent<TextLabel>()!.Text);
        Assert.False(copy.GetComponent<Probe>()!.Enabled);
        var kid = copy.FindChild("kid")!;
        Assert.False(kid.GetComponent<TextLabel>()!.Enabled);
        Assert.Equal("k", kid.GetComponent<TextLabel>()!.Text);
        var sleepy = copy.FindChild("sleepy")!;
        Assert.False(sleepy.ActiveSelf);

        sleepy.SetActive(true);
        // Activating the copied child runs its own pending creation step and leaves the template's
        // child inactive.
        Assert.Equal(new[] { "tpl:created", "sleepy:created" }, log);
        Assert.False(s.Sleepy.ActiveSelf);
    }

    [Fact]
    public void References_into_the_copied_tree_point_at_the_copies_and_the_template_keeps_its_own()
    {
        var (h, s, _) = Build();
        // The image was added before the label and is removed with no frame run in between. The
        // label reference must still lead to the copied label although the component ahead of it
        // is going away.
        h.Engine.RemoveComponent(s.Kid.GetComponent<Image>()!);

        var copy = h.Engine.Clone(s.Template, Vector3.Zero, 0f, null);

        var links = copy.GetComponent<Links>()!;
        var kid = copy.FindChild("kid")!;
        var sleepy = copy.FindChild("sleepy")!;
        Assert.Same(copy, links.Self);
        Assert.Same(kid, links.Kid);
        Assert.Same(kid.GetComponent<TextLabel>(), links.KidLabel);
        Assert.Same(s.Outside, links.Outside);
        // The array mixes both kinds: entries inside the tree are swapped for their copies, and
        // the outside one stays the same object, in the same order.
        Assert.Equal(new[] { kid, sleepy, s.Outside }, links.Row);
        Assert.Equal(new[] { kid.GetComponent<TextLabel>() }, links.Labels);

        var original = s.Template.GetComponent<Links>()!;
        Assert.Same(s.Template, original.Self);
        // The template's own array and list must be untouched, so the copy can't share those
        // collections with it.
        Assert.Equal(new[] { s.Kid, s.Sleepy, s.Outside }, original.Row);
        Assert.Same(s.Kid.GetComponent<TextLabel>(), Assert.Single(original.Labels));
    }

    [Fact]
    public void A_clone_starts_on_the_next_frame()
    {
        var (h, s, log) = Build();
        h.Step();
        log.Clear();

        // The label is changed only after Clone returns, so the creation entry still reads tpl and
        // the later ones read copy.
        h.Engine.Clone(s.Template, Vector3.Zero, 0f, null).GetComponent<Probe>()!.Label = "copy";
        h.Step();

        Assert.Equal(new[] { "tpl:created", "copy:started", "tpl:frame", "copy:frame" }, log);
    }
}
