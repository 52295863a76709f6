/*
 * Assembles the board's pictures from flat sprites, each look being a BoardLook with its parts as
 * child renderers. Look does the common work, and the other methods choose sprites, tints and
 * offsets and then say where the look belongs. Cells and walls never move and get a fixed point;
 * blocks, pipes, crates and bursts get a source transform and an offset from it. Parts are listed
 * from back to front, and Block and Pipe later address them by index, so their order matters.
 */
using Engine;

/// <summary>Builds the drawn looks of the block jam board: cells, walls, blocks, pipes, crates and slots.</summary>
public static class BlockJamLooks
{
    /// <summary>A look with its parts (sprite, local 2D offset, local size factor) under <paramref name="parent"/>.</summary>
    public static BoardLook Look(string name, Transform parent, Camera cam, bool flat, params (Sprite sprite, Vector2 at, Vector2 scale, Color tint)[] parts)
    {
        var go = new GameObject(name, false, parent);
        BoardLook look = go.AddComponent<BoardLook>();
        look.cam = cam;
        look.flat = flat;
        look.parts = new SpriteRenderer[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var part = new GameObject("Part" + i, false, go.transform).AddComponent<SpriteRenderer>();
            part.sprite = parts[i].sprite;
            part.color = parts[i].tint;
            part.transform.localPosition = new Vector3(parts[i].at.x, parts[i].at.y, 0f);
            part.transform.localScale = new Vector3(parts[i].scale.x, parts[i].scale.y, 1f);
            // Keeps the index of the argument, which is what lets callers reach a given part
            // afterwards.
            look.parts[i] = part;
        }
        return look;
    }

    public static BoardLook Cell(Transform parent, Camera cam, Vector3 at, Color tint)
    {
        // The only flat look here; the scale of 0.97 leaves a thin gap between neighbouring cells.
        BoardLook look = Look("Cell", parent, cam, true, (BlockJamArt.Cell, Vector2.zero, new Vector2(0.97f, 0.97f), tint));
        // A fixed place with no source, since a cell does not move.
        look.point = at;
        return look;
    }

    /// <summary>A wall block: a plain grey-blue cube standing on its cell.</summary>
    public static BoardLook Wall(Transform parent, Camera cam, Vector3 at)
    {
        BoardLook look = Look("Wall", parent, cam, false,
            (BlockJamArt.Shadow, new Vector2(0f, -0.36f), new Vector2(1f, 0.45f), new Color(0, 0, 0, 0.25f)),
            (BlockJamArt.WhiteCube, Vector2.zero, Vector2.one, BlockJamArt.WallTint));
        // Raised by 0.45, the same height the blocks, pipes and crates use as their offset, so
        // that all cubes stand level.
        look.point = at + new Vector3(0f, 0.45f, 0f);
        return look;
    }

    public static BlockLook Block(Transform parent, Camera cam, Transform source)
    {
        // The third part has no sprite yet because the kind of the block is not known here. The
        // body starts white, so a tint or sprite set later shows unaltered.
        BoardLook board = Look("BlockLook", parent, cam, false,
            (BlockJamArt.Shadow, new Vector2(0f, -0.38f), new Vector2(1f, 0.45f), new Color(0, 0, 0, 0.3f)),
            (BlockJamArt.WhiteCube, Vector2.zero, new Vector2(0.96f, 0.96f), Color.white),
            (null, new Vector2(0f, 0.06f), new Vector2(0.85f, 0.85f), Color.white));
        board.source = source;
        board.offset = new Vector3(0f, 0.45f, 0f);
        BlockLook look = board.gameObject.AddComponent<BlockLook>();
        look.board = board;
        // These indices repeat the order of the parts passed to Look above: shadow 0, body 1, face
        // 2. Change both together.
        look.shadow = board.parts[0];
        look.body = board.parts[1];
        look.face = board.parts[2];
        return look;
    }

    /// <summary>A pipe: a dark cube with an arrow showing where its blocks come out.</summary>
    public static BoardLook Pipe(Transform parent, Camera cam, Transform source, BlockSpawner.Direction direction)
    {
        BoardLook look = Look("PipeLook", parent, cam, false,
            (BlockJamArt.Shadow, new Vector2(0f, -0.36f), new Vector2(1f, 0.45f), new Color(0, 0, 0, 0.3f)),
            (BlockJamArt.WhiteCube, Vector2.zero, Vector2.one, BlockJamArt.PipeTint),
            (BlockJamArt.Arrow, new Vector2(0f, 0.05f), new Vector2(0.8f, 0.8f), Color.white));
        // Only the arrow turns; the shadow and the cube stay upright. The angles run
        // counter-clockwise from an arrow that points right, so Up is 90 and Left is 180, and a
        // direction not listed keeps 0.
        look.parts[2].transform.localEulerAngles = new Vector3(0f, 0f, direction switch
        {
            BlockSpawner.Direction.Up => 90f,
            BlockSpawner.Direction.Left => 180f,
            BlockSpawner.Direction.Down => 270f,
            _ => 0f,
        });
        // Following the collider object, not a fixed point, keeps the picture on the pipe if that
        // object is moved.
        look.source = source;
        look.offset = new Vector3(0f, 0.45f, 0f);
        return look;
    }

    /// <summary>A closed crate: a wooden cube with a question mark.</summary>
    public static BoardLook Crate(Transform parent, Camera cam, Transform source)
    {
        BoardLook look = Look("CrateLook", parent, cam, false,
            (BlockJamArt.Shadow, new Vector2(0f, -0.36f), new Vector2(1f, 0.45f), new Color(0, 0, 0, 0.3f)),
            (BlockJamArt.WhiteCube, Vector2.zero, Vector2.one, BlockJamArt.CrateTint),
            (BlockJamArt.Question, new Vector2(0f, 0.06f), new Vector2(0.9f, 0.9f), Color.white));
        look.source = source;
        // The question mark crate rests at block height, while its burst sits a little higher, at
        // 0.6.
        look.offset = new Vector3(0f, 0.45f, 0f);
        return look;
    }

    /// <summary>The burst of an opening crate: a flash of sparkles, hidden until then.</summary>
    public static BoardLook Burst(Transform parent, Camera cam, Transform source)
    {
        BoardLook look = Look("CrateBurst", parent, cam, false, (BlockJamArt.Sparkle, Vector2.zero, Vector2.one, Color.white));
        look.source = source;
        look.offset = new Vector3(0f, 0.6f, 0f);
        // Starts inactive, so nothing is seen until the holder of the look activates it.
        look.gameObject.SetActive(false);
        return look;
    }
}
