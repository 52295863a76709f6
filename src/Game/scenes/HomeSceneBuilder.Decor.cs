/*
 * Wires the decor manager to the home and rooms pages, the popups and the page swiper. Decor needs
 * the home's room holder and the rooms page's slots to exist already, since it hands them over or
 * parents new objects to them. Much of the wiring is callbacks that read the state when they are
 * called, not when the scene is built.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    public static readonly Vector2 HoldIndicatorSize = new(180f, 34f);

    /// <summary>
    /// The decor of the home: the manager that makes the rooms in the home page's holder and the miniatures on the
    /// rooms page, the shared hold indicator and smoke, the first-decor tutorial, and the decor popups.
    /// </summary>
    private static DecorManager Decor(UIManager ui, FormHome form, PanelHome home, PanelRoom rooms)
    {
        DecorManager manager = new GameObject(nameof(DecorManager)).AddComponent<DecorManager>();
        manager.roomHolderTransform = home.roomHolder;
        manager.catHome = home.homeCat;
        manager.roomFactory = (index, holder) => DecorRoomBuilder.Build(index, holder, RoomCovers, RoomCoversWhileEditing);
        // An index past the last room slot gives null, so the rooms page may have fewer slots than
        // there are rooms.
        manager.miniatureFactory = index => index < rooms.roomSlots.Length ? RoomsPanelBuilder.Build(index, rooms.roomSlots[index]) : null;
        manager.holdProgressTransform = HoldIndicator(home.roomHolder);
        manager.smokeEffect = Smoke(home.roomHolder);
        manager.tutorial = DecorTutorialBuilder.Build(form.transform);

        ui.popupDecorTemplate = PopupDecorTemplate.Template;
        ui.popupDecorRewardTemplate = DecorPopupTemplates.Reward;
        ui.popupUnlockDecorAdsTemplate = DecorPopupTemplates.UnlockAds;
        ui.popupCongratulationTemplate = DecorPopupTemplates.Congratulation;
        // Testing the manager first makes the answer false once it no longer exists, instead of
        // calling into it.
        ui.questToastHoldBack = () => manager && manager.CatHoldsStage;

        // Looks the popup up on every check, because it may not have been opened yet; the pattern
        // is false for null.
        form.pageSwiper.dragBlockers.Add(() => UIManager.Instance.PopupDecor is { IsShowing: true });
        form.pageSwiper.dragBlockers.Add(() => manager && (manager.IsDecorTutorial() || manager.IsTutorialBackgroundActive()));
        // Play gets the listener only if its transform is set and carries a Button.
        if (home.buttonPlayTf && home.buttonPlayTf.TryGetComponent(out Button play)) play.onClick.AddListener(() => manager.StopPlayTutorial());
        return manager;
    }

    private static RectTransform HoldIndicator(RectTransform parent)
    {
        RectTransform rt = FlowUi.Place("HoldProgress", parent, new Vector2(0.5f, 0.5f), Vector2.zero, HoldIndicatorSize);
        ThemeWidgets.Pill(rt, ThemePalette.Cover.WithAlpha(0.6f));
        Image fill = ThemeWidgets.Pill(FlowUi.Fill("Fill", rt, 5f), ThemePalette.Orange);
        // The filled horizontal type lets HoldProgress show progress through the image's fill
        // amount instead of resizing it.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        rt.gameObject.AddComponent<HoldProgress>().fillImage = fill;
        // Starts hidden, as does the smoke below.
        rt.gameObject.SetActive(false);
        return rt;
    }

    private static SmokeEffect Smoke(RectTransform parent)
    {
        const float size = 420f;
        RectTransform rt = FlowUi.Place("Smoke", parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size, size));
        SkeletonGraphic graphic = rt.gameObject.AddComponent<SkeletonGraphic>();
        // The rig is made for the same size as its rectangle, so both follow the one constant.
        graphic.skeletonDataAsset = SmokeEffect.Rig(size);
        graphic.startingAnimation = null;
        SmokeEffect smoke = rt.gameObject.AddComponent<SmokeEffect>();
        smoke.graphic = graphic;
        rt.gameObject.SetActive(false);
        return smoke;
    }
}
