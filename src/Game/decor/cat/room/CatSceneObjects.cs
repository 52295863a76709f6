using Engine;

/// <summary>
/// The home scene's objects that every room's cat shares: the cat, its thought bubble, the smoke, the wanted
/// item's picture with its sunray, the holder of the rooms (zoomed for the films), the first mission's
/// description, and how the films reach the home screen (its controls, its play button, its mission panel).
/// </summary>
public sealed class CatSceneObjects
{
    public CatSkeleton catHome;
    public ThoughtBubble thoughtBubble;
    /// <summary>The smoke's object (shown, placed and scaled by the film) and how to play it.</summary>
    public Transform smoke;
    public Action playSmoke;
    /// <summary>The smoke's own scale for a mission's smoke scale of 1 (the small smoke of 0.36 then hides the whole cat).</summary>
    public float smokeUnit = 1f;
    public RectTransform roomHolder;
    public Image catMissionItemImage;
    public Image catMissionSunrayImage;
    /// <summary>The description shown over the first mission's zoom; none outside the living room.</summary>
    public CanvasGroup missionDescription;
    /// <summary>Where the item takes off: the home play button, in world space.</summary>
    public Func<Vector3> playButtonPosition;
    /// <summary>The home mission panel has finished its crediting animation (none: always).</summary>
    public Func<bool> isMissionAnimationCompleted;
    /// <summary>Slide the home controls away (and back) for the films; the action runs when they are there.</summary>
    public Action<Action> startFocus, stopFocus;
}
