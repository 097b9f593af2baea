namespace Huruf.ContentCheck;

/// <summary>Every string a player can drag from a level's tiles: 2 to n distinct tiles in any order.</summary>
public static class Arrangements
{
    public static IReadOnlySet<string> Of(string letters)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        var used = new bool[letters.Length];
        var current = new System.Text.StringBuilder();
        void Walk()
        {
            if (current.Length >= 2) found.Add(current.ToString());
            for (int i = 0; i < letters.Length; i++)
            {
                if (used[i]) continue;
                used[i] = true;
                current.Append(letters[i]);
                Walk();
                current.Length--;
                used[i] = false;
            }
        }
        Walk();
        return found;
    }
}
