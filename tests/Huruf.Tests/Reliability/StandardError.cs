namespace Huruf.Tests.Reliability;

/// <summary>Captures what the game writes on standard error while it lives (tests run serially).</summary>
internal sealed class StandardError : IDisposable
{
    private readonly TextWriter _previous = Console.Error;
    private readonly StringWriter _captured = new();

    public StandardError() => Console.SetError(_captured);

    public string Text => _captured.ToString();

    public void Dispose() => Console.SetError(_previous);
}
