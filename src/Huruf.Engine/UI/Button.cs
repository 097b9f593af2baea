using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

/// <summary>A button: a press and release over it while interactable is a click.</summary>
public sealed class Button : Component
{
    private List<Action> _onClick = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Binds a method to the click; bound methods run in binding order.</summary>
    public void Bind(Action handler) => _onClick.Add(handler);

    /// <summary>Fires the click bindings, as a pointer click would.</summary>
    public void Click()
    {
        foreach (var handler in _onClick.ToArray()) handler();
    }

    protected internal override void Cloned(IReadOnlyDictionary<SceneObject, SceneObject> map)
    {
        // A clone keeps its template's bindings in a list of its own.
        _onClick = new List<Action>(_onClick);
    }
}
