using Engine;

/// <summary>
/// The tile and its decorations: a cream face with the kind's picture on it, a trigger area the size of the face
/// on the "Card" layer, and the gold wrapper, question mark, chain lock and tutorial hand made on demand.
/// </summary>
public static class CardTemplate
{
    public static readonly Template<Card> Tile = new("Card", BuildTile);
    public static readonly Template<GoldWrapper> Gold = new("GoldWrapper", BuildGoldWrapper);
    public static readonly Template<QuestionMark> Mystery = new("QuestionMark", BuildQuestionMark);
    public static readonly Template<ChainLock> Chain = new("ChainLock", BuildChainLock);
    public static readonly Template<TutorialHand> Hand = new("TutorialHand", BuildTutorialHand);

    /// <summary>Where the paw of the tutorial sits on the tile, in the tile's units.</summary>
    private static readonly Vector3 HAND_OFFSET = new(0.42f, -0.45f, 0f);

    private static Card BuildTile(Transform parent)
    {
        var go = new GameObject("Card", false, parent) { layer = GameConstants.CARD_LAYER };
        go.transform.localScale = Vector3.one * GameConstants.SCALE_ACTIVE;

        var area = go.AddComponent<BoxCollider2D>();
        area.isTrigger = true;
        area.size = Card.FACE_SIZE;

        var card = go.AddComponent<Card>();
        card.boxCollider = area;
        card.cardSpriteRenderer = Picture("Face", go.transform, BoardArt.Load(BoardArt.TILE_BASE, BoardArt.FACE_PPU));
        card.cardSpriteRenderer.transform.localPosition = new Vector3(0, -BoardArt.FACE_LIP_OFFSET, 0);
        card.itemSpriteRenderer = Picture("Item", go.transform, null);
        card.itemSpriteRenderer.transform.localScale = Vector3.one * BoardArt.ITEM_SCALE;
        card.goldWrapperTemplate = Gold;
        card.questionMarkTemplate = Mystery;
        card.chainLockTemplate = Chain;
        card.tutorialHandTemplate = Hand;
        return card;
    }

    private static GoldWrapper BuildGoldWrapper(Transform parent)
    {
        var go = new GameObject("GoldWrapper", false, parent);
        go.transform.localScale = Vector3.one * BoardArt.ITEM_SCALE;
        var wrapper = go.AddComponent<GoldWrapper>();
        wrapper.spriteRenderer = go.AddComponent<SpriteRenderer>();
        wrapper.breakEffectTemplate = EffectTemplates.GoldBreak;
        // One break point per stage, where that stage's crack opens: top left, bottom right, top right, centre
        // (in the picture's units, 2.56 across).
        Vector2[] points = { new(-0.7f, 0.7f), new(0.7f, -0.7f), new(0.7f, 0.7f), Vector2.zero };
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"BreakPoint{i}", false, go.transform);
            point.transform.localPosition = points[i];
            wrapper.breakPoints[i] = point.transform;
        }
        return wrapper;
    }

    private static QuestionMark BuildQuestionMark(Transform parent)
    {
        var mark = Picture("QuestionMark", parent, BoardArt.Load(BoardArt.QUESTION_COVER, BoardArt.COVER_PPU)).gameObject.AddComponent<QuestionMark>();
        mark.spriteRenderer = mark.GetComponent<SpriteRenderer>();
        return mark;
    }

    private static ChainLock BuildChainLock(Transform parent)
    {
        var go = new GameObject("ChainLock", false, parent);
        var rig = go.AddComponent<SkeletonAnimation>();
        rig.skeletonDataAsset = ChainLockRig.Data;
        rig.loop = false;
        var chainLock = go.AddComponent<ChainLock>();
        chainLock.skeletonAnimation = rig;
        return chainLock;
    }

    private static TutorialHand BuildTutorialHand(Transform parent)
    {
        var paw = Picture("TutorialHand", parent, BoardArt.Load(BoardArt.TUTORIAL_PAW, 256f / 0.95f));
        paw.sortingLayerName = BoardArt.OVERLAY_LAYER;
        paw.sortingOrder = 10;
        paw.transform.localPosition = HAND_OFFSET;
        paw.transform.localEulerAngles = new Vector3(0, 0, 20f);
        return paw.gameObject.AddComponent<TutorialHand>();
    }

    private static SpriteRenderer Picture(string name, Transform parent, Sprite sprite)
    {
        var go = new GameObject(name, false, parent);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        return renderer;
    }
}
