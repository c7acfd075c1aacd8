/*
 * Holds the help text, the option tables and the two parsers to one another. The help is built
 * once from both tables, then searched for the names and values they hold, while each table's
 * entries are fed to the parser that owns them. Fixed rows and names stand beside the loops, so a
 * table that lost an entry cannot pass unnoticed just because there was less to loop over.
 */
using System.Text.RegularExpressions;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Desktop.Tests;

/// <summary><c>--help</c> is written from the tables the parsers read: every option and every value they take is in it.</summary>
public class HelpTests
{
    private static readonly string Help = CommandLine.HelpText(DevStart.Options);
    private static IEnumerable<CommandOption> All => CommandLine.Options.Concat(DevStart.Options);

    [Fact]
    public void TheHelpListsEveryOptionOfTheParsersAndNoOther()
    {
        // Only a name after exactly two spaces at the start of a line counts as listed, so an
        // option mentioned within a description does not. Both sides are sorted sets, which leaves
        // order and repeats out of the comparison.
        var listed = Regex.Matches(Help, @"^  (--[a-z-]+)", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToHashSet();
        Assert.Equal(All.Select(o => o.Name).ToHashSet().OrderBy(n => n), listed.OrderBy(n => n));
    }

    [Fact]
    public void TheParsersTakeEveryOptionOfTheirTables()
    {
        foreach (var o in CommandLine.Options)
        {
            // The value 1 need not suit the option: a complaint about the value still proves the
            // name was recognised, so only "unknown option" fails.
            var args = o.Argument == null ? new[] { o.Name } : new[] { o.Name, "1" };
            var e = Record.Exception(() => CommandLine.Parse(args));
            Assert.False(e?.Message.StartsWith("unknown option", StringComparison.Ordinal) ?? false, $"{o.Name}: {e?.Message}");
        }
        foreach (var o in DevStart.Options)
        {
            var args = o.Argument == null ? new[] { o.Name } : new[] { o.Name, o.Values.FirstOrDefault() ?? "x" };
            string[] rest = [];
            var e = Record.Exception(() => DevStart.Parse(args, out rest));
            // DevStart hands back in rest what it does not take. An ArgumentException also passes,
            // as it shows the option was recognised and its value refused.
            Assert.True(e is ArgumentException || !rest.Contains(o.Name), $"{o.Name} was left for the host");
        }
        // Pins the wording the first loop relies on; if the message changed, that loop would pass
        // whatever the parser did.
        Assert.StartsWith("unknown option", Assert.Throws<ArgumentException>(() => CommandLine.Parse(["--showcases"])).Message);
    }

    [Fact]
    public void EveryValueAnOptionTakesIsInTheHelp()
    {
        // Splitting on spaces and commas makes a value count only as a whole word, so "closer"
        // would not stand in for "close".
        var words = Regex.Split(Help, @"[\s,]+").ToHashSet();
        foreach (var o in All)
            foreach (var v in o.Values)
                Assert.True(words.Contains(v), $"{o.Name} takes {v}, which the help does not list");
    }

    [Theory]
    [InlineData("--showcase", "close")]
    [InlineData("--showcase", "killer")]
    [InlineData("--showcase", "board")]
    [InlineData("--ads", "normal")]
    [InlineData("--page", "CampanionSelection")]
    [InlineData("--page", "CompanionSelection")]
    [InlineData("--page", "OpponentSelection")]
    public void AValueTheHelpListsIsOneTheParserTakes(string option, string value)
    {
        Assert.Contains(value, DevStart.Options.Single(o => o.Name == option).Values);
        string[] context = option == "--showcase" ? ["--play", "0:1@0"] : [];
        Assert.NotNull(DevStart.Parse([.. context, option, value], out _));
    }

    [Theory]
    [InlineData("--showcase")]
    [InlineData("--page")]
    [InlineData("--ads")]
    public void EachListedValueIsTakenAndOthersAreRefused(string option)
    {
        var listed = DevStart.Options.Single(o => o.Name == option).Values;
        // Good and bad values share this context, so once the listed ones parse, the refusal below
        // can only come from "nonsense".
        string[] context = option == "--showcase" ? ["--play", "0:1@0"] : [];
        foreach (var v in listed) DevStart.Parse([.. context, option, v], out _);
        Assert.Throws<ArgumentException>(() => DevStart.Parse([.. context, option, "nonsense"], out _));
    }

    [Fact]
    public void EverySettingAndEachOfItsChoicesIsTakenAndShown()
    {
        foreach (var s in DevOptions.Settings)
        {
            // The help may break a setting's form across lines, so runs of white space are reduced
            // to one space before the search.
            Assert.Contains(s.Form, Regex.Replace(Help, @"\s+", " "));
            if (s.IsRange)
            {
                // Both ends of the range are allowed, and one above the maximum is not. The
                // invariant culture keeps the decimal point a point on machines that write 0,5.
                DevOptions.Parse($"{s.Name}={s.Min.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                DevOptions.Parse($"{s.Name}={s.Max.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
                Assert.Throws<ArgumentException>(() => DevOptions.Parse($"{s.Name}={(s.Max + 1f).ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
            }
            else
            {
                foreach (var c in s.Choices) DevOptions.Parse($"{s.Name}={c}");
                Assert.Throws<ArgumentException>(() => DevOptions.Parse($"{s.Name}=nonsense"));
            }
        }
        // The loop would pass on an empty table; these two names must be in it.
        Assert.Contains(DevOptions.Settings, s => s.Name == "autoshoot");
        Assert.Contains(DevOptions.Settings, s => s.Name == "aimassist");
    }
}
