/*
 * Slides the home page's controls between an open and a closed place, either over a quarter second
 * or at once. RecordPositions must run first, while the controls sit open, because the show and
 * hide methods only read the places it stores. Each control moves along one axis through SlideX or
 * SlideY, and Finish then reports completion to the caller.
 */
using Engine;

public sealed partial class PanelHome
{
    public const float SlideSeconds = 0.25f;
    /// <summary>How far the controls slide away: the top displays up, the columns sideways, the bottom group down.</summary>
    public const float TopSlide = 500f, SideSlide = 500f, BottomSlide = 700f;

    /// <summary>
    /// All zero until recorded, and still zero for a control that is missing.
    /// </summary>
    public float heartOpenY, heartCloseY, diamondOpenY, diamondCloseY, coinOpenY, coinCloseY, missionOpenY, missionCloseY;
    public float leftOpenX, leftCloseX, rightOpenX, rightCloseX, bottomOpenY, bottomCloseY;

    private void RecordPositions()
    {
        Record(heartRt, ref heartOpenY, ref heartCloseY, TopSlide, vertical: true);
        Record(diamondRt, ref diamondOpenY, ref diamondCloseY, TopSlide, vertical: true);
        Record(coinRt, ref coinOpenY, ref coinCloseY, TopSlide, vertical: true);
        Record(missionRt, ref missionOpenY, ref missionCloseY, TopSlide, vertical: true);
        // The sign gives the direction: a left column at x = 100 closes at 100 - 500 = -400, while
        // the right one adds 500.
        Record(leftRt, ref leftOpenX, ref leftCloseX, -SideSlide, vertical: false);
        Record(rightRt, ref rightOpenX, ref rightCloseX, SideSlide, vertical: false);
        Record(bottomRt, ref bottomOpenY, ref bottomCloseY, -BottomSlide, vertical: true);
    }

    /// <summary>
    /// Takes the current place as open, so a call while the control is hidden would store the
    /// closed place as open and push the closed one a further slide away.
    /// </summary>
    private static void Record(RectTransform rt, ref float open, ref float closed, float slide, bool vertical)
    {
        if (!rt) return;
        open = vertical ? rt.anchoredPosition.y : rt.anchoredPosition.x;
        closed = open + slide;
    }

    /// <summary>Every control to its closed place (0.25 s, or at once); <paramref name="OnComplete"/> when there.</summary>
    public void HideAllUI(bool isTweening, Action OnComplete)
    {
        SlideY(heartRt, heartCloseY, isTweening);
        SlideY(diamondRt, diamondCloseY, isTweening);
        SlideY(coinRt, coinCloseY, isTweening);
        SlideY(missionRt, missionCloseY, isTweening);
        SlideX(leftRt, leftCloseX, isTweening);
        SlideX(rightRt, rightCloseX, isTweening);
        SlideY(bottomRt, bottomCloseY, isTweening);
        Finish(isTweening, OnComplete);
    }

    public void ShowAllUI(bool isTweening, Action OnComplete)
    {
        SlideY(heartRt, heartOpenY, isTweening);
        SlideY(diamondRt, diamondOpenY, isTweening);
        SlideY(coinRt, coinOpenY, isTweening);
        SlideY(missionRt, missionOpenY, isTweening);
        SlideX(leftRt, leftOpenX, isTweening);
        SlideX(rightRt, rightOpenX, isTweening);
        SlideY(bottomRt, bottomOpenY, isTweening);
        Finish(isTweening, OnComplete);
    }

    /// <summary>
    /// Moves only these two displays, leaving the others where they are.
    /// </summary>
    public void HideDiamondCoinUI(bool isTweening, Action OnComplete)
    {
        SlideY(diamondRt, diamondCloseY, isTweening);
        SlideY(coinRt, coinCloseY, isTweening);
        Finish(isTweening, OnComplete);
    }

    public void ShowDiamondCoinUI(bool isTweening, Action OnComplete)
    {
        SlideY(diamondRt, diamondOpenY, isTweening);
        SlideY(coinRt, coinOpenY, isTweening);
        Finish(isTweening, OnComplete);
    }

    private static void SlideY(RectTransform rt, float y, bool isTweening)
    {
        if (!rt) return;
        // Stops a slide still running on this control, which would otherwise keep pulling it
        // towards the earlier target, even after an immediate move.
        Tween.Kill(rt);
        if (isTweening) rt.TweenAnchorPosY(y, SlideSeconds).SetEase(Ease.Linear);
        else rt.anchoredPosition = new Vector2(rt.anchoredPosition.x, y);
    }

    private static void SlideX(RectTransform rt, float x, bool isTweening)
    {
        if (!rt) return;
        Tween.Kill(rt);
        if (isTweening) rt.TweenAnchorPosX(x, SlideSeconds).SetEase(Ease.Linear);
        else rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.y);
    }

    private void Finish(bool isTweening, Action onComplete)
    {
        // The wait is a timer as long as the slides, not tied to any of them, so it also ends when
        // controls are missing. Its target is the page, so the per-control kills above do not
        // cancel it.
        if (!isTweening) onComplete?.Invoke();
        else if (onComplete is not null) Tween.DelayedCall(SlideSeconds, onComplete).SetTarget(this);
    }
}
