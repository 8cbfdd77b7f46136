using System.Globalization;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.UI;

/// <summary>Breaks text into lines that fit a width: at spaces, and inside a word only when the word alone is too wide.</summary>
internal static class TextLineBreaker
{
    /// <summary>
    /// Fills <paramref name="lines"/>; "\n" always starts a new line. A width of infinity only splits at "\n".
    /// Returns true when a word had to be broken between letters.
    /// </summary>
    public static bool Break(string text, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        lines.Clear();
        bool brokeWord = false;
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (float.IsPositiveInfinity(maxWidth) || Fits(paragraph, fontSize, maxWidth, measurer))
            {
                lines.Add(paragraph);
                continue;
            }
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (Fits(candidate, fontSize, maxWidth, measurer))
                {
                    current = candidate;
                    continue;
                }
                if (current.Length > 0) lines.Add(current);
                if (Fits(word, fontSize, maxWidth, measurer)) current = word;
                else
                {
                    current = BreakWord(word, fontSize, maxWidth, measurer, lines);
                    brokeWord = true;
                }
            }
            lines.Add(current);
        }
        return brokeWord;
    }

    /// <summary>Splits a too-wide word between letters (never inside an accented letter); returns the unfinished last piece.</summary>
    private static string BreakWord(string word, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var piece = "";
        var letters = StringInfo.GetTextElementEnumerator(word);
        while (letters.MoveNext())
        {
            var letter = letters.GetTextElement();
            if (piece.Length > 0 && !Fits(piece + letter, fontSize, maxWidth, measurer))
            {
                lines.Add(piece);
                piece = "";
            }
            piece += letter;
        }
        return piece;
    }

    private static bool Fits(string s, float fontSize, float maxWidth, ITextMeasurer measurer) =>
        measurer.Measure(s, fontSize).X <= maxWidth + 0.01f;
}
