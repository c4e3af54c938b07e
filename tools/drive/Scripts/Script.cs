/*
 * Reads a script line by line and turns each command into calls on the driver. Run cuts a line
 * into tokens with Token, Value makes each token a number or a text, and Do picks the command by
 * the count and types of the results. The first DriveException stops the script and is rethrown
 * with the line's number and text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zintavo.Drive.Bots;

namespace Zintavo.Drive.Scripts;

/// <summary>Carries out a script, one command a line.</summary>
public sealed partial class Script(Driver app, TextWriter output)
{
    public void Run(IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                // A bare # ends the line as a comment, even in the middle of a word, while one
                // inside quotes belongs to a token that starts with a quote and is kept.
                Do([.. Token().Matches(line).TakeWhile(token => token.Value[0] != '#').Select(Value)]);
            }
            catch (DriveException failure)
            {
                throw new DriveException($"Line {index + 1}, {line.Trim()}: {failure.Message}", failure);
            }
        }
    }

    void Do(object[] command)
    {
        // The types matter as much as the words: after "until text", a bare 5 is a float and
        // matches no case, but "5" in quotes is a string and does. An empty or comment line gives
        // an empty list and does nothing.
        switch (command)
        {
            case []: break;
            case ["wait", float seconds]: app.Wait(seconds); break;
            case ["until", "scene", string name]: app.UntilScene(name); break;
            case ["until", "text", string text]: app.UntilText(text); break;
            case ["until", "log", string text]: app.UntilLog(text); break;
            case ["tap", string text]: app.Tap(text); break;
            case ["tap", float x, float y]: app.Tap(new Vector2(x, y)); break;
            case ["drag", float x, float y, float toX, float toY, float seconds]:
                app.Drag(new(x, y), new(toX, toY), seconds); break;
            case ["key", string name]: app.Press(KeyNamed(name)); break;
            case ["key", string name, float seconds]: app.Press(KeyNamed(name), seconds); break;
            case ["type", string text]: app.Type(text); break;
            case ["login"]: app.Login(); break;
            case ["login", string name]: app.Login(name); break;
            case ["play", float gameId]: GameBot.Play(app, (int)gameId); break;
            case ["load", string scene]: app.Load(scene); break;
            case ["background"]: app.SetBackground(true); break;
            case ["foreground"]: app.SetBackground(false); break;
            case ["call"]: app.Call(); break;
            case ["hangup"]: app.HangUp(); break;
            case ["monkey", float seconds]: app.Fumble(seconds); break;
            case ["shot", string file]: app.Shot(file); break;
            case ["stats"]: output.WriteLine(app.Stats.Report()); break;
            default: throw new DriveException("There is no such command.");
        }
    }

    /// <summary>
    /// Case and the word "arrow" are dropped first, so ArrowLeft becomes left and parses as
    /// Key.Left.
    /// </summary>
    static Key KeyNamed(string name) => name.ToLowerInvariant().Replace("arrow", "") switch
    {
        "esc" or "back" => Key.Escape,
        "enter" => Key.Return,
        var plain =>
            Enum.TryParse<Key>(plain, ignoreCase: true, out var key) ? key : throw new DriveException("There is no such key."),
    };

    /// <summary>
    /// Quoted text is tested first so that digits in quotes stay text. The invariant culture keeps
    /// 0.5 a number whatever the machine's locale.
    /// </summary>
    static object Value(Match token) =>
        token.Groups["text"] is { Success: true } quoted ? quoted.Value.Replace("\\\"", "\"")
        : float.TryParse(token.Value, CultureInfo.InvariantCulture, out var number) ? number
        : token.Value;

    /// <summary>
    /// The quoted form comes first, and in it \" does not close the text. A quote that is never
    /// closed falls through to the last form and is read as part of a bare word.
    /// </summary>
    [GeneratedRegex("""
        "(?<text>(?:\\"|[^"])*)"|#|[^\s#]+
        """)]
    private static partial Regex Token();
}
