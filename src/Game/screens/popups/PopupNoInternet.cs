using Engine;

/// <summary>Shown while the device has no connection; it has no buttons and shows and hides at once.</summary>
public sealed class PopupNoInternet : PopupBase
{
    public override void OpenAnimation()
    {
        if (boxTransform) boxTransform.localScale = Vector3.one;
    }

    public override void CloseAnimation(Action OnComplelete) => OnComplelete?.Invoke();
}
