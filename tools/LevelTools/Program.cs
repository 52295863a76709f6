/*
 * Dispatches the first argument to one of the tool's commands and turns the outcome into the
 * process exit code. The remaining arguments become a CommandLine that the chosen command reads
 * for itself. The number a command returns is passed on unchanged, while a ToolException raised
 * inside it ends as an error on stderr and code 2.
 */
using LevelTools.BlockJam;
using LevelTools.Check;
using LevelTools.Generate;
using LevelTools.Solve;
using LevelTools.Sort;

namespace LevelTools;

public static class Program
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes from each line, so the text must
    /// stay indented at least that far. A new command needs an entry here as well as in the switch
    /// in Main.
    /// </summary>
    private const string USAGE = """
        Level tools. Paths default to the repository's assets/levels files.

          generate --plan FILE --out FILE [--count N] [--summary]
              Builds a level list from a plan (one recipe per line, "index: shape key=value ...");
              --count pads the list with empty levels, --summary prints each level's tiles and layers.
          generate SHAPE [key=value ...] [--preview]
              Prints one level built from a recipe, e.g. "generate pyramid w=5 h=5 seed=2 --preview".
          solve [--levels FILE] [--second FILE] [--seeds 20] [--budget 200000] [--gold] [--from I] [--to J] [--cards FILE]
              Deals every level with each seed and searches for a win with seven slots and no boosters;
              exits with 1 unless levels 0-9 win every seed and the others at least 90 % of them.
          check [--levels FILE] [--second FILE] [--cards FILE]
              Validates the packaged levels; exits with 1 when a level breaks a rule.
          blockjam-check [--levels FILE] [--seeds 8] [--budget 100000] [--taps]
              Checks every block jam level's rules and searches each seed for a win with seven slots and no
              boosters; exits with 1 unless every level is won with every seed. --taps prints a winning order of taps.
          blockjam-generate [--out FILE] [--seeds 8]
              Lays out the block jam levels after the tutorial from the plan, keeping layouts won with every seed.
          sort-generate [--out FILE] [--levels 32] [--budget 200000]
              Writes the sort minigame's levels: the tutorial, then pairs growing from 3 kinds to all 11, each won by the solver.
          sort-check [--levels FILE] [--budget 400000]
              Validates every sort level and solves it without undo, magnet or ads; exits with 1 on a problem.
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help" or "help")
        {
            Console.WriteLine(USAGE);
            // Asking for help succeeds with 0; running without a command prints the same text but
            // counts as misuse, 2.
            return args.Length == 0 ? 2 : 0;
        }
        var options = new CommandLine(args[1..]);
        try
        {
            return args[0] switch
            {
                "generate" => GenerateCommand.Run(options),
                "solve" => SolveCommand.Run(options),
                "check" => CheckCommand.Run(options),
                "blockjam-check" => BlockJamCommand.Check(options),
                "blockjam-generate" => BlockJamCommand.Generate(options),
                "sort-generate" => SortCommand.Generate(options),
                "sort-check" => SortCommand.Check(options),
                _ => Unknown(args[0]),
            };
        }
        catch (ToolException e)
        {
            // Code 2 keeps bad input apart from the 1 that solve returns for levels below the
            // requirement. Other exception types are not caught here.
            Console.Error.WriteLine($"error: {e.Message}");
            return 2;
        }
    }

    private static int Unknown(string command)
    {
        // The complaint goes to stderr and the usage text to stdout, so redirecting output
        // separates them.
        Console.Error.WriteLine($"unknown command \"{command}\"");
        Console.WriteLine(USAGE);
        return 2;
    }
}
