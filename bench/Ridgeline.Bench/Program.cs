/*
 * Picks a benchmark by the first argument, passes it the remaining ones and returns its result as
 * the exit code.
 */
namespace Ridgeline.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // Without arguments the name is empty and falls through to the usage text.
        var which = args.Length > 0 ? args[0] : "";
        var rest = args.Length > 1 ? args[1..] : Array.Empty<string>();
        switch (which)
        {
            case "loop": return LoopBench.Run(rest);
            case "fight": return FightBench.Run(rest);
            case "tiers": return TierBench.Run(rest);
            case "ads": return AdsBench.Run(rest);
            case "art": return ArtBench.Run(rest);
            default:
                Console.Error.WriteLine("usage: Ridgeline.Bench loop|fight|tiers|ads|art");
                return 2;
        }
    }
}
