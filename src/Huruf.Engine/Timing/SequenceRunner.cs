using Huruf.Engine.Core;

namespace Huruf.Engine.Timing;

/// <summary>
/// Runs timed sequences: C# iterators yielding <see cref="Wait"/> (null means "next frame").
/// The first step runs inside <see cref="Start"/>; later steps resume from the frame loop once
/// their wait has elapsed. A sequence ends by itself or when its owner stops existing.
/// </summary>
public sealed class SequenceRunner
{
    // Times are compared with a little slack so that float frame lengths summing to a wait still meet it.
    internal const double Slack = 1e-6;

    private sealed class Running
    {
        public required Component Owner;
        public required IEnumerator<Wait?> Steps;
        public double ResumeAt;
        public bool RealTime;
        public long SteppedFrame;
    }

    private readonly GameTime _time;
    private List<Running> _running = new();
    private List<Running> _spare = new();

    internal SequenceRunner(GameTime time) => _time = time;

    public int Count => _running.Count;

    public void Start(Component owner, IEnumerator<Wait?> steps)
    {
        var run = new Running { Owner = owner, Steps = steps };
        if (Step(run)) _running.Add(run);
    }

    private bool Step(Running run)
    {
        if (!run.Steps.MoveNext()) return false;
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

    /// <summary>Resumes every sequence whose wait has elapsed; sequences started meanwhile wait for the next frame.</summary>
    internal void ResumeDue()
    {
        (_running, _spare) = (_spare, _running);
        _running.Clear();
        for (int i = 0; i < _spare.Count; i++)
        {
            var run = _spare[i];
            if (!run.Owner.Exists) continue;
            var now = run.RealTime ? _time.RealTime : _time.Time;
            // Never step twice in one frame: a wait begun during this frame ends in a later one.
            if (run.SteppedFrame == _time.FrameCount || now + Slack < run.ResumeAt)
            {
                _running.Add(run);
                continue;
            }
            if (Step(run)) _running.Add(run);
        }
        _spare.Clear();
    }

    internal void Clear(Func<Component, bool> keep) => _running.RemoveAll(r => !keep(r.Owner));
}
