/*
 * Runs a script line by line against the driver. Run reads a line, Words splits it, and Execute
 * picks the command by the shape of its words; printed values and statistics go to output,
 * failures to report. Commands signal failure by throwing, and Run turns that into a report and a
 * false result. Expect and Until share MemberPath and Comparison, the one testing once and the
 * other until the test holds or time runs out.
 */
using System.Reflection;

namespace Zephrin.Drive;

/// <summary>The script language of <c>docs/drive.md</c>: one command a line.</summary>
sealed class Script(Driver driver, TextWriter output)
{
    static readonly Dictionary<string, Key> keySigns = new()
    {
        ["["] = Key.LeftBracket,
        ["]"] = Key.RightBracket,
        [","] = Key.Comma,
        ["."] = Key.Period,
    };

    /// <summary>Stops at the first line that fails and reports it.</summary>
    public bool Run(TextReader text, TextWriter report)
    {
        for (var number = 1; text.ReadLine() is { } line; number++)
        {
            try
            {
                Execute(Words.Split(line));
                // This stands inside the same try, so that what it throws is reported against the
                // line just run.
                driver.ThrowIfUnhandled();
            }
            catch (Exception exception)
            {
                // Reflection wraps what an invoked member throws, which would hide the real cause.
                var cause = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
                report.WriteLine($"\nThe last log lines:\n  {string.Join("\n  ", driver.RecentLines)}");
                // For a DriveException the message is enough; other exceptions are printed whole,
                // with their stack trace.
                report.WriteLine(
                    $"\nFAILED at line {number}: {line.Trim()}\n  {(cause is DriveException ? cause.Message : cause)}");
                return false;
            }
        }
        return true;
    }

    static double Number(string word) => Literal.As<double>(word);

    /// <summary>
    /// Scripts count y from the top edge and the result counts from the bottom: at a height of 720,
    /// y 20 becomes 700.
    /// </summary>
    static Vector2 Point(string x, string yFromTop) => new((float)Number(x), Screen.Height - (float)Number(yFromTop));

    /// <summary>
    /// Words are joined by single spaces, so New Game and "New Game" give the same text, while
    /// wider gaps survive only inside quotes.
    /// </summary>
    static string Text(string[] words) => string.Join(' ', words.Select(Literal.Unquoted));

    static Key KeyNamed(string word) => keySigns.TryGetValue(Literal.Unquoted(word), out var key) ? key : Literal.As<Key>(word);

    static void Expect(string path, Comparison comparison)
    {
        var found = new MemberPath(path).Read();
        if (!comparison.HoldsFor(found))
            throw new DriveException($"found {path} = {Literal.Format(found)}");
    }

    static void ExpectText(string text, bool shown)
    {
        if (Driver.Sees(text) != shown)
            throw new DriveException($"the visible texts are: {string.Join(" | ", UiQuery.VisibleTexts().Distinct())}");
    }

    void Execute(string[] words)
    {
        switch (words)
        {
            // A blank line, or one with only a comment, gives no words.
            case []: break;
            case ["boot"]: driver.Boot(); break;
            case ["menu"]: driver.Menu(); break;
            case ["fly", var type, var icao, var start]:
                driver.Fly(Literal.As<AircraftID>(type), icao, Literal.As<Driver.Start>(start));
                break;
            case ["choose", var type, var icao, var start]:
                driver.Choose(Literal.As<AircraftID>(type), icao, Literal.As<Driver.Start>(start));
                break;
            case ["start"]: driver.StartFlight(); break;
            case ["wait", var seconds]: driver.Wait(Number(seconds)); break;
            case ["print", var path]: output.WriteLine($"{path} = {Literal.Format(new MemberPath(path).Read())}"); break;
            case ["expect", var path, .. var test]: Expect(path, Comparison.Parse(test)); break;
            // The see and click forms must stay above the general until, which would take "see" as
            // a path. The _ asks for at least one word of text.
            case ["until", var seconds, "see", _, ..]: UntilSeen(Number(seconds), Text(words[3..])); break;
            case ["until", var seconds, "click", _, ..]: driver.ClickWhenFree(Text(words[3..]), Number(seconds)); break;
            case ["until", var seconds, var path, .. var test]: Until(Number(seconds), path, Comparison.Parse(test)); break;
            case ["set", var path, var value]: new MemberPath(path).Write(value); break;
            // The result is dropped and a Task is not awaited here, so the script goes on.
            case ["call", var path]: (new MemberPath(path).Read() as Task)?.Forget(); break;
            case ["click", _, ..]: driver.Click(Text(words[1..])); break;
            case ["tap", _, ..]: driver.Tap(Text(words[1..])); break;
            case ["drag", var x1, var y1, var x2, var y2, var seconds]:
                driver.Drag(Point(x1, y1), Point(x2, y2), Number(seconds));
                break;
            case ["wheel", var steps]: driver.Wheel((float)Number(steps)); break;
            case ["key", var name, "down"]: driver.KeyDown(KeyNamed(name)); break;
            case ["key", var name, "up"]: driver.KeyUp(KeyNamed(name)); break;
            case ["key", var name, "press"]: driver.Press(KeyNamed(name)); break;
            case ["pad", var axis, var share]: driver.MovePad(Literal.As<PadAxis>(axis), (float)Number(share)); break;
            case ["type", _, ..]: driver.Type(Text(words[1..])); break;
            case ["see", _, ..]: ExpectText(Text(words[1..]), shown: true); break;
            case ["unseen", _, ..]: ExpectText(Text(words[1..]), shown: false); break;
            case ["shot", var file]: driver.Shot(Literal.Unquoted(file)); break;
            case ["random", var seconds]: driver.PlayAtRandom(Number(seconds), driver.Seed); break;
            case ["random", var seconds, var seed]: driver.PlayAtRandom(Number(seconds), (int)Number(seed)); break;
            case ["stats"]: output.WriteLine(driver.Stats()); break;
            case ["stats", var name]: output.WriteLine($"{name} {driver.Stats()}"); break;
            default: throw new DriveException("this is no command, or its arguments are wrong");
        }
    }

    /// <summary>
    /// After a timeout ExpectText looks once more and, if the text is still not there, throws with
    /// the visible texts in its message.
    /// </summary>
    void UntilSeen(double seconds, string text)
    {
        if (!driver.RunUntil(() => Driver.Sees(text), seconds))
            ExpectText(text, shown: true);
    }

    void Until(double seconds, string path, Comparison comparison)
    {
        // The path is split once but walked anew at each check, so objects replaced in the
        // meantime are noticed.
        var members = new MemberPath(path);
        if (!driver.RunUntil(Holds, seconds))
            Expect(path, comparison);

        bool Holds()
        {
            try
            {
                return comparison.HoldsFor(members.Read());
            }
            catch (MissingValueException)
            {
                // A missing value may still appear, so this counts as not yet; a misspelt member
                // throws DriveException, which leaves Holds.
                return false;
            }
        }
    }
}
