/*
 * Turns the parsed level list into templates that build a playable level on demand. LoadLevels
 * reads the text, Templates wraps each entry in a lambda, and running that lambda calls Build,
 * which lays the cell boxes first and then adds blocks, pipes and crates. Colliders and game
 * components sit under the level root, while block looks and pipe counts go under the roots given
 * in Stage and follow their objects by reference. Stage is shared by all the templates of one
 * call, so it must be filled before a template is run.
 */
using System.Collections.Generic;
using Engine;

/// <summary>
/// Makes the level templates of the block jam from the packaged level list: each level is a root with a ground or
/// obstacle box on every one of the 90 cells (so the rays find every cell), its blocks, pipes and crates, and their
/// looks.
/// </summary>
public static class BlockJamLevelTemplates
{
    public const string LevelListPath = "data/blockjam_levels.txt";

    /// <summary>What the templates draw into: the camera, the root of moving looks, the layer of pipe counts.</summary>
    public sealed class Stage
    {
        public Camera cam;
        public Transform looks;
        public Transform labels;
        /// <summary>
        /// Handed to each level that is built, so the levels made from one stage share this queue.
        /// </summary>
        public BlockQueue queue;
        public int blockLayer;
        public BlockJamEffects effects;
    }

    /// <summary>
    /// A mutable holder: the property changes the text inside it and never has to replace the value
    /// kept by WorldLocal.
    /// </summary>
    private sealed class Override { public string text; }
    private static readonly WorldLocal<Override> levelTextOverride = new(() => new Override());

    /// <summary>A level list the scene plays instead of the packaged one (for tests); none for the packaged list.</summary>
    public static string LevelTextOverride
    {
        get => levelTextOverride.Value.text;
        set => levelTextOverride.Value.text = value;
    }

    /// <summary>The packaged levels; a missing or broken list logs its errors and answers what could be read.</summary>
    public static List<BlockJamLevelData> LoadLevels()
    {
        // Only a null override falls through to the packaged file, so setting the property back to
        // null restores the packaged levels.
        string text = LevelTextOverride ?? Assets.LoadText(LevelListPath);
        if (text is null)
        {
            Debug.LogError("Block jam: the level list " + LevelListPath + " is missing");
            return new List<BlockJamLevelData>();
        }
        // Parse fills this list as well as returning levels, so a bad entry is logged and the
        // levels that were read can still be played.
        var errors = new List<string>();
        List<BlockJamLevelData> levels = BlockJamLevelFile.Parse(text, errors);
        foreach (string e in errors) Debug.LogError("Block jam: " + e);
        return levels;
    }

    /// <summary>
    /// Nothing is built here; each template builds its level when it is asked to, under the parent
    /// it is given. An empty list gives an empty array.
    /// </summary>
    public static Template<Blockjam_Level>[] Templates(IReadOnlyList<BlockJamLevelData> levels, Stage stage)
    {
        var templates = new Template<Blockjam_Level>[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            // A local of the loop body, so each lambda keeps its own level. Reading levels[i]
            // inside the lambda would use the final i, which equals levels.Count and is out of
            // range.
            BlockJamLevelData data = levels[i];
            templates[i] = new Template<Blockjam_Level>("BlockJamLevel" + i, parent => Build(data, stage, parent));
        }
        return templates;
    }

    private static Blockjam_Level Build(BlockJamLevelData data, Stage stage, Transform parent)
    {
        var root = new GameObject("Level " + data.name, false, parent);
        Blockjam_Level level = root.AddComponent<Blockjam_Level>();
        level.levelName = data.name;
        level.gameZoneWidth = data.width;
        level.blockQueue = stage.queue;
        level.mysteryBlockCount = data.crates.Count;
        // Lets the level make further blocks later with the same stage, through the same method
        // that makes the starting blocks below.
        level.blockPrefab = p => MakeBlock(p, stage);

        // Crate and pipe cells get their own box from MakeCrate or MakeSpawner, so the loop below
        // must not put a wall box there too.
        var special = new HashSet<Vector2Int>(data.crates);
        foreach (BlockJamLevelData.SpawnerPlace s in data.spawners) special.Add(s.cell);
        Transform t = root.transform;
        for (int x = 0; x < AStarPathFinding.Width; x++)
        for (int y = 0; y < AStarPathFinding.Height; y++)
        {
            var cell = new Vector2Int(x, y);
            Vector3 at = AStarPathFinding.CoordinationToWorldPos(cell);
            bool inZone = data.InZone(cell);
            // A ground box is centred half a unit below the cell point and an obstacle half a unit
            // above it. Only ground boxes get the ground tag.
            if (data.ground[x, y]) Box("Ground", t, at, new Vector3(0f, -0.5f, 0f)).tag = BlockJam_MinigameManager.GroundTag;
            else if (!special.Contains(cell)) Box(inZone ? "Wall" : "Outside", t, at, new Vector3(0f, 0.5f, 0f));
            // Cells outside the zone keep their collider but get no drawing.
            if (!inZone) continue;
            BlockJamLooks.Cell(t, stage.cam, at, Color.white);
            if (!data.ground[x, y] && !special.Contains(cell)) BlockJamLooks.Wall(t, stage.cam, at);
        }

        foreach (BlockJamLevelData.BlockPlace b in data.blocks)
        {
            Block block = MakeBlock(t, stage);
            // MakeBlock leaves the kind and the position open, so both are set here for a starting
            // block.
            block.BlockType = b.kind;
            block.tf.position = AStarPathFinding.CoordinationToWorldPos(b.cell);
        }

        var spawners = new List<BlockSpawner>();
        foreach (BlockJamLevelData.SpawnerPlace s in data.spawners) spawners.Add(MakeSpawner(t, stage, s, level));
        level.spawners = spawners.ToArray();
        foreach (Vector2Int c in data.crates) MakeCrate(t, stage, c, level);
        return level;
    }

    private static GameObject Box(string name, Transform parent, Vector3 at, Vector3 centre)
    {
        var go = new GameObject(name, false, parent);
        go.transform.position = at;
        BoxCollider box = go.AddComponent<BoxCollider>();
        // The shift is in the collider only; the object itself stays on the cell point, so looks
        // that follow it need their own height offset.
        box.center = centre;
        return go;
    }

    public static Block MakeBlock(Transform parent, Stage stage)
    {
        var go = new GameObject("Block", false, parent) { layer = stage.blockLayer };
        Block block = go.AddComponent<Block>();
        block.tf = go.transform;
        block.boxCol = go.AddComponent<BoxCollider>();
        // Half of the 0.9 height, so the collider reaches from 0 to 0.9 above the block's own
        // point.
        block.boxCol.center = new Vector3(0f, 0.45f, 0f);
        block.boxCol.size = new Vector3(0.9f, 0.9f, 0.9f);
        // The look hangs under the shared looks root, not under the block, and follows it through
        // block.tf. That is why tf is set first.
        block.look = BlockJamLooks.Block(stage.looks, stage.cam, block.tf);
        block.look.effects = stage.effects;
        return block;
    }

    private static BlockSpawner MakeSpawner(Transform parent, Stage stage, BlockJamLevelData.SpawnerPlace place, Blockjam_Level level)
    {
        GameObject go = Box("Spawner", parent, AStarPathFinding.CoordinationToWorldPos(place.cell), new Vector3(0f, 0.5f, 0f));
        BlockSpawner spawner = go.AddComponent<BlockSpawner>();
        spawner.tf = go.transform;
        spawner.direct = place.direction;
        spawner.blockCount = place.count;
        spawner.level = level;
        BoardLook look = BlockJamLooks.Pipe(parent, stage.cam, go.transform, place.direction);
        // This is the drawn pipe, a sibling of the spawner object under the level, not the
        // collider object that tf points to.
        spawner.root = look.transform;

        // The count lives in the canvas layer for labels, outside the level's hierarchy. Only the
        // BoardPointLabel below ties it to the pipe, by following its transform through the
        // camera.
        RectTransform label = FlowUi.Place("PipeCount", stage.labels, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(92f, 92f));
        ThemeWidgets.Icon(label, ThemeArt.Circle).color = ThemePalette.Heart;
        spawner.blockLeftText = ThemeWidgets.Caption(FlowUi.Fill("Text", label, 8f), "", ThemeFonts.Badge, ThemePalette.RibbonInk);
        BoardPointLabel follow = label.gameObject.AddComponent<BoardPointLabel>();
        follow.source = go.transform;
        follow.offset = new Vector3(0.35f, 1.05f, 0f);
        follow.cam = stage.cam;
        return spawner;
    }

    private static void MakeCrate(Transform parent, Stage stage, Vector2Int cell, Blockjam_Level level)
    {
        GameObject go = Box("Crate", parent, AStarPathFinding.CoordinationToWorldPos(cell), new Vector3(0f, 0.5f, 0f));
        MysteryBlock crate = go.AddComponent<MysteryBlock>();
        crate.tf = go.transform;
        // Box has already added the collider, so it is fetched here and not added a second time.
        crate.boxCol = go.GetComponent<BoxCollider>();
        crate.level = level;
        crate.meshRenderer = BlockJamLooks.Crate(parent, stage.cam, go.transform);
        // Built together with the crate but left inactive by Burst, so the crate holds a ready
        // effect that it can switch on.
        crate.breakEffect = BlockJamLooks.Burst(parent, stage.cam, go.transform);
    }
}
