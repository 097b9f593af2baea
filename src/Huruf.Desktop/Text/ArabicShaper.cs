using System.Buffers;

namespace Huruf.Desktop.Text;

/// <summary>
/// Turns logical-order text into the string to draw glyph by glyph, left to right, with a font that has the
/// Arabic presentation-forms blocks (no OpenType shaping at draw time).
/// </summary>
/// <remarks>
/// Shaping: each Arabic letter takes its contextual form (initial, medial, final from Presentation Forms-B, or
/// Forms-A for the few letters Forms-B lacks) after the Unicode joining types: dual-joining, right-joining,
/// join-causing (tatweel, ZWJ), non-joining (ZWNJ, hamza, anything not Arabic), and transparent (harakat and
/// other combining marks, which never break a join). An isolated form is left as the base letter: the nominal
/// glyph of a letter is its isolated form, and fonts (Noto Sans Arabic among them) shape isolated letters to
/// that glyph (or to a duplicate drawn the same) rather than to the glyph behind U+FE8D and friends. Lam followed by alef, alef with madda, or alef with hamza above or below becomes one of the
/// lam-alef ligatures (isolated or final), and lam with alef maksura one of U+FC43/U+FC86, a ligature the
/// shipped font makes by default. Marks after a letter are put in canonical order (hamza marks first, as
/// OpenType shapers do) and shadda with a vowel or superscript alef becomes one of the U+FC5E-U+FC63 mark
/// ligatures, as the shipped font draws them.
/// Ordering: a small subset of the Unicode bidirectional algorithm for one line with no explicit embeddings
/// (rules P2-P3, W1-W7, N1-N2, I1-I2, L1-L2, and L4 mirroring of brackets): Arabic is reversed, runs of digits
/// and Latin text keep their left-to-right order, and the paragraph is right-to-left when its first strong
/// letter is Arabic. Marks end up just before (to the left of) their base letter, which is where a zero-width
/// mark of the font draws over the glyph that follows it.
/// </remarks>
public static class ArabicShaper
{
    private const int StackChars = 256;

    // Joining types.
    private const byte JoinNone = 0;
    private const byte JoinRight = 1;
    private const byte JoinDual = 2;
    private const byte JoinCausing = 3;
    private const byte JoinTransparent = 4;

    // Bidi classes, the few the subset needs.
    private const byte L = 0;
    private const byte R = 1;
    private const byte AL = 2;
    private const byte EN = 3;
    private const byte AN = 4;
    private const byte ES = 5;
    private const byte ET = 6;
    private const byte CS = 7;
    private const byte NSM = 8;
    private const byte WS = 9;
    private const byte ON = 10;

    private const char Lam = '\u0644';
    private const char Shadda = '\u0651';
    private const char Zwnj = '\u200C';
    private const char Zwj = '\u200D';

    /// <summary>
    /// The isolated presentation form (Forms-B) of U+0621..U+064A, 0 where the letter has none there. For a
    /// dual-joining letter final, initial and medial are the next three codepoints; for a right-joining letter
    /// the final form is the next one.
    /// </summary>
    private static readonly ushort[] IsolatedForms =
    [
        0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, // ء آ أ ؤ إ ئ ا ب ة ت
        0xFE99, 0xFE9D, 0xFEA1, 0xFEA5, 0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, // ث ج ح خ د ذ ر ز س ش
        0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD, 0, 0, 0, 0,                     // ص ض ط ظ ع غ ػ ؼ ؽ ؾ
        0, 0, 0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED,           // ؿ ـ ف ق ك ل م ن ه و
        0xFEEF, 0xFEF1,                                                                 // ى ي
    ];

    /// <summary>Returns the string to draw left to right; text with no Arabic letter comes back as the same instance.</summary>
    public static string ToDisplay(string logical)
    {
        ArgumentNullException.ThrowIfNull(logical);
        if (logical.Length < 2 || !HasArabicLetter(logical)) return logical;

        int n = logical.Length;
        char[]? rentedChars = null;
        byte[]? rentedBytes = null;
        Span<char> chars = n <= StackChars ? stackalloc char[StackChars] : (rentedChars = ArrayPool<char>.Shared.Rent(n));
        Span<byte> bytes = n <= StackChars ? stackalloc byte[StackChars * 2] : (rentedBytes = ArrayPool<byte>.Shared.Rent(n * 2));
        try
        {
            int length = Shape(logical, chars, bytes[..n]);
            length = OrderMarks(chars[..length]);
            var text = chars[..length];
            var classes = bytes[..length];
            var levels = bytes.Slice(n, length);
            for (int i = 0; i < text.Length; i++) classes[i] = BidiClass(text[i]);
            ResolveLevels(text, classes, levels);
            Reorder(text, levels);
            return new string(text);
        }
        finally
        {
            if (rentedChars is not null) ArrayPool<char>.Shared.Return(rentedChars);
            if (rentedBytes is not null) ArrayPool<byte>.Shared.Return(rentedBytes);
        }
    }

    /// <summary>True for a letter (not a digit, mark or punctuation) of the Arabic script.</summary>
    internal static bool IsArabicLetter(char c) => c switch
    {
        >= '\u0620' and <= '\u064A' => c != '\u0640',
        >= '\u066E' and <= '\u06D5' => c is not ('\u0670' or '\u06D4'),
        '\u06EE' or '\u06EF' or (>= '\u06FA' and <= '\u06FC') or '\u06FF' => true,
        >= '\u0750' and <= '\u077F' => true,
        >= '\u08A0' and <= '\u08C9' => true,
        >= '\uFB50' and <= '\uFDFB' => c is < '\uFC5E' or > '\uFC63',
        >= '\uFE80' and <= '\uFEFC' => true,
        _ => false,
    };

    private static bool HasArabicLetter(string s)
    {
        foreach (char c in s)
            if (IsArabicLetter(c)) return true;
        return false;
    }

    // ---- shaping -------------------------------------------------------------------------------------------

    private static int Shape(ReadOnlySpan<char> src, Span<char> dst, Span<byte> joining)
    {
        int n = src.Length;
        for (int i = 0; i < n; i++) joining[i] = JoiningType(src[i]);

        int o = 0;
        bool previousJoinsForward = false; // the last non-transparent character can join the one after it
        for (int i = 0; i < n; i++)
        {
            char c = src[i];
            byte type = joining[i];
            if (type == JoinTransparent)
            {
                if (!IsInvisibleFormat(c)) dst[o++] = c;
                continue;
            }

            int next = i + 1;
            while (next < n && joining[next] == JoinTransparent) next++;

            if (c is Zwj or Zwnj)
            {
                previousJoinsForward = c == Zwj;
                continue;
            }

            bool joinsBack = previousJoinsForward && type is JoinDual or JoinRight or JoinCausing;

            if (c == Lam && next < n && LamAlef(src[next], joinsBack) is var ligature and not '\0'
                && (src[next] != '\u0649' || !JoinsForward(src, joining, next)))
            {
                dst[o++] = ligature;
                for (int k = i + 1; k < next; k++)
                    if (!IsInvisibleFormat(src[k])) dst[o++] = src[k];
                previousJoinsForward = false; // the ligature ends in an alef, which joins nothing after it
                i = next;
                continue;
            }

            bool joinsForward = type is JoinDual or JoinCausing && next < n
                && joining[next] is JoinDual or JoinRight or JoinCausing;
            dst[o++] = type switch
            {
                JoinDual => Form(c, joinsBack ? (joinsForward ? 3 : 1) : (joinsForward ? 2 : 0)),
                JoinRight => Form(c, joinsBack ? 1 : 0),
                _ => c,
            };
            previousJoinsForward = type is JoinDual or JoinCausing;
        }
        return o;
    }

    /// <summary>True when the dual-joining letter at <paramref name="i"/> joins the next letter that is not transparent.</summary>
    private static bool JoinsForward(ReadOnlySpan<char> src, ReadOnlySpan<byte> joining, int i)
    {
        int next = i + 1;
        while (next < src.Length && joining[next] == JoinTransparent) next++;
        return next < src.Length && joining[next] is JoinDual or JoinRight or JoinCausing;
    }

    /// <summary>Form 0 isolated, 1 final, 2 initial, 3 medial; the letter itself where the form does not exist.</summary>
    private static char Form(char c, int form)
    {
        if (form == 0) return c;
        if (c >= '\u0621' && c <= '\u064A')
        {
            if (c == '\u0649' && form >= 2) return form == 2 ? '\uFBE8' : '\uFBE9';
            int isolated = IsolatedForms[c - 0x0621];
            return isolated == 0 ? c : (char)(isolated + form);
        }
        // Letters of Arabic-script languages whose forms sit in Presentation Forms-A: isolated, final, initial, medial.
        int a = c switch
        {
            '\u0671' => 0xFB50, // ٱ alef wasla (right-joining)
            '\u067E' => 0xFB56, // پ
            '\u0686' => 0xFB7A, // چ
            '\u0698' => 0xFB8A, // ژ (right-joining)
            '\u06A4' => 0xFB6A, // ڤ
            '\u06A9' => 0xFB8E, // ک
            '\u06AF' => 0xFB92, // گ
            '\u06CC' => 0xFBFC, // ی
            _ => 0,
        };
        return a == 0 ? c : (char)(a + form);
    }

    /// <summary>
    /// Lam followed by one of these makes a ligature: the four lam-alefs, and lam with a word-final alef
    /// maksura, which the font ligates too.
    /// </summary>
    private static char LamAlef(char alef, bool final) => alef switch
    {
        '\u0649' => final ? '\uFC86' : '\uFC43',
        '\u0622' => final ? '\uFEF6' : '\uFEF5',
        '\u0623' => final ? '\uFEF8' : '\uFEF7',
        '\u0625' => final ? '\uFEFA' : '\uFEF9',
        '\u0627' => final ? '\uFEFC' : '\uFEFB',
        _ => '\0',
    };

    private static byte JoiningType(char c)
    {
        if (c < '\u0600')
            return c >= '\u0300' && c <= '\u036F' ? JoinTransparent : JoinNone;
        if (c <= '\u06FF')
        {
            return c switch
            {
                >= '\u0610' and <= '\u061A' => JoinTransparent,
                '\u061C' => JoinTransparent, // Arabic letter mark
                '\u0620' or '\u0626' or '\u0628' => JoinDual,
                '\u0621' => JoinNone,
                >= '\u0622' and <= '\u0625' => JoinRight,
                '\u0627' or '\u0629' => JoinRight,
                >= '\u062A' and <= '\u062E' => JoinDual,
                >= '\u062F' and <= '\u0632' => JoinRight,
                >= '\u0633' and <= '\u063F' => JoinDual,
                '\u0640' => JoinCausing,
                >= '\u0641' and <= '\u0647' => JoinDual,
                '\u0648' => JoinRight,
                '\u0649' or '\u064A' => JoinDual,
                >= '\u064B' and <= '\u065F' => JoinTransparent,
                '\u066E' or '\u066F' => JoinDual,
                '\u0670' => JoinTransparent,
                >= '\u0671' and <= '\u0673' => JoinRight,
                '\u0674' => JoinNone,
                >= '\u0675' and <= '\u0677' => JoinRight,
                >= '\u0678' and <= '\u0687' => JoinDual,
                >= '\u0688' and <= '\u0699' => JoinRight,
                >= '\u069A' and <= '\u06BF' => JoinDual,
                '\u06C0' => JoinRight,
                '\u06C1' or '\u06C2' => JoinDual,
                >= '\u06C3' and <= '\u06CB' => JoinRight,
                '\u06CC' or '\u06CE' or '\u06D0' or '\u06D1' => JoinDual,
                '\u06CD' or '\u06CF' or '\u06D2' or '\u06D3' or '\u06D5' => JoinRight,
                >= '\u06D6' and <= '\u06DC' => JoinTransparent,
                >= '\u06DF' and <= '\u06E4' => JoinTransparent,
                '\u06E7' or '\u06E8' or (>= '\u06EA' and <= '\u06ED') => JoinTransparent,
                '\u06EE' or '\u06EF' => JoinRight,
                >= '\u06FA' and <= '\u06FC' => JoinDual,
                '\u06FF' => JoinDual,
                _ => JoinNone,
            };
        }
        return c switch
        {
            Zwj => JoinCausing,
            '\u200B' or Zwnj => JoinNone,
            '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069') => JoinTransparent,
            >= '\uFE00' and <= '\uFE0F' => JoinTransparent, // variation selectors
            '\uFEFF' => JoinTransparent,
            _ => JoinNone,
        };
    }

    /// <summary>Format characters that only steer joining or direction: used, then left out of the display string.</summary>
    private static bool IsInvisibleFormat(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or '\uFEFF' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    // ---- marks ---------------------------------------------------------------------------------------------

    private static int CombiningClass(char c) => c switch
    {
        >= '\u064B' and <= '\u0652' => 27 + (c - '\u064B'), // fathatan 27 .. sukun 34
        '\u0670' => 35,
        '\u0618' => 30,
        '\u0619' => 31,
        '\u061A' => 32,
        '\u0655' or '\u0656' or '\u065C' or '\u065F' or '\u06E3' or '\u06EA' or '\u06ED' => 220,
        >= '\u0610' and <= '\u0617' => 230,
        >= '\u0653' and <= '\u065F' => 230,
        >= '\u06D6' and <= '\u06DC' => 230,
        >= '\u06DF' and <= '\u06E4' => 230,
        '\u06E7' or '\u06E8' or '\u06EB' or '\u06EC' => 230,
        >= '\u0300' and <= '\u036F' => 230,
        _ => 0,
    };

    /// <summary>Puts each run of marks in canonical order and folds shadda with a vowel into its ligature mark.</summary>
    private static int OrderMarks(Span<char> text)
    {
        int o = 0;
        for (int i = 0; i < text.Length;)
        {
            if (CombiningClass(text[i]) == 0)
            {
                text[o++] = text[i++];
                continue;
            }
            int start = i;
            while (i < text.Length && CombiningClass(text[i]) != 0) i++;
            var run = text[start..i];
            for (int a = 1; a < run.Length; a++) // stable insertion sort by combining class
            {
                char m = run[a];
                int cc = CombiningClass(m), b = a - 1;
                for (; b >= 0 && CombiningClass(run[b]) > cc; b--) run[b + 1] = run[b];
                run[b + 1] = m;
            }
            MoveModifierMarksFirst(run);
            for (int k = 0; k < run.Length; k++)
            {
                char m = run[k];
                if (k + 1 < run.Length && ShaddaLigature(m, run[k + 1]) is var lig and not '\0')
                {
                    text[o++] = lig;
                    k++;
                }
                else
                {
                    text[o++] = m;
                }
            }
        }
        return o;
    }

    /// <summary>
    /// The Arabic mark transient reordering (UAX #53), as OpenType shapers do it: hamza above and below and the
    /// other modifier marks at the head of their combining class (220, then 230) go to the front of the run.
    /// </summary>
    private static void MoveModifierMarksFirst(Span<char> run)
    {
        int start = 0, i = 0;
        for (int cc = 220; cc <= 230; cc += 10)
        {
            while (i < run.Length && CombiningClass(run[i]) < cc) i++;
            if (i == run.Length) break;
            if (CombiningClass(run[i]) > cc) continue;
            int j = i;
            while (j < run.Length && CombiningClass(run[j]) == cc && IsModifierMark(run[j])) j++;
            if (i == j) continue;
            run[start..i].Reverse(); // rotate run[i..j) to the front of run[start..j)
            run[i..j].Reverse();
            run[start..j].Reverse();
            start += j - i;
            i = j;
        }
    }

    private static bool IsModifierMark(char c) => c is '\u0654' or '\u0655' or '\u0658' or '\u06DC' or '\u06E3' or '\u06E7' or '\u06E8';

    private static char ShaddaLigature(char first, char second) => (first, second) switch
    {
        ('\u064C', Shadda) => '\uFC5E',
        ('\u064D', Shadda) => '\uFC5F',
        ('\u064E', Shadda) => '\uFC60',
        ('\u064F', Shadda) => '\uFC61',
        ('\u0650', Shadda) => '\uFC62',
        (Shadda, '\u0670') => '\uFC63',
        _ => '\0',
    };

    // ---- bidi ----------------------------------------------------------------------------------------------

    private static byte BidiClass(char c)
    {
        if (c < 0x80)
        {
            return c switch
            {
                >= '0' and <= '9' => EN,
                >= 'A' and <= 'Z' or >= 'a' and <= 'z' => L,
                '+' or '-' => ES,
                '#' or '$' or '%' => ET,
                ',' or '.' or '/' or ':' => CS,
                ' ' or '\t' or '\f' => WS,
                _ => ON,
            };
        }
        return c switch
        {
            '\u00A0' => CS,
            '\u00A2' or '\u00A3' or '\u00A4' or '\u00A5' or '\u00B0' or '\u00B1' => ET,
            '\u00B2' or '\u00B3' or '\u00B9' => EN,
            '\u00AA' or '\u00B5' or '\u00BA' => L,
            < '\u00C0' or '\u00D7' or '\u00F7' => ON,
            < '\u0590' => CombiningClass(c) != 0 ? NSM : L,
            < '\u0600' => R, // Hebrew
            >= '\u0600' and <= '\u0605' => AN,
            '\u0609' or '\u060A' or '\u066A' => ET,
            '\u060C' => CS,
            >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' or '\u06DD' => AN,
            >= '\u06F0' and <= '\u06F9' => EN,
            < '\u0900' => CombiningClass(c) != 0 ? NSM : AL,
            >= '\u2000' and <= '\u200A' or '\u2028' or '\u205F' => WS,
            '\u200E' => L,
            '\u200F' => R,
            >= '\u2010' and <= '\u206F' => c is '\u2030' or '\u2031' or '\u2032' or '\u2033' or '\u2034' ? ET : ON,
            >= '\u20A0' and <= '\u20CF' => ET,
            '\u2212' or '\u2213' => ES,
            >= '\u2100' and <= '\u2BFF' => ON,
            >= '\u3000' and <= '\u303F' => c == '\u3000' ? WS : ON,
            >= '\uD800' and <= '\uDFFF' => ON, // astral: mostly symbols and emoji here
            >= '\uFB1D' and <= '\uFB4F' => R,
            >= '\uFC5E' and <= '\uFC63' => NSM, // the shadda ligatures stand for marks
            >= '\uFB50' and <= '\uFDFF' => AL,
            >= '\uFE70' and <= '\uFEFE' => AL,
            >= '\uFE50' and <= '\uFE6F' or >= '\uFF01' and <= '\uFF0F' => ON,
            _ => L,
        };
    }

    /// <summary>Fills <paramref name="levels"/> (0 or 1 for text, 2 for numbers in a right-to-left paragraph) and returns the paragraph level.</summary>
    private static int ResolveLevels(ReadOnlySpan<char> text, Span<byte> t, Span<byte> levels)
    {
        int n = t.Length;
        int paragraph = 0;
        for (int i = 0; i < n; i++)
        {
            if (t[i] == L) break;
            if (t[i] is R or AL) { paragraph = 1; break; }
        }
        byte sos = paragraph == 1 ? R : L;

        // W1: a mark takes the class of what precedes it.
        for (int i = 0; i < n; i++)
            if (t[i] == NSM) t[i] = i == 0 ? sos : t[i - 1];
        // W2, W3: European digits after Arabic letters are Arabic numbers; AL is R.
        byte lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            byte c = t[i];
            if (c is L or R or AL) lastStrong = c;
            else if (c == EN && lastStrong == AL) t[i] = AN;
        }
        for (int i = 0; i < n; i++)
            if (t[i] == AL) t[i] = R;
        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < n; i++)
        {
            byte c = t[i], before = t[i - 1], after = t[i + 1];
            if (c == ES && before == EN && after == EN) t[i] = EN;
            else if (c == CS && before == after && before is EN or AN) t[i] = before;
        }
        // W5: terminators (%, $) next to European digits belong to the number.
        for (int i = 0; i < n; i++)
        {
            if (t[i] != ET) continue;
            int end = i;
            while (end < n && t[end] == ET) end++;
            bool number = (i > 0 && t[i - 1] == EN) || (end < n && t[end] == EN);
            for (int k = i; k < end; k++) t[k] = number ? EN : ON;
            i = end - 1;
        }
        // W6: what is left of separators is neutral. W7: European digits in Latin context are L.
        lastStrong = sos;
        for (int i = 0; i < n; i++)
        {
            byte c = t[i];
            if (c is ES or CS or ET) t[i] = ON;
            else if (c is L or R) lastStrong = c;
            else if (c == EN && lastStrong == L) t[i] = L;
        }
        // N1, N2: a run of neutrals takes the direction around it when both sides agree (numbers count as R),
        // the paragraph's otherwise.
        byte embedding = sos;
        for (int i = 0; i < n; i++)
        {
            if (t[i] is not (WS or ON)) continue;
            int end = i;
            while (end < n && t[end] is WS or ON) end++;
            byte before = i == 0 ? sos : StrongForNeutrals(t[i - 1]);
            byte after = end == n ? sos : StrongForNeutrals(t[end]);
            byte resolved = before == after ? before : embedding;
            for (int k = i; k < end; k++) t[k] = resolved;
            i = end - 1;
        }
        // I1, I2.
        for (int i = 0; i < n; i++)
        {
            byte c = t[i];
            levels[i] = (byte)(paragraph == 0
                ? c switch { R => 1, AN or EN => 2, _ => 0 }
                : c switch { L or EN or AN => 2, _ => 1 });
        }
        // L1: trailing whitespace goes back to the paragraph level.
        for (int i = n - 1; i >= 0 && text[i] is ' ' or '\t' or '\f' or '\u00A0' or (>= '\u2000' and <= '\u200A'); i--)
            levels[i] = (byte)paragraph;
        return paragraph;
    }

    private static byte StrongForNeutrals(byte c) => c is EN or AN ? R : c;

    /// <summary>L4 then L2: mirrors brackets at odd levels and reverses each run from the highest level down to the lowest odd one.</summary>
    private static void Reorder(Span<char> text, Span<byte> levels)
    {
        int max = 0, minOdd = int.MaxValue;
        for (int i = 0; i < text.Length; i++)
        {
            byte l = levels[i];
            if (l > max) max = l;
            if ((l & 1) == 1)
            {
                if (l < minOdd) minOdd = l;
                text[i] = Mirror(text[i]);
            }
        }
        for (int level = max; level >= minOdd; level--)
        {
            for (int i = 0; i < text.Length; i++)
            {
                if (levels[i] < level) continue;
                int end = i;
                while (end < text.Length && levels[end] >= level) end++;
                text[i..end].Reverse();
                levels[i..end].Reverse();
                i = end;
            }
        }
        // A surrogate pair inside reversed text came out low-high: put it back.
        for (int i = 0; i + 1 < text.Length; i++)
        {
            if (char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i + 1]))
            {
                (text[i], text[i + 1]) = (text[i + 1], text[i]);
                i++;
            }
        }
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        '\u2039' => '\u203A',
        '\u203A' => '\u2039',
        _ => c,
    };
}
