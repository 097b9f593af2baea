using System.Buffers;

namespace Huruf.ContentCheck;

/// <summary>How players write a word when the hamza (or the alef maqsura) is left off.</summary>
public static class Hamza
{
    public const string Letters = "أإآءؤئى";

    private static readonly SearchValues<char> Seats = SearchValues.Create(Letters);

    public static bool Holds(string word) => word.AsSpan().IndexOfAny(Seats) >= 0;

    /// <summary>The word with its hamza seats bared and a lone hamza dropped: رأس → راس, ماء → ما, على → علي.</summary>
    public static string Bare(string word)
    {
        var bare = new System.Text.StringBuilder(word.Length);
        foreach (var c in word)
        {
            switch (c)
            {
                case 'أ' or 'إ' or 'آ': bare.Append('ا'); break;
                case 'ؤ': bare.Append('و'); break;
                case 'ئ' or 'ى': bare.Append('ي'); break;
                case 'ء': break;
                default: bare.Append(c); break;
            }
        }
        return bare.ToString();
    }
}
