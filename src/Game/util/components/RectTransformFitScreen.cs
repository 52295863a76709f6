using Engine;

namespace Tamber.Components;

/// <summary>Sizes an interface rectangle from the screen's shape against a reference resolution.</summary>
public class RectTransformFitScreen : Behaviour
{
    public enum FitMode
    {
        None = 0,
        /// <summary>Both sides grow by the larger of (screen ratio / reference ratio) and its inverse.</summary>
        WidthOrHeight = 1,
        /// <summary>The side along which the screen is longer than the reference grows; the other stays.</summary>
        Expand = 2,
    }

    private static readonly Vector2 DEFAULT_REFERENCE = new(1080, 1920);

    public Vector2 referenceResolution = DEFAULT_REFERENCE;
    public FitMode fitMode = FitMode.Expand;
    public bool fitOnAwake;

    private Vector2 screenSize;

    protected override void Awake()
    {
        if (referenceResolution.x <= 0 || referenceResolution.y <= 0) referenceResolution = DEFAULT_REFERENCE;
        screenSize = new Vector2(Screen.width, Screen.height);
        Debug.Log($"RectTransformFitScreen: screen size {screenSize.x} x {screenSize.y}");
        if (fitOnAwake) Fit();
    }

    public void Fit()
    {
        float screenRatio = screenSize.x / screenSize.y;
        float referenceRatio = referenceResolution.x / referenceResolution.y;
        Vector2 size;
        switch (fitMode)
        {
            case FitMode.Expand:
                size = screenRatio > referenceRatio
                    ? new Vector2(referenceResolution.x * (screenRatio / referenceRatio), referenceResolution.y)
                    : new Vector2(referenceResolution.x, referenceResolution.y * (referenceRatio / screenRatio));
                break;
            case FitMode.WidthOrHeight:
                float factor = MathF.Max(screenRatio / referenceRatio, referenceRatio / screenRatio);
                size = new Vector2(referenceResolution.x * factor, referenceResolution.y * factor);
                break;
            default:
                Debug.LogError("RectTransformFitScreen: Invalid fit mode");
                return;
        }
        rectTransform.sizeDelta = size;
    }
}
