namespace LevelTools.BlockJam;

/// <summary>One planned level: its zone, how full it is, its walls, pipes (with their counts) and crates, its kinds.</summary>
public sealed record BlockJamRecipe(string Name, int Width, int Rows, float Fill, int Walls, int[] Pipes, int Crates, int Kinds);

/// <summary>The twenty levels after the tutorial, growing from five columns to nine, with pipes and crates from the start.</summary>
public static class BlockJamPlan
{
    public const string GeneratedMarker = "# ---- levels below are made by: dotnet run --project tools/LevelTools -- blockjam-generate ----";

    public static readonly BlockJamRecipe[] Levels =
    [
        new("Warm Up", 5, 5, 0.85f, 0, [2], 0, 3),
        new("First Pipe", 5, 6, 0.85f, 1, [3], 0, 4),
        new("Mystery Box", 5, 6, 0.90f, 1, [2], 2, 4),
        new("Cosy Corner", 5, 7, 0.90f, 2, [3], 2, 5),
        new("Twin Pipes", 5, 7, 0.90f, 2, [3, 3], 2, 5),
        new("Sunny Nook", 5, 8, 0.95f, 2, [4], 3, 6),
        new("Wider Yard", 7, 7, 0.88f, 2, [3, 3], 2, 6),
        new("Crate Party", 7, 7, 0.90f, 3, [3], 5, 6),
        new("Long Hall", 7, 8, 0.90f, 3, [4, 3], 3, 7),
        new("Fish Market", 7, 8, 0.92f, 4, [3, 3], 4, 7),
        new("Yarn Shop", 7, 9, 0.92f, 4, [4, 4], 4, 7),
        new("Busy Street", 7, 9, 0.95f, 3, [3, 3, 3], 4, 8),
        new("Rooftops", 7, 10, 0.95f, 4, [4, 4], 5, 8),
        new("Big Garden", 9, 8, 0.88f, 3, [3, 3], 4, 8),
        new("Milk Run", 9, 8, 0.90f, 4, [4, 3, 3], 5, 8),
        new("Cat Café", 9, 9, 0.90f, 5, [4, 4], 6, 9),
        new("Sleepy Town", 9, 9, 0.92f, 5, [4, 4, 3], 5, 9),
        new("Toy Box", 9, 10, 0.90f, 5, [4, 4], 8, 9),
        new("Grand Jam", 9, 10, 0.93f, 6, [5, 4, 4], 6, 9),
        new("Whisker City", 9, 10, 0.95f, 6, [5, 5, 4], 7, 9),
    ];
}
