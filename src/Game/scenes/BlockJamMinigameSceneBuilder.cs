/*
 * Assembles the block jam scene in code, in an order set by what the later steps need. Build
 * registers the physics layer, makes the camera, the queue, the side area and the effects, then
 * the screen, and last the board object, whose components receive those parts through their
 * fields. BuildQueue and BuildSideArea both rely on Slots, which returns bare slot transforms
 * while the pictures are handed a separate looks transform. CameraPosition supplies the framing
 * for the three zone widths.
 */
using Engine;

/// <summary>
/// The block jam scene: a tilted perspective camera over the 9 x 10 grid (cell (0, 0) at the scene's
/// (-2.5, 0, -15.5), rows running away from the camera along +z), the side area and the queue of seven slots in
/// front of the exit row, the board's controllers with the level templates, and the screen with its popups.
/// </summary>
public static class BlockJamMinigameSceneBuilder
{
    public const int BLOCK_LAYER = 9;
    public const string BLOCK_LAYER_NAME = "BlockJam";
    public const int QueueSlots = 7, SideSlots = 3;
    public const float SlotSpacing = 1.04f;
    public const float GridCentreX = 1.5f;
    public const float SideRowZ = -16.95f, QueueRowZ = -18.3f;
    /// <summary>The camera looks down at this angle (degrees).</summary>
    public const float Tilt = 46f;
    public static readonly Color Sky = Color.Hex("#CFEAF5");
    /// <summary>The middle of the board, a little above the ground: where a won level's shower starts.</summary>
    public static readonly Vector3 BoardMiddle = new(GridCentreX, 0.5f, -14.4f);

    public static void Build(LoadedScene scene)
    {
        // Defines the layer only when its name is not registered yet, so an existing layer of that
        // name is left as it is.
        if (PhysicsLayers.Current.IndexOf(BLOCK_LAYER_NAME) < 0) PhysicsLayers.Current.Define(BLOCK_LAYER, BLOCK_LAYER_NAME);

        Camera cam = BuildCamera();
        Transform looks = new GameObject("BoardLooks").transform;
        BlockQueue queue = BuildQueue(looks, cam);
        RemoveQueue side = BuildSideArea(looks, cam);
        BlockJamEffects effects = BlockJamEffectsBuilder.Build(looks, cam, BoardMiddle);

        UIManager ui = UIManagerBuilder.Build();
        // The label layer is created before the form, so it comes earlier among the canvas's
        // children.
        Transform labels = FlowUi.Fill("BoardLabels", ui.formCanvas.transform);
        FormBlockJam_Minigame form = FormBlockJamBuilder.Build(ui.formCanvas.transform);
        ui.formMinigameBlockJam = form;
        ui.popupUndoOfferTemplate = BlockJamPopupTemplates.Undo;
        ui.popupRemoveOfferTemplate = BlockJamPopupTemplates.Remove;
        ui.popupShuffleOfferTemplate = BlockJamPopupTemplates.Shuffle;
        ui.popupPauseMinigameTemplate = BlockJamPopupTemplates.Pause;
        ui.popupWinBlockjamTemplate = BlockJamPopupTemplates.Win;
        ui.popupLoseBlockjamTemplate = BlockJamPopupTemplates.Lose;
        ui.popupBackToHomeTemplate = PopupBackToHomeMinigameTemplate.Template;

        var board = new GameObject("Board");
        var manager = board.AddComponent<BlockJam_MinigameManager>();
        // This field takes a bit mask, 1 << 9 = 512, while the stage below takes the plain layer
        // index 9. The two forms are not interchangeable.
        manager.blockLayer = 1 << BLOCK_LAYER;
        manager.mainCam = cam;
        manager.blockQueue = queue;
        manager.removeQueue = side;
        var controller = board.AddComponent<BlockJam_LevelController>();
        // The controller must get the same queue and side area objects as the manager above, or
        // the two would work on different slots.
        controller.blockQueue = queue;
        controller.removeQueue = side;
        controller.levelParent = new GameObject("Levels").transform;
        controller.effects = effects;
        // The stage bundles the scene objects that the level templates are made with, so the
        // camera, looks, labels, queue and effects must all exist by this point.
        var stage = new BlockJamLevelTemplates.Stage { cam = cam, looks = looks, labels = labels, queue = queue, blockLayer = BLOCK_LAYER, effects = effects };
        controller.levelList = BlockJamLevelTemplates.Templates(BlockJamLevelTemplates.LoadLevels(), stage);
        board.AddComponent<InputHandler>().mainCamera = cam;
    }

    /// <summary>Where the camera stands for a zone <paramref name="width"/> columns wide: far enough back to show the
    /// zone, the side area and the queue between the screen's top bar and its booster row.</summary>
    public static Vector3 CameraPosition(int width)
    {
        // Any width other than 5 or 7 gets the widest framing. A wider zone moves the camera
        // farther back and its aim farther along +z.
        float distance = width switch { 5 => 22.5f, 7 => 24f, _ => 26f };
        var lookAt = new Vector3(GridCentreX, 0f, width switch { 5 => -14.4f, 7 => -13.9f, _ => -13.4f });
        float t = Tilt * Mathf.Deg2Rad;
        // Subtracts the view direction times the distance, which lifts the camera and pulls it
        // towards -z. For width 5, 46 degrees gives a sine of about 0.719 and a cosine of about
        // 0.695, so 22.5 units back from (1.5, 0, -14.4) is about (1.5, 16.2, -30.0).
        return lookAt - new Vector3(0f, -MathF.Sin(t), MathF.Cos(t)) * distance;
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.localEulerAngles = new Vector3(Tilt, 0f, 0f);
        // The camera starts at the five-column framing; the controller below holds the positions
        // for all three widths. The rotation uses the same Tilt as CameraPosition, which keeps the
        // aim on the look-at point.
        go.transform.position = CameraPosition(5);
        Camera cam = go.AddComponent<Camera>();
        cam.orthographic = false;
        cam.fieldOfView = 40f;
        cam.backgroundColor = Sky;
        CameraController controller = go.AddComponent<CameraController>();
        controller.mainCam = cam;
        controller.tf = go.transform;
        controller.width_5_pos = CameraPosition(5);
        controller.width_7_pos = CameraPosition(7);
        controller.width_9_pos = CameraPosition(9);
        go.AddComponent<BoardBackdrop>().cam = cam;
        return cam;
    }

    private static BlockQueue BuildQueue(Transform looks, Camera cam)
    {
        var go = new GameObject("BlockQueue");
        BlockQueue queue = go.AddComponent<BlockQueue>();
        queue.blockSlots = Slots("QueueSlot", go.transform, looks, cam, QueueSlots, QueueRowZ, BlockJamArt.SlotTint);
        BoardLook bar = BlockJamLooks.Look("QueueBar", looks, cam, true,
            (Assets.LoadSprite(ThemeArt.Panel, 96f, ThemeArt.BorderOf(ThemeArt.Panel)), Vector2.zero, Vector2.one, new Color(0.45f, 0.33f, 0.27f, 0.35f)));
        bar.parts[0].drawMode = SpriteDrawMode.Sliced;
        // Seven slots at 1.04 plus a 0.4 margin make the bar 7.68 wide, so it follows any change
        // to the slot count or spacing. The sliced mode set above lets it stretch without
        // distorting its corners.
        bar.parts[0].size = new Vector2(QueueSlots * SlotSpacing + 0.4f, 1.5f);
        // Lies just under the slots, which stand at y = 0.
        bar.point = new Vector3(GridCentreX, -0.01f, QueueRowZ);
        bar.orderOffset = -4000;
        return queue;
    }

    private static RemoveQueue BuildSideArea(Transform looks, Camera cam)
    {
        var go = new GameObject("RemoveQueue");
        RemoveQueue side = go.AddComponent<RemoveQueue>();
        side.blockSlots = Slots("SideSlot", go.transform, looks, cam, SideSlots, SideRowZ, BlockJamArt.SideSlotTint);
        return side;
    }

    private static Transform[] Slots(string name, Transform parent, Transform looks, Camera cam, int count, float z, Color tint)
    {
        var slots = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var slot = new GameObject(name + i, false, parent).transform;
            // Centres the row on GridCentreX for odd and even counts alike. Seven slots run from
            // 1.5 - 3 * 1.04 = -1.62 to 4.62; three stand at 0.46, 1.5 and 2.54.
            slot.position = new Vector3(GridCentreX + (i - (count - 1) / 2f) * SlotSpacing, 0f, z);
            slots[i] = slot;
            // The picture receives the slot's position as a value, not the slot itself, so moving
            // a slot later does not by itself move its picture.
            BlockJamLooks.Cell(looks, cam, slot.position, tint);
        }
        return slots;
    }
}
