using Engine;
using Tamber.Singleton;
using Tamber.Utilities;

/// <summary>
/// The home screen's row of pages. A drag moves the row with the finger (at two thirds of its speed); let go
/// after a fifth of the screen's width or more and the next or previous page glides in, otherwise the row glides
/// back. The bar buttons go to their page. After each change, changes are refused for 0.5 s.
/// </summary>
public sealed class PageSwiper : SingletonMB<PageSwiper>, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float GlideSeconds = 0.5f, BlockSeconds = 0.5f;
    /// <summary>The finger moves this many times as far as the row.</summary>
    public const float DragRatio = 1.5f;

    public float percentThreshold = 0.2f;
    /// <summary>One entry per page, in order.</summary>
    public List<RectTransform> buttonRectList = new();
    /// <summary>The bottom bar's buttons, in page order.</summary>
    public List<HomeBarButton> homeButtonList = new();
    public bool isBlocking;
    public bool isDragging;
    public int currentIndex = CatSoundGate.HomePanelIndex;
    public float widthSelect = 351f;
    public float widthNormal = 243f;
    public float moveDistance;
    /// <summary>Where the row rests.</summary>
    public Vector3 currentPos;
    /// <summary>Further reasons to refuse a drag, each asked as a drag begins (the decor editing and its tutorial add theirs).</summary>
    public readonly List<Func<bool>> dragBlockers = new();

    private bool gliding;
    private float glideTime;
    private Vector3 glideFrom, glideTo;
    private Func<int> pageProbe;

    public int PageCount => buttonRectList.Count;

    /// <summary>The width of one page in interface units: the row's parent's width.</summary>
    public float PageWidth => transform.parent is RectTransform parent && parent.rect.width > 0f ? parent.rect.width : Screen.width;

    protected override void Awake() => moveDistance = (widthSelect - widthNormal) / 2f;

    protected override void OnEnable()
    {
        pageProbe = () => currentIndex;
        CatSoundGate.HomePage = pageProbe;
    }

    protected override void OnDisable()
    {
        if (CatSoundGate.HomePage == pageProbe) CatSoundGate.HomePage = null;
    }

    protected override void Start()
    {
        currentPos = transform.localPosition;
        foreach (HomeBarButton button in homeButtonList)
        {
            button.Init();
            bool selected = button.myIndex == currentIndex;
            button.SetSelected(selected, selected ? widthSelect : widthNormal, animate: false);
        }
    }

    /// <summary>Goes to page <paramref name="nextIndex"/>; ignored past the last page, on the current page, or while blocked.</summary>
    public void ChangePanel(int nextIndex) => TryChangePanel(nextIndex);

    private bool TryChangePanel(int next)
    {
        if (next < 0 || next >= PageCount || next == currentIndex || isBlocking) return false;
        currentPos.x += PageWidth * (currentIndex - next);
        GlideTo(currentPos);
        UpdateBarButtons(currentIndex, next);
        currentIndex = next;
        isBlocking = true;
        ScheduleUtils.DelayTask(this, BlockSeconds, () => isBlocking = false);
        return true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Input.touchCount > 1 || isBlocking) return;
        foreach (Func<bool> blocked in dragBlockers) if (blocked()) return;
        isDragging = true;
        gliding = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging) return;
        float units = (eventData.position.x - eventData.pressPosition.x) / PixelsPerUnit;
        transform.localPosition = new Vector3(currentPos.x + units / DragRatio, currentPos.y, currentPos.z);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isDragging) return;
        isDragging = false;
        float d = (eventData.pressPosition.x - eventData.position.x) / Screen.width;
        bool changed = MathF.Abs(d) >= percentThreshold && TryChangePanel(d > 0f ? currentIndex + 1 : currentIndex - 1);
        if (!changed) GlideTo(currentPos);
    }

    protected override void Update()
    {
        if (!gliding) return;
        glideTime += Time.deltaTime / GlideSeconds;
        float t = Mathf.Clamp01(glideTime);
        float s = t * t * (3f - 2f * t);
        transform.localPosition = glideFrom + (glideTo - glideFrom) * s;
        if (glideTime >= 1f) gliding = false;
    }

    private void GlideTo(Vector3 end)
    {
        glideFrom = transform.localPosition;
        glideTo = end;
        glideTime = 0f;
        gliding = true;
    }

    /// <summary>The buttons from the old page to the new one shift towards the old one (the ends by
    /// <see cref="moveDistance"/>, those between by twice that); the two buttons swap looks.</summary>
    private void UpdateBarButtons(int from, int to)
    {
        int low = Math.Min(from, to), high = Math.Max(from, to);
        float direction = from < to ? -1f : 1f;
        for (int i = low; i <= high && i < homeButtonList.Count; i++)
        {
            float shift = i == low || i == high ? moveDistance : 2f * moveDistance;
            homeButtonList[i].MoveTo(homeButtonList[i].targetPosX + direction * shift);
        }
        if (from < homeButtonList.Count) homeButtonList[from].SetSelected(false, widthNormal, animate: true);
        if (to < homeButtonList.Count) homeButtonList[to].SetSelected(true, widthSelect, animate: true);
    }

    private float PixelsPerUnit => RectTransformUtility.CanvasOf(transform) is { } canvas && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
}
