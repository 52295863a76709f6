using System.Collections;
using Engine;

/// <summary>
/// One card of the sort minigame: a slab of its kind that rests on a holder and flies to another in a ballistic arc,
/// turning over once on the way.
/// </summary>
public sealed class SortingCard : GameUnit
{
    /// <summary>Height between two cards resting on each other.</summary>
    public const float CardSpacing = 0.1f;
    /// <summary>How far a lifted stack rises.</summary>
    public const float LiftHeight = 0.15f;

    public Rigidbody body;
    /// <summary>Seconds a flight takes (T).</summary>
    public float timeToReachTarget = 0.45f;
    /// <summary>How far above the straight line a flight rises (h).</summary>
    public float heightReach = 1.2f;
    public CardType Type;

    /// <summary>The outline shown while the card is lifted.</summary>
    public bool IsHighlighted { get; private set; }
    /// <summary>The card's roll about its long axis, in degrees; a flight turns it over once.</summary>
    public float rollDegrees;
    /// <summary>Raised when a flight lands (the click).</summary>
    public static event Action<SortingCard> Landed
    {
        add => landed.Value.handlers += value;
        remove => landed.Value.handlers -= value;
    }

    private sealed class Handlers { public Action<SortingCard> handlers; }
    private static readonly WorldLocal<Handlers> landed = new(() => new Handlers());

    private Coroutine flight;

    public bool IsFlying => flight is not null;

    protected override void OnEnable() => SortingCardRegistry.Add(this);

    protected override void OnDisable()
    {
        SortingCardRegistry.Remove(this);
        flight = null;
    }

    /// <summary>Where the k-th card of a holder, counted over all its stacks from the bottom, rests.</summary>
    public static Vector3 RestPosition(CardHolder holder, int index)
    {
        Vector3 p = holder.TF.position;
        return new Vector3(p.x, index * CardSpacing, p.z);
    }

    public void SetCard(CardType type)
    {
        Type = type;
        IsHighlighted = false;
    }

    public void SetPosition(Vector3 pos)
    {
        TF.position = pos;
        IsHighlighted = false;
    }

    public void SetHighlight(bool isHighlighted) => IsHighlighted = isHighlighted;

    /// <summary>Throws the card onto <paramref name="holder"/> as its card number <paramref name="index"/>.</summary>
    public void MoveTo(CardHolder holder, int index)
    {
        if (flight is not null) StopCoroutine(flight);
        flight = StartCoroutine(Fly(holder, RestPosition(holder, index)));
    }

    private IEnumerator Fly(CardHolder holder, Vector3 target)
    {
        float t = timeToReachTarget;
        Physics.gravity = new Vector3(0f, -2f * heightReach / (t * t), 0f);
        body.isKinematic = false;
        body.useGravity = true;
        body.velocity = Calculate(TF.position, target);
        bool left = TF.position.x > holder.TF.position.x;
        float from = rollDegrees, to = rollDegrees + (left ? 360f : -360f);
        float elapsed = 0f;
        while (elapsed < t)
        {
            elapsed += Time.deltaTime;
            rollDegrees = from + (to - from) * Mathf.Clamp01(elapsed / t);
            yield return null;
        }
        body.useGravity = false;
        body.velocity = Vector3.zero;
        body.isKinematic = true;
        rollDegrees = 0f;
        TF.position = target;
        flight = null;
        landed.Value.handlers?.Invoke(this);
        SortSounds.Land();
    }

    /// <summary>The launch velocity that reaches <paramref name="targetPoint"/> after T seconds under the flight's gravity.</summary>
    public Vector3 Calculate(Vector3 startPoint, Vector3 targetPoint)
    {
        float t = timeToReachTarget;
        return new Vector3((targetPoint.x - startPoint.x) / t, (targetPoint.y - startPoint.y + heightReach) / t, (targetPoint.z - startPoint.z) / t);
    }
}
