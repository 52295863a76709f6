using Engine;

/// <summary>The ring under a finger holding a look: it fills in the time the hold takes to open the group.</summary>
public sealed class HoldProgress : Behaviour
{
    public Image fillImage;

    public void Play(float seconds)
    {
        if (!fillImage) return;
        Tween.Kill(fillImage);
        fillImage.fillAmount = 0f;
        Tween.To(() => fillImage.fillAmount, v => fillImage.fillAmount = v, 1f, seconds).SetEase(Ease.Linear).SetTarget(fillImage);
    }
}
