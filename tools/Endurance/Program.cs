using Endurance;

// Endurance runs of the game: "kill" kills the real desktop program at random moments after a change the player
// would mind losing and checks that a restart finds it; "soak" plays thousands of levels headless.
string command = args.Length > 0 ? args[0] : "";
string[] rest = args.Skip(1).ToArray();
try
{
    return command switch
    {
        "kill" => KillTest.Run(Options.Parse(rest)),
        "soak" => Soak.Run(Options.Parse(rest)),
        _ => Usage(),
    };
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return Usage();
}

static int Usage()
{
    Console.Error.WriteLine("""
        usage: Endurance kill [--kills N] [--workers N] [--seed N] [--scenario win|loss|booster|setting]
                              [--program WhiskerTiles.dll] [--keep]
               Endurance soak [--levels N] [--seed N] [--report-every N] [--coins N]
        """);
    return 2;
}
