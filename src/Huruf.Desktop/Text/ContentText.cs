using Huruf.Game.Scenes;

namespace Huruf.Desktop.Text;

/// <summary>The text the content files bring to the screen: each level's letters and answers.</summary>
internal static class ContentText
{
    public static IEnumerable<string> Of(GameContent content)
    {
        foreach (var stage in new[] { content.Stage1, content.Stage2 })
            foreach (var level in stage.Levels)
            {
                yield return level.Letters;
                foreach (var answer in level.Answers) yield return answer;
            }
    }
}
