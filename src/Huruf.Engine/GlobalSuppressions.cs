using System.Diagnostics.CodeAnalysis;

// The real clock is the one place the engine reads the stopwatch; everything else reads the clock.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Huruf.Engine.Timing.RealClock",
    Justification = "the source of real time")]
