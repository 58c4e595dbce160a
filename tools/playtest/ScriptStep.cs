/*
 * Defines the steps a playtest script can hold and reads them from text. Parse cuts a line into a
 * verb and the rest, then builds the matching record with the help of small parsers for fingers,
 * numbers, opponents and keys. Those parsers throw FormatException on bad text, and Script.Run
 * logs its message beside the line. The records only carry values; Script.Do gives them their
 * effect, so a new verb needs a record, a case in Parse and a case there.
 */
using System.Globalization;
using Halfsies.Engine;
using Halfsies.Shell;

namespace Halfsies.Playtest;

/// <summary>One line of a playtest script.</summary>
public abstract record ScriptStep
{
    public sealed record WaitFor(double Seconds) : ScriptStep;

    public sealed record Game(string Name, Opponent Opponent) : ScriptStep;

    public sealed record Dialog(string Name, string? About) : ScriptStep;

    /// <summary>
    /// X and Y are in pixels; Script.Do converts them with AppDriver.PixelToScreen before pressing.
    /// </summary>
    public sealed record Down(long Finger, float X, float Y) : ScriptStep;

    public sealed record Move(long Finger, float X, float Y) : ScriptStep;

    public sealed record Up(long Finger) : ScriptStep;

    public sealed record Tap(string Node) : ScriptStep;

    public sealed record KeyChange(Key Key, bool IsDown) : ScriptStep;

    public sealed record Type(string Text) : ScriptStep;

    public sealed record Shot(string File) : ScriptStep;

    public sealed record Dump : ScriptStep;

    /// <summary>Reads a line; none for a blank line or a comment (#). A line that is not a step throws <see cref="FormatException"/>.</summary>
    public static ScriptStep? Parse(string line)
    {
        line = line.Trim();
        if (line.Length == 0 || line.StartsWith('#'))
            return null;
        // Only the first space parts the verb from the rest. Steps that take free text use rest
        // whole, so "tap Play again" looks for the node "Play again", while the others take single
        // words from w.
        int space = line.IndexOf(' ');
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        var w = rest.Length == 0 ? [] : rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return verb switch
        {
            "wait" => new WaitFor(ParseSeconds(Arg(w, 0, "SECONDS"))),
            "game" => new Game(Arg(w, 0, "GAME"), w.Length > 1 ? ParseOpponent(w[1]) : Opponent.Partner),
            "dialog" => new Dialog(Arg(w, 0, "NAME"), w.Length > 1 ? w[1] : null),
            "down" => new Down(ParseFinger(w), Number(Arg(w, 1, "X")), Number(Arg(w, 2, "Y"))),
            "move" => new Move(ParseFinger(w), Number(Arg(w, 1, "X")), Number(Arg(w, 2, "Y"))),
            "up" => new Up(ParseFinger(w)),
            "tap" => new Tap(rest.Length > 0 ? rest : throw new FormatException("tap wants a NODE")),
            "key" => new KeyChange(ParseKey(Arg(w, 0, "NAME")), UpOrDown(Arg(w, 1, "down|up"))),
            "type" => new Type(rest),
            "shot" => new Shot(rest.Length > 0 ? rest : throw new FormatException("shot wants a FILE")),
            "dump" => new Dump(),
            _ => throw new FormatException($"unknown step '{verb}'"),
        };
    }

    static string Arg(string[] words, int i, string what) => i < words.Length ? words[i] : throw new FormatException($"missing {what}");

    /// <summary>
    /// Arg throws first when there are no words, so words[0] exists by the time the message is
    /// built.
    /// </summary>
    static long ParseFinger(string[] words) =>
        long.TryParse(Arg(words, 0, "ID"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long id)
            ? id
            : throw new FormatException($"finger ID '{words[0]}' is not a whole number");

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine. TryParse accepts "NaN" and
    /// "Infinity", so the finite check is what turns them away.
    /// </summary>
    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
            ? f
            : throw new FormatException($"'{text}' is not a number");

    static double ParseSeconds(string text)
    {
        // Number reads a float, so 0.1 arrives here as about 0.1000000015. Zero is a valid wait; a
        // negative one throws.
        double s = Number(text);
        return s >= 0 ? s : throw new FormatException($"cannot wait {text} seconds");
    }

    static bool UpOrDown(string text) =>
        text switch
        {
            "down" => true,
            "up" => false,
            _ => throw new FormatException($"key wants down or up, not '{text}'"),
        };

    static Opponent ParseOpponent(string text) =>
        OpponentNames.TryParse(text, out var o) ? o : throw new FormatException($"unknown opponent '{text}'");

    /// <summary>A key by its name: a letter, a digit, an arrow, Space, Enter, Escape and the others of <see cref="Key"/>.</summary>
    public static Key ParseKey(string name)
    {
        // Enum names cannot start with a digit, so "7" is turned into Key.D0 + 7, which relies on
        // D0 to D9 being consecutive.
        if (name.Length == 1 && char.IsAsciiDigit(name[0]))
            return Key.D0 + (name[0] - '0');
        // Enum.TryParse also reads numbers as raw enum values, so a name of digits such as "13" is
        // refused before it gets there. Key.None parses as a name too, but is no key to press.
        if (
            !name.All(char.IsAsciiDigit)
            && Enum.TryParse<Key>(name, ignoreCase: true, out var key)
            && Enum.IsDefined(key)
            && key != Key.None
        )
            return key;
        return name.ToLowerInvariant() switch
        {
            "return" => Key.Enter,
            "esc" => Key.Escape,
            "arrowup" => Key.Up,
            "arrowdown" => Key.Down,
            "arrowleft" => Key.Left,
            "arrowright" => Key.Right,
            _ => throw new FormatException($"unknown key '{name}'"),
        };
    }
}
