using Engine;

/// <summary>The block jam's pictures: a glossy cube and a cat face per kind, the ground cell, walls, pipes and crates.</summary>
public static class BlockJamArt
{
    private const string Dir = "art/ui/minigame/blockjam/";
    /// <summary>A cube picture is one scene unit wide.</summary>
    public const float PixelsPerUnit = 128f;

    private static readonly string[] cubes = ["red", "blue", "yellow", "green", "purple", "orange", "teal", "pink", "white"];
    /// <summary>The cat face of each kind (from the sort cards' faces, skipping the whole-cat picture).</summary>
    private static readonly int[] faces = [0, 1, 3, 4, 5, 6, 7, 8, 9];
    /// <summary>The ninth kind is a white cube tinted a warm tabby brown.</summary>
    private static readonly Color tabby = new(0.86f, 0.64f, 0.44f, 1f);

    public static readonly Color Dimmed = new(0.7f, 0.7f, 0.76f, 1f);
    public static readonly Color WallTint = new(0.62f, 0.67f, 0.8f, 1f);
    public static readonly Color PipeTint = new(0.45f, 0.5f, 0.62f, 1f);
    public static readonly Color CrateTint = new(0.78f, 0.55f, 0.32f, 1f);
    public static readonly Color SlotTint = new(1f, 1f, 1f, 0.75f);
    public static readonly Color SideSlotTint = new(0.85f, 0.9f, 1f, 0.55f);

    public static Sprite Cube(BlockType kind) => Load(Dir + "block_" + cubes[(int)kind] + ".png");
    public static Color CubeTint(BlockType kind) => kind == BlockType.Cat10 ? tabby : Color.white;
    public static Sprite Face(BlockType kind) => Assets.LoadSprite($"art/ui/minigame/sort/face_{faces[(int)kind]}.png", 160f * 1.35f);
    public static Sprite WhiteCube => Load(Dir + "block_white.png");
    public static Sprite Cell => Load(Dir + "cell.png");
    public static Sprite Shadow => Assets.LoadSprite(ThemeArt.Shadow, 128f * 1.05f);
    public static Sprite Question => Assets.LoadSprite("art/ui/question.png", 256f * 1.4f);
    public static Sprite Arrow => Assets.LoadSprite("art/ui/arrow_right.png", 256f * 1.6f);
    public static Sprite Sparkle => Assets.LoadSprite("art/ui/sparkles.png", 256f);

    private static Sprite Load(string path) => Assets.LoadSprite(path, PixelsPerUnit);
}
