using Engine;
using Mission.SceneGame;

/// <summary>
/// The game scene: the camera over a pastel background, the board holder, the remove area and the tray with its
/// eight slot places, the board's controllers, the in-level mission counters, the pools, the screen manager with
/// the in-game screen and popups, and the banner of a level that cannot be played. World layout (units, for a
/// 9:16 view of 5.4 x 9.6): the board is centred at <see cref="BOARD_CENTRE"/>, the remove area and the tray sit
/// under it (the in-game screen lines them up with its markers), and the bands above and below are the screen's.
/// </summary>
public static class GameSceneBuilder
{
    public static readonly Vector3 BOARD_CENTRE = new(0, 0.85f, 0);
    public static readonly Vector3 REMOVE_CENTRE = new(0, -1.72f, 0);
    public static readonly Vector3 TRAY_CENTRE = new(0, -2.75f, 0);
    /// <summary>Where flying gold tiles go until the in-game screen puts the gold counter's place there.</summary>
    public static readonly Vector3 GOLD_COUNTER = new(0, 4f, 0);

    public static readonly Color CAMERA_BACKGROUND = new(0.85f, 0.95f, 0.92f, 1f);
    public static readonly Color REMOVE_PLATE = new(1f, 1f, 1f, 0.24f);
    /// <summary>The plate's rounded corners are drawn at this density so they stay small beside the tiles.</summary>
    private const float PLATE_PPU = 260f;
    /// <summary>Places in the remove area (its guide cells) and the board's guide size, in cells of two grid steps.</summary>
    public static readonly Vector2 REMOVE_SIZE = new(6, 1);
    public static readonly Vector2 CARD_HOLDER_SIZE = new(8, 9);

    public static void Build(LoadedScene scene)
    {
        PhysicsLayers.Current.Define(GameConstants.CARD_LAYER, GameConstants.CARD_LAYER_NAME);
        SortingLayers.Current.Define(BoardArt.OVERLAY_LAYER);

        Camera camera = BuildCamera();
        Transform cardHolder = new GameObject("CardHolder").transform;
        cardHolder.position = BOARD_CENTRE;
        Transform removeCenter = BuildRemoveArea();
        Transform trayCenter = BuildTray();

        var managers = new GameObject("Board");
        var board = managers.AddComponent<CoreManager>();
        board.cardHolder = cardHolder;
        board.removeCenter = removeCenter;
        board.trayCenter = trayCenter;
        board.cardHolderSize = CARD_HOLDER_SIZE;
        board.removeSize = REMOVE_SIZE;
        board.flyKeyTemplate = EffectTemplates.Key;
        managers.AddComponent<InputHandler>().mainCamera = camera;
        managers.AddComponent<LevelManager>();
        BoardKeyboard keyboard = managers.AddComponent<BoardKeyboard>();

        var pools = new GameObject("Pools").AddComponent<GamePoolController>();
        pools.flyGoldTileParent = new GameObject("FlyGoldTiles", false, pools.transform).transform;
        pools.flyGoldTileTemplate = EffectTemplates.GoldTile;
        pools.flyKeyTemplate = EffectTemplates.Key;
        pools.breakEffectTemplate = EffectTemplates.GoldBreak;

        BuildMissions();
        BuildScreens(keyboard);
        if (BoardLaunch.Autoplay) new GameObject("AutoPlayer").AddComponent<AutoPlayer>().aimToLose = BoardLaunch.AutoplayToLose;
    }

    private static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = CAMERA_BACKGROUND;

        var background = new GameObject("Background", false, go.transform).AddComponent<SpriteRenderer>();
        background.sprite = BoardArt.Load(BoardArt.BACKGROUND);
        background.sortingOrder = BoardArt.BACKGROUND_ORDER;
        background.transform.localPosition = new Vector3(0, 0, 10);

        var fit = go.AddComponent<BoardCameraFit>();
        fit.cam = camera;
        fit.background = background;
        return camera;
    }

    private static Transform BuildRemoveArea()
    {
        var centre = new GameObject("RemoveCenter").transform;
        centre.position = REMOVE_CENTRE;
        var plate = new GameObject("Plate", false, centre).AddComponent<SpriteRenderer>();
        plate.sprite = BoardArt.LoadSliced(ThemeArt.Panel, PLATE_PPU);
        plate.drawMode = SpriteDrawMode.Sliced;
        Vector3 step = GameConstants.SNAP_VALUE;
        plate.size = new Vector2(REMOVE_SIZE.x * 2 * step.x + 0.2f, REMOVE_SIZE.y * 2 * step.y + 0.12f);
        plate.color = REMOVE_PLATE;
        plate.sortingOrder = BoardArt.REMOVE_PLATE_ORDER;
        return centre;
    }

    private static Transform BuildTray()
    {
        var go = new GameObject("TrayCenter");
        go.transform.position = TRAY_CENTRE;
        var view = go.AddComponent<TrayView>();
        view.bar = new GameObject("Bar", false, go.transform).AddComponent<SpriteRenderer>();
        view.bar.sprite = BoardArt.LoadSliced(BoardArt.TRAY_BAR);
        view.bar.drawMode = SpriteDrawMode.Sliced;
        view.bar.sortingOrder = BoardArt.TRAY_BAR_ORDER;
        for (int i = 0; i < view.slots.Length; i++)
        {
            var slot = new GameObject($"Slot{i}", false, go.transform).AddComponent<SpriteRenderer>();
            slot.sprite = BoardArt.Load(BoardArt.TRAY_SLOT);
            slot.sortingOrder = BoardArt.TRAY_SLOT_ORDER;
            view.slots[i] = slot;
        }
        view.lockIcon = new GameObject("SlotLock", false, go.transform).AddComponent<SpriteRenderer>();
        view.lockIcon.sprite = BoardArt.Load(BoardArt.LOCK_ICON);
        view.lockIcon.sortingOrder = BoardArt.TRAY_SLOT_ORDER + 1;
        view.Layout(CoreManager.GetDynamicTableScale(), CoreManager.DEFAULT_SLOTS);
        return go.transform;
    }

    private static void BuildMissions()
    {
        var go = new GameObject("Missions");
        var missions = go.AddComponent<MissionController>();
        missions.matchThreeMission = new GameObject("MatchThreeMission", false, go.transform).AddComponent<MatchThreeMission>();
        missions.normalMission = new GameObject("NormalMission", false, go.transform).AddComponent<NormalMission>();
        missions.catMission = new GameObject("CatMission", false, go.transform).AddComponent<CatMission>();
        var gold = new GameObject("GoldMission", false, go.transform).AddComponent<GoldMission>();
        gold.flyGoldTileTemplate = EffectTemplates.GoldTile;
        gold.counterTransform = new GameObject("GoldCounter", false, gold.transform).transform;
        gold.counterTransform.position = GOLD_COUNTER;
        missions.goldMission = gold;
    }

    /// <summary>The screen manager with the booster row, the in-game screen and the game's popups, and the banner of
    /// a level that cannot be played.</summary>
    private static void BuildScreens(BoardKeyboard keyboard)
    {
        UIManager screens = UIManagerBuilder.Build();
        BoosterBarBuilder.BoosterBar bar = BoosterBarBuilder.Build(screens.formCanvas.transform);
        Keys(keyboard, LifelineType.Remove, bar.remove, "popup.booster.remove");
        Keys(keyboard, LifelineType.Undo, bar.undo, "popup.booster.undo");
        Keys(keyboard, LifelineType.Shuffle, bar.shuffle, "popup.booster.shuffle");
        Keys(keyboard, LifelineType.Slot, bar.slot, "popup.booster.slot");
        GameScreens.Install(screens);
        Engine.EngineObject.Instantiate(LevelBannerTemplate.Banner, screens.transform);
    }

    /// <summary>Gives a booster button its key on the board and the tooltip that names the key.</summary>
    private static void Keys(BoardKeyboard keyboard, LifelineType booster, Component buttonPart, string nameTerm)
    {
        Button button = buttonPart.GetComponent<Button>();
        keyboard.boosterButtons[booster] = button;
        ButtonTooltip.Attach(button, nameTerm, BoardKeys.KeyName(booster));
    }
}
