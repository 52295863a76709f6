using System.Collections.Generic;
using Engine;

/// <summary>
/// Keyboard play on the board: the arrow keys move a focus ring to the nearest free tile in their direction, Enter or
/// Space picks the focused tile as a tap would, and the booster keys press the booster buttons. The mouse's hover
/// marks the free tile under it with a softer ring. Nothing happens while the board takes no taps.
/// </summary>
public sealed class BoardKeyboard : Behaviour
{
    public static readonly Color FocusColor = Color.Hex("#2F80ED");
    public static readonly Color HoverColor = Color.Hex("#FFFFFF").WithAlpha(0.85f);
    /// <summary>How far the ring stands out of the tile's face on each side, in world units.</summary>
    private const float RingMargin = 0.05f;
    private const float RingPpu = 320f;
    private const int RingOrder = 20;

    /// <summary>The booster buttons by booster (set by the game screen's builder).</summary>
    public readonly Dictionary<LifelineType, Button> boosterButtons = new();

    private Card focused;
    private Vector3 lastFocusPosition;
    private bool keyboardUsed;
    private SpriteRenderer focusRing, hoverRing;
    private readonly List<Card> free = new();

    /// <summary>The tile the focus ring is on, or none.</summary>
    public Card Focused => focused;

    private static bool TakesInput(out CoreManager board)
    {
        board = CoreManager.InstanceExisted() ? CoreManager.Instance : null;
        if (board is null || !InputHandler.InstanceExisted()) return false;
        UIManager ui = UIManager.Instance;
        return !InputHandler.Instance.IsBlock && !ui.HaveActivePopup() && !ui.IsUIBlockerActive;
    }

    protected override void Update()
    {
        bool live = TakesInput(out CoreManager board);
        if (board is not null) CollectFree(board);
        // A picked tile leaves the free ones: the focus goes on to the free tile nearest to where it was.
        if (focused && !free.Contains(focused)) focused = null;
        if (!focused && keyboardUsed) focused = Nearest(lastFocusPosition);
        if (live) HandleKeys(board);
        if (focused) lastFocusPosition = focused.transform.position;
        Card hover = live ? InputHandler.Instance.FindOpenCard(Input.mousePosition) : null;
        if (hover && !free.Contains(hover)) hover = null;
        Mark(ref focusRing, "FocusRing", live ? focused : null, FocusColor, RingOrder + 1);
        Mark(ref hoverRing, "HoverRing", hover && hover != focused ? hover : null, HoverColor, RingOrder);
    }

    private void HandleKeys(CoreManager board)
    {
        Vector2 dir = Input.GetKeyDown(KeyCode.LeftArrow) ? Vector2.left
            : Input.GetKeyDown(KeyCode.RightArrow) ? Vector2.right
            : Input.GetKeyDown(KeyCode.UpArrow) ? Vector2.up
            : Input.GetKeyDown(KeyCode.DownArrow) ? Vector2.down
            : Vector2.zero;
        if (dir != Vector2.zero)
        {
            keyboardUsed = true;
            focused = focused ? Step(focused, dir) ?? focused : Nearest(Centre());
        }
        if ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)) && focused)
        {
            keyboardUsed = true;
            Pick(focused);
        }
        foreach (KeyCode key in BoosterKeys)
            if (Input.GetKeyDown(key) && BoardKeys.TryBooster(key, out LifelineType booster) &&
                boosterButtons.TryGetValue(booster, out Button button) && UiReach.IsReachable(button))
                button.Press();
    }

    private static readonly KeyCode[] BoosterKeys = [BoardKeys.Remove, BoardKeys.Undo, BoardKeys.Shuffle, BoardKeys.ExtraSlot];

    /// <summary>Picks a tile as a tap on it would; a covered or locked tile is refused.</summary>
    public bool Pick(Card card)
    {
        if (!card || !TakesInput(out CoreManager board)) return false;
        CollectFree(board);
        if (!free.Contains(card)) return false;
        board.PlaceCard(card);
        return true;
    }

    /// <summary>The tiles a tap could pick now: on the board or in the removed row, uncovered, unlocked, touchable
    /// (during the first level's tutorial only its tiles).</summary>
    public IReadOnlyList<Card> FreeTiles
    {
        get
        {
            if (CoreManager.InstanceExisted()) CollectFree(CoreManager.Instance);
            return free;
        }
    }

    private void CollectFree(CoreManager board)
    {
        free.Clear();
        if (board.IsTutorialGateOn) { Add(board.tutorialCards); return; }
        Add(board.onBoardCards);
        Add(board.removeCards);
    }

    private void Add(List<Card> cards)
    {
        foreach (Card card in cards)
            if (card && !card.IsCovered && !card.IsChainLock && card.boxCollider && card.boxCollider.enabled && card.gameObject.activeInHierarchy)
                free.Add(card);
    }

    /// <summary>The free tile nearest to <paramref name="from"/> in direction <paramref name="dir"/>: distance along
    /// the direction plus twice the distance across it, among the tiles ahead; none when no tile lies ahead.</summary>
    private Card Step(Card from, Vector2 dir)
    {
        Vector2 p = from.transform.position;
        Card best = null;
        float bestScore = float.MaxValue;
        foreach (Card card in free)
        {
            if (card == from) continue;
            Vector2 d = (Vector2)card.transform.position - p;
            float along = Vector2.Dot(d, dir);
            if (along <= 0.02f) continue;
            float across = MathF.Abs(d.x * dir.y - d.y * dir.x);
            float score = along + 2f * across;
            if (score < bestScore) { best = card; bestScore = score; }
        }
        return best;
    }

    private Card Nearest(Vector3 at)
    {
        Card best = null;
        float bestDistance = float.MaxValue;
        foreach (Card card in free)
        {
            float d = ((Vector2)(card.transform.position - at)).sqrMagnitude;
            if (d < bestDistance) { best = card; bestDistance = d; }
        }
        return best;
    }

    private Vector3 Centre()
    {
        if (free.Count == 0) return Vector3.zero;
        Vector3 sum = Vector3.zero;
        foreach (Card card in free) sum += card.transform.position;
        return sum / free.Count;
    }

    private void Mark(ref SpriteRenderer ring, string name, Card card, Color color, int order)
    {
        if (!card)
        {
            if (ring) ring.gameObject.SetActive(false);
            return;
        }
        if (!ring)
        {
            ring = new GameObject(name, false, transform).AddComponent<SpriteRenderer>();
            ring.sprite = BoardArt.LoadSliced(ThemeArt.Ring, RingPpu);
            ring.drawMode = SpriteDrawMode.Sliced;
            ring.sortingLayerName = BoardArt.OVERLAY_LAYER;
            ring.sortingOrder = order;
            ring.color = color;
        }
        float scale = card.transform.lossyScale.x;
        ring.size = new Vector2(Card.FACE_SIZE.x * scale + 2 * RingMargin, Card.FACE_SIZE.y * scale + 2 * RingMargin);
        ring.transform.position = card.transform.position;
        if (!ring.gameObject.ActiveSelf) ring.gameObject.SetActive(true);
    }
}
