namespace Huruf.Engine.UI;

/// <summary>A sprite resource, known by its name (the host maps it to content/sprites/NAME.png).</summary>
public sealed record Sprite(string Name);
