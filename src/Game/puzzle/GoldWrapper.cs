using Engine;
using MemberParticlePool = Tamber.ObjectPooling.Version1.ParticlePool;

/// <summary>
/// The gold wrapper of a gold tile: four stages from intact to heavily cracked. Each crack plays the break
/// effect at the stage's break point; past the last stage, or when the tile itself is picked, the wrapper goes.
/// </summary>
public class GoldWrapper : Behaviour
{
    public const int LAST_STAGE = 3;

    public Template<ParticleSystem> breakEffectTemplate;
    /// <summary>Where the break effect of each stage plays, one per stage.</summary>
    public Transform[] breakPoints = new Transform[LAST_STAGE + 1];
    public int stateIndex;
    public SpriteRenderer spriteRenderer;
    /// <summary>The gold pictures of the tile's kind, stage 0 first.</summary>
    public Sprite[] goldIconSprites = System.Array.Empty<Sprite>();

    public int StateIndex => stateIndex;

    public void Init(int cardId, int sortingOrder, bool isCovered)
    {
        SetSortingOrder(sortingOrder);
        UpdateColor(isCovered);
        goldIconSprites = CoreManager.Instance.Cards.GetCardData(cardId)?.goldSprites ?? System.Array.Empty<Sprite>();
        stateIndex = 0;
        ShowStage();
    }

    public void SetSortingOrder(int sortingOrder) => spriteRenderer.sortingOrder = sortingOrder;

    public void UpdateColor(bool isCovered) => spriteRenderer.color = isCovered ? Card.COVERED_COLOR : Color.white;

    /// <summary>Cracks the wrapper one stage (with the break effect), or removes it: silently when the player picks
    /// the tile itself, with the effect when it breaks past its last stage.</summary>
    public void UpdateWrapperState(bool isPickingMyCard)
    {
        if (!isPickingMyCard)
        {
            MemberParticlePool.Play(breakEffectTemplate, breakPoints[stateIndex].position, transform.lossyScale.x);
            if (stateIndex < LAST_STAGE)
            {
                stateIndex++;
                ShowStage();
                return;
            }
        }
        Destroy(gameObject);
    }

    private void ShowStage()
    {
        if (stateIndex < goldIconSprites.Length) spriteRenderer.sprite = goldIconSprites[stateIndex];
    }
}
