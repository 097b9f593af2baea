using System.Numerics;
using Huruf.Desktop.Input;
using Huruf.Desktop.Options;
using Huruf.Engine.Core;
using Huruf.Engine.UI;

namespace Huruf.Desktop.Scripting;

/// <summary>
/// Plays a script against the running game. At the start of each frame the lines that are due run
/// until a wait, a screenshot or a dump; pointer lines queue events for that frame's tick, and a
/// screenshot or dump is taken at the end of that frame, so it sees the lines above it.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands)
{
    // Frame times add up in floating point; without slack, 30 steps of 1/60 could fall short of 0.5.
    private const double Slack = 1e-9;

    private int _next;
    private double? _resumeAt;

    public bool Finished => _next >= commands.Count && _resumeAt is null;

    public bool QuitRequested { get; private set; }

    /// <summary>A dump or screenshot to take once this frame is ticked and drawn, or null.</summary>
    public ScriptCommand? EndOfFrame { get; private set; }

    public void RunDue(double now, GameEngine engine, InputRouter input)
    {
        EndOfFrame = null;
        if (_resumeAt is { } at)
        {
            if (now + Slack < at) return;
            _resumeAt = null;
        }
        while (_next < commands.Count && !QuitRequested)
        {
            var command = commands[_next++];
            switch (command)
            {
                case WaitCommand wait:
                    _resumeAt = now + wait.Seconds;
                    if (now + Slack < _resumeAt) return;
                    _resumeAt = null;
                    break;
                case PointerCommand p:
                    input.Send(p.Kind, new Vector2(p.X, p.Y));
                    break;
                case ClickCommand click:
                    var target = engine.Find(click.ObjectName)
                        ?? throw new UsageException(click.Line.Describe($"no active object named \"{click.ObjectName}\" in scene \"{engine.ActiveSceneName}\""));
                    var centre = new Vector2(target.Position.X, target.Position.Y);
                    input.Send(PointerKind.Press, centre);
                    input.Send(PointerKind.Release, centre);
                    break;
                case ScreenshotCommand or DumpCommand:
                    EndOfFrame = command;
                    return;
                case QuitCommand:
                    QuitRequested = true;
                    break;
            }
        }
    }
}
