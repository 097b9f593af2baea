using System.Diagnostics.CodeAnalysis;

// The frame statistics measure the host's own CPU time per frame; the game's time still comes from its clock.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Huruf.Desktop.Hosting.FrameLoop",
    Justification = "times update and draw for --stats")]
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "type", Target = "~T:Huruf.Desktop.Diagnostics.FrameStats",
    Justification = "turns the stopwatch ticks of --stats into milliseconds")]
// The window paces itself to 60 frames a second between frames, where sleeping the main thread is the point.
[assembly: SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Scope = "member", Target = "~M:Huruf.Desktop.Hosting.WindowSurface.Pace",
    Justification = "waits out the rest of the frame's 60th of a second")]
