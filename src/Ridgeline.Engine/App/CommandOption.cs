using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// One option of a program's command line. The parser dispatches on these records and <c>--help</c> is
/// written from them, so the help cannot leave out an option or a value the parser takes.
/// </summary>
public sealed record CommandOption(string Name, string? Argument, string Text)
{
    /// <summary>The values the argument takes when it is one of a list; the help lists each after the text.</summary>
    public IReadOnlyList<string> Values { get; init; } = [];

    public string Usage => Argument == null ? Name : Name + " " + Argument;

    private const int Indent = 2, Column = 22, Width = 100;

    /// <summary>The help lines of <paramref name="options"/>: the usage, then the text wrapped in a column of its own.</summary>
    public static string Help(IEnumerable<CommandOption> options)
    {
        var b = new StringBuilder();
        foreach (var o in options)
        {
            string head = new string(' ', Indent) + o.Usage;
            head = head.Length < Column ? head.PadRight(Column) : head + "  ";
            string text = o.Values.Count == 0 ? o.Text : o.Text + ": " + string.Join(", ", o.Values);
            Wrap(b, head, text);
        }
        return b.ToString();
    }

    private static void Wrap(StringBuilder b, string head, string text)
    {
        var line = new StringBuilder(head);
        bool empty = true;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!empty && line.Length + 1 + word.Length > Width)
            {
                b.Append(line).Append('\n');
                line.Clear().Append(' ', Column);
                empty = true;
            }
            if (!empty) line.Append(' ');
            line.Append(word);
            empty = false;
        }
        b.Append(line).Append('\n');
    }
}
