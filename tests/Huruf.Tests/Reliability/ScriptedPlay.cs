using System.Globalization;
using System.Numerics;
using Huruf.Game.Scenes;

namespace Huruf.Tests.Reliability;

/// <summary>
/// A desktop-host script that plays stage 1's shipped levels in order, one frame per group of
/// lines, each frame ending in a dump: it spells every answer (the tiles stand unshuffled in the
/// level's letter order), misses now and then and, while it waits, switches the ambience every few frames.
/// </summary>
internal static class ScriptedPlay
{
    private const int FramesPerSecond = 60;

    /// <summary>
    /// The pointer lines of each frame, at most <paramref name="frames"/> frames long. The plan ends
    /// after a whole wait, so no spelled word is still landing (and due for a save) when the script quits.
    /// </summary>
    public static List<List<string>> Frames(int frames)
    {
        var plan = new List<List<string>>();
        var settled = new List<int>();
        void Frame(params string[] lines) => plan.Add(lines.ToList());
        // Waiting, the player keeps switching the ambience, so the save is written every few frames.
        void Wait(double seconds)
        {
            for (int i = 0; i < seconds * FramesPerSecond; i++)
            {
                if (plan.Count % 4 == 0) Frame(Line("press", 554, 60), Line("release", 554, 60));
                else Frame();
            }
            settled.Add(plan.Count);
        }

        Wait(0.5);
        var levels = GameContent.Load().Stage1.Levels;
        for (int level = 0; plan.Count < frames; level = (level + 1) % levels.Count)
        {
            var letters = levels[level].Letters;
            if (level % 2 == 1)
            {
                Frame(Line("press", PlayScene.SlotPositions[0]), Line("release", PlayScene.SlotPositions[0]));
                Wait(0.1);
            }
            foreach (var answer in levels[level].Answers)
            {
                var path = TilesFor(letters, answer);
                Frame(Line("press", path[0]));
                foreach (var p in path.Skip(1)) Frame(Line("move", p));
                Frame(Line("release", path[^1]));
                Wait(0.1 * answer.Length + 0.1);
            }
            Wait(1.5);
        }
        return plan.Take(settled.Last(end => end <= frames)).ToList();
    }

    /// <summary>The script's text: the frames, a dump at the end of each into <paramref name="dumps"/>, then quit.</summary>
    public static string Text(List<List<string>> frames, string dumps)
    {
        var text = new System.Text.StringBuilder();
        for (int k = 0; k < frames.Count; k++)
        {
            foreach (var line in frames[k]) text.AppendLine(line);
            text.AppendLine("dump " + DumpPath(dumps, k));
        }
        text.AppendLine("quit");
        return text.ToString();
    }

    public static string DumpPath(string dumps, int frame) => Path.Combine(dumps, frame.ToString(CultureInfo.InvariantCulture) + ".json");

    private static List<Vector2> TilesFor(string letters, string word)
    {
        var used = new bool[letters.Length];
        var path = new List<Vector2>();
        foreach (var ch in word)
        {
            int i = Enumerable.Range(0, letters.Length).First(t => !used[t] && letters[t] == ch);
            used[i] = true;
            path.Add(PlayScene.SlotPositions[i]);
        }
        return path;
    }

    private static string Line(string command, Vector2 p) => Line(command, p.X, p.Y);

    private static string Line(string command, float x, float y) =>
        string.Create(CultureInfo.InvariantCulture, $"{command} {x} {y}");
}
