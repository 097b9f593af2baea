using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

/// <summary>Receives pointer press, enter and release on its object's rectangle.</summary>
public sealed class PointerTarget : Component
{
    public event Action? Pressed;
    public event Action? Entered;
    public event Action? Released;

    internal void Press() => Pressed?.Invoke();
    internal void Enter() => Entered?.Invoke();
    internal void Release() => Released?.Invoke();
}
