using System.Runtime.ExceptionServices;
using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// Runs timed sequences: C# iterators yielding <see cref="Wait"/> (null means "next frame").
/// The first step runs inside <see cref="Start"/>; later steps resume from the frame loop once
/// their wait has elapsed. A sequence ends by itself, by a throw, or when its owner stops existing;
/// its iterator is disposed then, so its <c>finally</c> blocks run. A throw ends only its own
/// sequence: the others due in that frame still resume (see <see cref="Faults"/>). Starting one
/// returns its <see cref="TimedSequence"/>, which can stop it.
/// </summary>
public sealed class SequenceRunner
{
    // Times are compared with a little slack so that float frame lengths summing to a wait still meet it.
    internal const double Slack = 1e-6;

    private readonly GameTime _time;
    private readonly Faults _faults;
    private List<TimedSequence> _running = new();
    private List<TimedSequence> _spare = new();

    internal SequenceRunner(GameTime time, Faults faults)
    {
        _time = time;
        _faults = faults;
    }

    public int Count => _running.Count;

    public TimedSequence Start(Component owner, IEnumerator<Wait?> steps)
    {
        var run = new TimedSequence(this, owner, steps);
        ExceptionDispatchInfo? fault = null;
        if (Step(run, ref fault)) _running.Add(run);
        fault?.Throw();
        return run;
    }

    /// <summary>Runs one step; false when the sequence is over (ended, threw, cancelled), its iterator then disposed.</summary>
    private bool Step(TimedSequence run, ref ExceptionDispatchInfo? fault)
    {
        bool more;
        run.Stepping = true;
        try
        {
            more = run.Steps.MoveNext();
        }
        catch (Exception e)
        {
            run.Stepping = false;
            _faults.Caught(e, $"timed sequence on {run.Owner.Owner.HierarchyPath}", ref fault);
            End(run, ref fault);
            return false;
        }
        run.Stepping = false;
        // Cancelled from inside its own step: it ends here, past the step that asked.
        if (!more || run.CancelRequested)
        {
            End(run, ref fault);
            return false;
        }
        run.SteppedFrame = _time.FrameCount;
        switch (run.Steps.Current)
        {
            case RealWait w:
                run.RealTime = true;
                run.ResumeAt = _time.RealTime + w.Seconds;
                break;
            case GameWait w:
                run.RealTime = false;
                run.ResumeAt = _time.Time + w.Seconds;
                break;
            default:
                run.RealTime = false;
                run.ResumeAt = _time.Time;
                break;
        }
        return true;
    }

    private void End(TimedSequence run, ref ExceptionDispatchInfo? fault)
    {
        if (run.Ended) return;
        run.Ended = true;
        try
        {
            run.Steps.Dispose();
        }
        catch (Exception e)
        {
            _faults.Caught(e, $"ending a timed sequence on {run.Owner.Owner.HierarchyPath}", ref fault);
        }
    }

    /// <summary>Resumes every sequence whose wait has elapsed; sequences started meanwhile wait for the next frame.</summary>
    internal void ResumeDue()
    {
        (_running, _spare) = (_spare, _running);
        _running.Clear();
        ExceptionDispatchInfo? fault = null;
        for (int i = 0; i < _spare.Count; i++)
        {
            var run = _spare[i];
            if (run.Ended) continue;
            if (!run.Owner.Exists)
            {
                End(run, ref fault);
                continue;
            }
            var now = run.RealTime ? _time.RealTime : _time.Time;
            // Never step twice in one frame: a wait begun during this frame ends in a later one.
            if (run.SteppedFrame == _time.FrameCount || now + Slack < run.ResumeAt)
            {
                _running.Add(run);
                continue;
            }
            if (Step(run, ref fault)) _running.Add(run);
        }
        _spare.Clear();
        // Strict mode: the first throw fails the frame once every other sequence has had its turn.
        fault?.Throw();
    }

    /// <summary>Ends a sequence between its steps; one asking from inside its own step ends when that step returns.</summary>
    internal void Cancel(TimedSequence run)
    {
        if (run.Ended) return;
        run.CancelRequested = true;
        if (run.Stepping) return;
        _running.Remove(run);
        ExceptionDispatchInfo? fault = null;
        End(run, ref fault);
        fault?.Throw();
    }
}
