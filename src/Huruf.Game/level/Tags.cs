/*
 * Holds the tag strings passed to FindWithTag; they must match the tags set on the scene objects.
 */
namespace Huruf.Game.Level;

/// <summary>Object tags the components look for.</summary>
public static class Tags
{
    public const string PointsToAide = "PointsToAide";
    public const string Benifices = "Benifices";
    public const string Score = "scor";
    public const string Tile = "obj";
    public const string MainCamera = "MainCamera";
}
