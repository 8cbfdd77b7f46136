/*
 * Turns replay text into timed input events and hands them to a source that plays them on a clock.
 * Parse cuts the text into lines, ReplayLineReader cuts each line into words, and ParseEvent reads
 * the time before ParseVerb picks the event. The small converters below report bad input by
 * throwing FormatException, which Parse alone catches and rethrows with the file and line.
 */
using System.Globalization;
using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>
/// Scripted input read from a text file (the Desktop's --replay option): one event per line,
/// <c>&lt;seconds&gt; &lt;verb&gt; &lt;arguments&gt;</c>, "#" starting a comment. The format is described in
/// docs/replay-files.md.
/// </summary>
public sealed class ReplayScript
{
    private ReplayScript(IReadOnlyList<TimedInputEvent> events) => Events = events;

    /// <summary>The events in file order.</summary>
    public IReadOnlyList<TimedInputEvent> Events { get; }

    /// <summary>Reads a replay file; a malformed line throws <see cref="ReplayScriptException"/> naming the file and line.</summary>
    public static ReplayScript Load(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>Reads replay text; <paramref name="file"/> only names the source in error messages.</summary>
    public static ReplayScript Parse(string text, string? file = null)
    {
        var events = new List<TimedInputEvent>();
        // A file with CRLF line ends works too: the "\r" left at the end of a line is whitespace
        // to the word splitter.
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var words = ReplayLineReader.Split(lines[n], out var quoteProblem);
            try
            {
                // Thrown inside the try so that an unclosed quote gets a line number like other
                // errors; the words read before the quote are dropped.
                if (quoteProblem != null) throw new FormatException(quoteProblem);
                // Blank and comment-only lines give no words and add no event, but still count
                // towards the line number.
                if (words.Count > 0) events.Add(ParseEvent(words));
            }
            catch (FormatException e)
            {
                // The first bad line ends the parse, so no partial script is returned.
                throw new ReplayScriptException(file, n + 1, e.Message);
            }
        }
        return new ReplayScript(events);
    }

    /// <summary>A source that plays this script against the runtime's clock.</summary>
    public ScriptedInputSource CreateSource(GameTime clock) => new ScriptedInputSource(clock).AddRange(Events);

    private static TimedInputEvent ParseEvent(List<string> w)
    {
        // "NaN" and "Infinity" can parse as doubles, hence the finite check. The invariant culture
        // makes "1.5" read alike on every machine.
        if (!double.TryParse(w[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds)
            || !double.IsFinite(seconds) || seconds < 0)
            throw new FormatException($"\"{w[0]}\" is not a time in seconds (a number from 0 on, with a decimal point)");
        if (w.Count < 2) throw new FormatException("a verb must follow the time");
        return new TimedInputEvent(seconds, ParseVerb(w[1], w));
    }

    /// <summary>
    /// The list still holds the time and the verb, so arguments start at index 2. Expect must run
    /// before they are indexed: a missing word would otherwise raise an exception that Parse does
    /// not catch.
    /// </summary>
    private static InputEvent ParseVerb(string verb, List<string> w)
    {
        switch (verb)
        {
            case "keydown": Expect(w, "<key name>"); return InputEvent.KeyDown(Key(w[2]));
            case "keyup": Expect(w, "<key name>"); return InputEvent.KeyUp(Key(w[2]));
            case "mousedown": Expect(w, "<Mouse0 to Mouse6>"); return InputEvent.KeyDown(MouseButton(w[2]));
            case "mouseup": Expect(w, "<Mouse0 to Mouse6>"); return InputEvent.KeyUp(MouseButton(w[2]));
            case "mousemove": Expect(w, "<x> <y>"); return InputEvent.MouseMoveTo(new Vector2(Number(w[2]), Number(w[3])));
            case "mousedelta": Expect(w, "<dx> <dy>"); return InputEvent.MouseDelta(new Vector2(Number(w[2]), Number(w[3])));
            case "scroll": Expect(w, "<notches>"); return InputEvent.Scroll(new Vector2(0, Number(w[2])));
            case "axis": Expect(w, "\"<axis name>\" <value>"); return InputEvent.Axis(w[2], Number(w[3]));
            case "touchbegin": Expect(w, "<finger> <x> <y>"); return InputEvent.TouchBegin(Finger(w[2]), new Vector2(Number(w[3]), Number(w[4])));
            case "touchmove": Expect(w, "<finger> <x> <y>"); return InputEvent.TouchMove(Finger(w[2]), new Vector2(Number(w[3]), Number(w[4])));
            case "touchend": Expect(w, "<finger>"); return InputEvent.TouchEnd(Finger(w[2]));
            default:
                throw new FormatException($"unknown verb \"{verb}\" (keydown, keyup, mousedown, mouseup, mousemove, mousedelta, scroll, axis, touchbegin, touchmove, touchend)");
        }
    }

    /// <summary>Checks the count of words after the verb against the verb's usage text, one word per placeholder.</summary>
    private static void Expect(List<string> w, string usage)
    {
        // "<finger> <x> <y>" has three "<", so the line needs five words in all; "<Mouse0 to
        // Mouse6>" counts as one.
        int count = usage.Count(c => c == '<');
        if (w.Count - 2 != count) throw new FormatException($"{w[1]} takes {usage}");
    }

    private static KeyCode Key(string name)
    {
        // "None" is a real enum name and parses, so it needs its own test.
        if (!KeyNames.TryParse(name, out var key) || key == KeyCode.None)
            throw new FormatException($"unknown key \"{name}\" (names are case-sensitive, as \"W\" or \"Mouse0\")");
        return key;
    }

    private static KeyCode MouseButton(string name)
    {
        var key = Key(name);
        // Relies on the mouse codes being contiguous, 323 to 329.
        if (key < KeyCode.Mouse0 || key > KeyCode.Mouse6) throw new FormatException($"\"{name}\" is not a mouse button (Mouse0 to Mouse6)");
        return key;
    }

    private static int Finger(string word)
    {
        // NumberStyles.None admits digits only, so "-1" and "+1" fail, as does a number too large
        // for an int.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            throw new FormatException($"\"{word}\" is not a finger number (0, 1, 2 ...)");
        return id;
    }

    private static float Number(string word)
    {
        // Negative values pass; "1e39" exceeds the float range and is refused.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw new FormatException($"\"{word}\" is not a number");
        return v;
    }
}
