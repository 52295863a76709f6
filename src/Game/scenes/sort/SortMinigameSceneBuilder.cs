/*
 * Assembles the scene in code, with Build as the entry point that calls the other methods in turn.
 * It makes the interface manager and camera first, then the table with its holders and collectors,
 * then the form and the elements that follow table objects on screen, and last the managers, which
 * receive the finished arrays. The order matters because each stage uses references made by the
 * one before. Collectors are also CardHolders, so both kinds go through the same Holder and
 * HolderOverlay set-up and share one card template.
 */
using Engine;

/// <summary>
/// The sort minigame's scene: a table seen from above at an angle, eight holders in two rows, three collectors along
/// the far edge (the right one locked), the form around it and the popups of the minigame.
/// </summary>
public static partial class SortMinigameSceneBuilder
{
    /// <summary>
    /// The number and the name must stay a pair: Holder puts its objects on the layer by number,
    /// while Build finds the mask for the manager by name.
    /// </summary>
    public const int HolderLayer = 7;
    public const string HolderLayerName = "CardHolder";
    /// <summary>
    /// With the tilt of 56 degrees the middle of the view meets the plane y = 0 at about z = 0.15,
    /// since 10.6 / tan 56° is about 7.15 and the camera stands at z = -7. Changing height,
    /// distance or tilt alone moves the table out of the centre.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 10.6f, -7.0f);
    public const float CameraTilt = 56f, CameraFieldOfView = 47f;
    public static readonly Vector3 HolderBox = new(0.9f, 0.05f, 1.2f);
    /// <summary>
    /// A zero-based index into the collectors, so 2 is the third one. The tutorial uses collector
    /// 1, which must stay a different one to be open at the start.
    /// </summary>
    public const int LockedCollector = 2;

    private const string SortArt = "art/ui/minigame/sort/";

    public static void Build(LoadedScene scene)
    {
        // Comes first because the mask for the manager is looked up by this name further down.
        PhysicsLayers.Current.Define(HolderLayer, HolderLayerName);
        UIManager ui = UIManagerBuilder.Build();
        AddPopupTemplates(ui);
        new GameObject(nameof(InputHandler)).AddComponent<InputHandler>();

        Camera camera = TableCamera();
        var tableRoot = new GameObject("Table");
        SortTable table = tableRoot.AddComponent<SortTable>();
        table.cardRoot = new GameObject("Cards").transform;
        // False keeps the local position at zero, so the card root coincides with the table's
        // origin.
        table.cardRoot.SetParent(tableRoot.transform, false);

        Template<SortingCard> cardTemplate = CardTemplate();
        var holders = new CardHolder[SortTableLayout.HolderCount];
        for (int i = 0; i < holders.Length; i++)
            holders[i] = Holder<CardHolder>($"Holder{i}", tableRoot.transform, SortTableLayout.HolderSpot(i), cardTemplate);
        var collectors = new CardCollector[SortTableLayout.CollectorX.Length];
        for (int i = 0; i < collectors.Length; i++)
        {
            collectors[i] = Holder<CardCollector>($"Collector{i}", tableRoot.transform,
                new Vector3(SortTableLayout.CollectorX[i], 0f, SortTableLayout.CollectorZ), cardTemplate);
            // For three collectors this gives false, false, true. The lock objects do not exist
            // yet at this point; HolderOverlay assigns them later.
            collectors[i].lockedAtStart = i == LockedCollector;
            collectors[i].IsLock = collectors[i].lockedAtStart;
        }

        FormMinigame form = BuildForm(ui);
        ui.formMinigameSort = form;
        RectTransform overlay = FlowUi.Fill("TableOverlay", form.transform);
        // The overlay is made after the bars and would be drawn over them. As the first sibling it
        // lies beneath them, so locks and count pills cannot cover the form's buttons.
        overlay.SetAsFirstSibling();
        foreach (CardHolder holder in holders) HolderOverlay(overlay, camera, holder);
        var effects = new UIParticleEmitter[collectors.Length];
        for (int i = 0; i < collectors.Length; i++)
        {
            CollectorOverlay(overlay, camera, collectors[i]);
            effects[i] = CollectEffect(form.transform, camera, collectors[i]);
            // The collector and the form share the same emitter; the form finds it in
            // collectEffect under the collector's index.
            collectors[i].collectEfx = effects[i];
            collectors[i].UIminigame = form;
        }
        form.collectEffect = effects;

        // One array for the view, holders first: with 8 holders and 3 collectors, indexes 0 to 7
        // are holders and 8 to 10 are collectors.
        var all = new CardHolder[holders.Length + collectors.Length];
        holders.CopyTo(all, 0);
        collectors.CopyTo(all, holders.Length);
        TableView(tableRoot.transform, camera, all);

        MinigameManager manager = new GameObject(nameof(MinigameManager)).AddComponent<MinigameManager>();
        manager.cardHolderLayer = LayerMask.GetMask(HolderLayerName);
        manager.mainCam = camera;
        manager.holderList = holders;
        manager.collectors = collectors;
        // Both arrays are indexed by the number of the card kind, so entry i of each shows the
        // same kind.
        manager.CardTextures = KindSprites("card_");
        manager.Card3DTextures = KindSprites("face_");

        MinigameLevelController controller = new GameObject(nameof(MinigameLevelController)).AddComponent<MinigameLevelController>();
        controller.CardHolders = holders;
        // Built last, which makes it the form's last child: its clear sheet then lies above the
        // bars, the overlay and the effects and can take their taps.
        controller.tutorialObj = BuildTutorial(form.transform, camera, holders[0], holders[1], holders[2], collectors[1]).gameObject;
    }

    /// <summary>
    /// Only stores templates on the manager; no popup is built here.
    /// </summary>
    private static void AddPopupTemplates(UIManager ui)
    {
        ui.popupUndoOfferTemplate = SortPopupTemplates.Undo;
        ui.popupMagnetOfferTemplate = SortPopupTemplates.Magnet;
        ui.popupWarningTemplate = SortPopupTemplates.Warning;
        ui.popupPauseMinigameTemplate = SortPopupTemplates.Pause;
        ui.popupEndMinigameTemplate = SortPopupTemplates.End;
        ui.popupBackToHomeTemplate = PopupBackToHomeMinigameTemplate.Template;
    }

    private static Camera TableCamera()
    {
        // The tag is what lets a lookup of the main camera find this one.
        var go = new GameObject("TableCamera") { tag = Camera.MainCameraTag };
        Camera camera = go.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = CameraFieldOfView;
        camera.backgroundColor = Color.Hex("#F6E3CC");
        go.transform.position = CameraPosition;
        go.transform.localEulerAngles = new Vector3(CameraTilt, 0f, 0f);
        return camera;
    }

    /// <summary>
    /// Loads one picture for each CardType, with the index as the file number: prefix "card_" and
    /// index 0 give "card_0.png" in the sort art folder. The kinds must be numbered from 0 without
    /// gaps for a kind to serve as an index, and a new kind needs a new picture for each prefix in
    /// use.
    /// </summary>
    public static Sprite[] KindSprites(string prefix)
    {
        var sprites = new Sprite[Enum.GetValues<CardType>().Length];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = ThemeArt.Sprite($"{SortArt}{prefix}{i}.png");
        return sprites;
    }

    private static Template<SortingCard> CardTemplate() => new(nameof(SortingCard), parent =>
    {
        var go = new GameObject(nameof(SortingCard));
        go.transform.SetParent(parent, false);
        SortingCard card = go.AddComponent<SortingCard>();
        card.body = go.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so physics neither drops nor pushes a card and its place
        // is set by code alone.
        card.body.isKinematic = true;
        card.body.useGravity = false;
        return card;
    });

    /// <summary>
    /// Sets up what holders and collectors have in common; T decides which component is added.
    /// </summary>
    private static T Holder<T>(string name, Transform parent, Vector3 at, Template<SortingCard> cardTemplate) where T : CardHolder, new()
    {
        var go = new GameObject(name) { layer = HolderLayer };
        go.transform.SetParent(parent, false);
        // This is a world position, set after parenting. It equals the local one as long as the
        // table root stays at the origin.
        go.transform.position = at;
        T holder = go.AddComponent<T>();
        holder.boxCol = go.AddComponent<BoxCollider>();
        holder.boxCol.size = HolderBox;
        holder.cardPrefab = cardTemplate;
        holder.cardThick = SortingCard.CardSpacing;
        // Called last, once the collider, its base size and the card thickness are in place.
        holder.SetColliderHeight();
        return holder;
    }

    private static void TableView(Transform parent, Camera camera, CardHolder[] all)
    {
        var go = new GameObject(nameof(SortTableView));
        go.transform.SetParent(parent, false);
        SortTableView view = go.AddComponent<SortTableView>();
        view.tableCamera = camera;
        // The view gets holders and collectors alike, so it needs no separate list for the
        // collectors.
        view.holders = all;
        view.tableSprite = ThemeArt.Sprite(ThemeArt.Panel);
        view.matSprite = ThemeArt.Sprite(ThemeArt.Panel);
        view.glowSprite = ThemeArt.Sprite(ThemeArt.Glow);
        view.cardBackSprite = ThemeArt.Sprite(SortArt + "card_back.png");
        view.cardSprites = KindSprites("card_");
    }

    /// <summary>An interface element kept over <paramref name="offset"/> from <paramref name="target"/> on the table.</summary>
    private static RectTransform Anchored(string name, Transform parent, Camera camera, CardHolder target, Vector3 offset, Vector2 size)
    {
        // The centre is only a starting place. TableAnchor gets the camera, the transform to
        // follow and the offset in table units, while the size is in interface units.
        RectTransform rt = FlowUi.Place(name, parent, new Vector2(0.5f, 0.5f), Vector2.zero, size);
        TableAnchor anchor = rt.gameObject.AddComponent<TableAnchor>();
        anchor.tableCamera = camera;
        anchor.follow = target.TF;
        anchor.offset = offset;
        return rt;
    }

    /// <summary>The lock over a holder, its unlock button for an ad, and the wait for the ad.</summary>
    private static void HolderOverlay(RectTransform overlay, Camera camera, CardHolder holder)
    {
        var at = new Vector3(0f, 0.3f, 0f);
        RectTransform lockRt = Anchored(holder.name + "Lock", overlay, camera, holder, at, new Vector2(220f, 220f));
        // The disc is the part that takes the tap, which then passes up to the button on its
        // parent.
        FlowUi.Image(FlowUi.Fill("Disc", lockRt), ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Cover.WithAlpha(0.85f)).raycastTarget = true;
        ThemeWidgets.Icon(FlowUi.Place("Lock", lockRt, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(120f, 120f)), ThemeArt.Lock);
        ThemeWidgets.Icon(FlowUi.Place("Ad", lockRt, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(80f, 80f)), ThemeArt.AdVideo);
        Button button = lockRt.gameObject.AddComponent<Button>();
        // Found by name, so renaming the disc above without changing this would break the lookup.
        button.targetGraphic = lockRt.Find("Disc").GetComponent<Image>();
        button.onClick.AddListener(holder.UnlockButton);
        holder.lockObj = lockRt.gameObject;
        holder.lockButton = button;
        holder.lockGroup = FlowUi.Fill("Chains", lockRt).gameObject;
        // An empty marker of zero size at the same spot. It is a sibling of the lock, not a child,
        // so hiding the lock leaves it active.
        holder.unlockObj = Anchored(holder.name + "Open", overlay, camera, holder, at, Vector2.zero).gameObject;
        // Added last so that it covers the lock and ad icons; as a child of the lock it also
        // disappears with it.
        RectTransform loading = FlowUi.Place("Loading", lockRt, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(220f, 220f));
        FlowUi.Image(loading, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Cover.WithAlpha(0.6f));
        ThemeWidgets.Icon(FlowUi.Place("Timer", loading, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(110f, 110f)), ThemeArt.Timer);
        loading.gameObject.SetActive(false);
        holder.loadingObj = loading.gameObject;
    }

    /// <summary>A collector's count pill in front of it, and its lock.</summary>
    private static void CollectorOverlay(RectTransform overlay, Camera camera, CardCollector collector)
    {
        HolderOverlay(overlay, camera, collector);
        // Minus z is towards the camera. The holder box reaches 0.6 from its centre, so 0.95 puts
        // the pill's anchor 0.35 in front of its edge.
        RectTransform pill = Anchored(collector.name + "Count", overlay, camera, collector, new Vector3(0f, 0f, -0.95f), new Vector2(170f, 70f));
        ThemeWidgets.Pill(pill, ThemePalette.Ribbon);
        // The starting text comes from CountText, so it has the same format as the collector's own
        // counts.
        collector.cardCountText = ThemeWidgets.Caption(FlowUi.Fill("Text", pill, 6f), CardCollector.CountText(0), ThemeFonts.Badge, ThemePalette.RibbonInk);
    }

    /// <summary>
    /// Parented to the form instead of the table overlay, so the particles are drawn above the
    /// bars. The small rect is only an anchor; the burst radius and particle size set how far the
    /// effect spreads.
    /// </summary>
    private static UIParticleEmitter CollectEffect(Transform form, Camera camera, CardCollector collector)
    {
        RectTransform rt = Anchored(collector.name + "Effect", form, camera, collector, new Vector3(0f, 0.5f, 0f), new Vector2(10f, 10f));
        UIParticleEmitter emitter = rt.gameObject.AddComponent<UIParticleEmitter>();
        emitter.rate = 14f;
        emitter.duration = 0.7f;
        emitter.size = new RangeValue(80f, 100f);
        emitter.burstRadius = 120f;
        return emitter;
    }
}
