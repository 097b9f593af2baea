using Huruf.Engine.Core;

namespace Huruf.Engine.UI;

public enum TextStyle { Normal, Bold }

public enum TextAlign { Center, Left, Right }

/// <summary>A text label drawn in the object's rectangle. A disabled label is not drawn.</summary>
public sealed class TextLabel : Component
{
    private string _text = "";

    /// <summary>Setting the same text again is free: nothing changes and nothing allocates.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (ReferenceEquals(_text, value) || string.Equals(_text, value, StringComparison.Ordinal)) return;
            _text = value;
            Version++;
        }
    }

    /// <summary>Changes each time the text changes, so a renderer can cache its shaped form.</summary>
    public int Version { get; private set; }

    public Rgba Color { get; set; } = Rgba.Black;
    public TextStyle Style { get; set; } = TextStyle.Normal;
    public float FontSize { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.Center;
}
