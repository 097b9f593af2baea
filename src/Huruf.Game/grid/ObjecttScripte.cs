using Huruf.Engine.Core;

namespace Huruf.Game.Grid;

/// <summary>An answer cell's letter index within its answer.</summary>
public sealed class ObjecttScripte : Component
{
    public int Number;
}
