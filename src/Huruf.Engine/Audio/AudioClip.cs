namespace Huruf.Engine.Audio;

/// <summary>A sound resource, known by its name (the host maps it to content/sounds/NAME.wav).</summary>
public sealed record AudioClip(string Name);
