namespace Huruf.Game.Check;

/// <summary>What differs between the two stages' answer checks.</summary>
public sealed record CheckParameters(int MinAnswers, int MaxAnswers, string RevealedSprite)
{
    public const float CellRevealDelay = 0.1f;
    public const float LevelEndDelay = 1.0f;

    public static readonly CheckParameters Stage1 = new(3, 15, "btnn");
    public static readonly CheckParameters Stage2 = new(3, 30, "btnn2");
}
