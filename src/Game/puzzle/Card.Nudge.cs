using Engine;

/// <summary>The answer to a tap on a tile that cannot be picked yet: a small side-to-side shake and a soft bump.</summary>
public partial class Card
{
    public const float NudgeSeconds = 0.3f;
    public const float NudgeStrength = 0.06f;

    /// <summary>Shakes the tile's pictures (not its area, so what covers what stays as it is) and plays the bump;
    /// with reduced motion only the bump plays.</summary>
    public void Nudge()
    {
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Nudge);
        if (ComfortSettings.ReducedMotion) return;
        foreach (Transform part in transform.children)
        {
            Tween.Kill(part, complete: true);
            part.TweenShakePosition(NudgeSeconds, new Vector3(NudgeStrength, 0f, 0f), vibrato: 14, randomness: 0f);
        }
    }
}
