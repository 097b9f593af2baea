using System.Runtime.ExceptionServices;

namespace Huruf.Engine.Core;

/// <summary>
/// Where the engine sends what goes wrong: the writer the host hands down. A programming error (an
/// unknown method name, a throw inside a timed sequence or a delayed call) throws when
/// <see cref="Strict"/> (tests fail loudly); in the app it is reported and the frame goes on.
/// </summary>
public sealed class Faults(TextWriter writer)
{
    public TextWriter Writer { get; } = writer;

    public bool Strict { get; set; } = true;

    public void Report(string message) => Writer.Say(message);

    /// <summary>
    /// A throw from game code run on the engine's behalf. Reported in the app; in strict mode kept in
    /// <paramref name="first"/> so the caller can finish its batch before rethrowing it.
    /// </summary>
    internal void Caught(Exception e, string where, ref ExceptionDispatchInfo? first)
    {
        if (Strict)
        {
            first ??= ExceptionDispatchInfo.Capture(e);
            return;
        }
        Report($"{where} failed: {e}");
    }
}
