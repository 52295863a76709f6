using System.Collections.Generic;
using Engine;
using Tamber.Singleton;

/// <summary>
/// Board input: each touch that begins places the first open tile under it (not covered, not chain-locked).
/// Taps are ignored while the board is blocked, while a popup is open and while the screen-wide blocker is up.
/// </summary>
public class InputHandler : SingletonMB<InputHandler>
{
    public Camera mainCamera;
    private readonly List<RaycastHit2D> hits = new(8);

    /// <summary>Board input is ignored while true.</summary>
    public bool IsBlock { get; private set; }

    public void SetActiveBlock(bool isBlock) => IsBlock = isBlock;

    protected override void Awake()
    {
        if (!mainCamera) mainCamera = Camera.main;
    }

    protected override void Update()
    {
        if (IsBlock || Input.touchCount == 0 || UIManager.Instance.HaveActivePopup() || UIManager.Instance.IsUIBlockerActive) return;
        if (!mainCamera) mainCamera = Camera.main;
        for (int i = 0; i < Input.touchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Began) continue;
            Card card = FindOpenCard(touch.position);
            if (card) CoreManager.Instance.PlaceCard(card);
            else FindBoardCard(touch.position)?.Nudge();
        }
    }

    /// <summary>The first tile at rest on the board under the screen point, open or not, or null.</summary>
    public Card FindBoardCard(Vector2 screenPoint)
    {
        foreach (RaycastHit2D hit in HitsAt(screenPoint))
            if (hit.collider.TryGetComponent(out Card card) && card.IsState(CardState.OnBoard)) return card;
        return null;
    }

    /// <summary>The first tile under the screen point that may be picked, or null.</summary>
    public Card FindOpenCard(Vector2 screenPoint)
    {
        foreach (RaycastHit2D hit in HitsAt(screenPoint))
            if (hit.collider.TryGetComponent(out Card card) && !card.IsCovered && !card.IsChainLock) return card;
        return null;
    }

    private List<RaycastHit2D> HitsAt(Vector2 screenPoint)
    {
        hits.Clear();
        PhysicsWorld2D.Current.GetRayIntersection(mainCamera.ScreenPointToRay(screenPoint), float.PositiveInfinity, Physics2D.AllLayers, hits);
        return hits;
    }
}
