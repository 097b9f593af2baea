namespace Huruf.Game.Scenes;

/// <summary>A count of points as Arabic writes it: the noun's form follows the number.</summary>
internal static class ArabicCount
{
    public static string Points(int n) => n switch
    {
        1 => "نقطة واحدة",
        2 => "نقطتين",
        >= 3 and <= 10 => $"{n} نقاط",
        _ => $"{n} نقطة",
    };
}
