/*
 * Holds the scene names that boot and the ad reward check use.
 */
namespace Huruf.Game;

public static class SceneNames
{
    public const string Menu = "Menu";
    public const string Stages = "Stages";
    public const string Stage1 = "gamee 1";
    public const string Stage2 = "gamee 2";
    public const string Stage3 = "gamee 3";
    public const string Stage4 = "gamee 4";

    /// <summary>
    /// The prefix must match the constants above: 2 gives "gamee 2", equal to Stage2.
    /// </summary>
    public static string ForStage(int stage) => "gamee " + stage;
}
