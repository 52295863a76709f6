using Engine;

/// <summary>
/// The look of a block: a shadow, the kind's glossy cube and its cat face, following the block. Dimmed while the
/// block cannot leave; it pops in, shrinks away in a burst of its own chips, waddles while walking and puffs as it
/// hops into the queue (the bursts are the scene's <see cref="BlockJamEffects"/>).
/// </summary>
public sealed class BlockLook : Behaviour
{
    public BoardLook board;
    public SpriteRenderer shadow, body, face;
    public BlockJamEffects effects;
    public BlockType kind;

    private Color bodyTint = Color.white;
    private bool dimmed;

    public float lift { get => board.lift; set => board.lift = value; }

    public void SetKind(BlockType kind, Sprite cube)
    {
        this.kind = kind;
        body.sprite = cube;
        face.sprite = BlockJamArt.Face(kind);
        bodyTint = BlockJamArt.CubeTint(kind);
        Refresh();
    }

    public void SetDimmed(bool isDimmed)
    {
        dimmed = isDimmed;
        Refresh();
    }

    private void Refresh()
    {
        body.color = dimmed ? bodyTint * BlockJamArt.Dimmed : bodyTint;
        face.color = dimmed ? BlockJamArt.Dimmed : Color.white;
    }

    public void Appear()
    {
        Tween.Kill(this);
        board.size = 0.2f;
        Tween.To(() => board.size, v => board.size = v, 1f, 0.3f).SetEase(Ease.OutBack).SetTarget(this);
    }

    public void Disappear(float seconds)
    {
        Tween.Kill(this);
        Sequence pop = Tween.Sequence()
            .Append(Tween.To(() => board.size, v => board.size = v, 1.25f, seconds * 0.4f))
            .Append(Tween.To(() => board.size, v => board.size = v, 0f, seconds * 0.6f).SetEase(Ease.InBack));
        pop.SetTarget(this);
        if (effects) effects.BlockLeft(this, kind);
    }

    public void Puff()
    {
        if (effects) effects.BlockHopped(this);
    }

    /// <summary>The landing in the slot: a quick squash and spring back.</summary>
    public void Land()
    {
        Tween.Kill(this);
        board.size = 1f;
        Sequence squash = Tween.Sequence()
            .Append(Tween.To(() => board.size, v => board.size = v, 1.18f, 0.08f))
            .Append(Tween.To(() => board.size, v => board.size = v, 1f, 0.16f).SetEase(Ease.OutBack));
        squash.SetTarget(this);
    }

    /// <summary>A little sway from side to side while walking.</summary>
    public void Waddle(float time)
    {
        board.lift = MathF.Abs(MathF.Sin(time * 14f)) * 0.12f;
    }
}
