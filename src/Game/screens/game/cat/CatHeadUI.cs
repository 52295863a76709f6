using Engine;

/// <summary>
/// The player's cat as a head on the interface, answering the same head operations as the cat's skeletal controller
/// (<c>ChangeCat</c>, <c>SetAnimation</c>, <c>AddAnimation</c>, the random idles) so that controller can take its
/// place. Each animation is a face (eyes, mouth, blush) and a movement of the head about its neck: idles sway and
/// blink, Happy and Victory bounce, Sad droops, Lose trembles. A non-looping animation holds its last pose unless
/// another was queued after it.
/// </summary>
public sealed class CatHeadUI : Behaviour
{
    /// <summary>The head animations, in the order of the cat catalogue's head names.</summary>
    public enum Head { Idle1 = 0, Idle2 = 1, Happy = 2, Sad = 3, Victory = 4, Lose = 5 }

    /// <summary>The head's frame in the cat's drawing units, its origin on the neck; moved, turned and scaled by the animations.</summary>
    public RectTransform headTf;
    /// <summary>The head's pictures and their part names, index for index.</summary>
    public Image[] partImages = Array.Empty<Image>();
    public string[] partNames = Array.Empty<string>();
    /// <summary>The box the head is fitted into; the widget's own rectangle when none.</summary>
    public RectTransform fitBox;

    private Head current = Head.Idle1;
    private bool looping = true;
    private Head? queued;
    private float elapsed;
    private int catIndex = -1;
    private Vector2 restPosition;
    private float restScale = 1f;

    /// <summary>The animation playing now.</summary>
    public Head Current => current;
    public bool IsLooping => looping;
    /// <summary>The cat shown, -1 before <see cref="ChangeCat"/>.</summary>
    public int CatIndex => catIndex;

    /// <summary>Seconds one play of each animation lasts.</summary>
    public static float Duration(Head type) => type switch
    {
        Head.Happy => 1.5f,
        Head.Sad or Head.Victory or Head.Lose => 2f,
        _ => 2.4f,
    };

    /// <summary>Dresses the head as cat <paramref name="id"/>: its coat, patterns and accessory, fitted to the widget.</summary>
    public void ChangeCat(int id)
    {
        catIndex = id;
        CatHeadArt.Look look = CatHeadArt.LookOf(id);
        IReadOnlyList<CatHeadArt.Part> parts = CatHeadArt.Parts;
        for (int i = 0; i < partImages.Length; i++)
        {
            CatHeadArt.Part part = parts.FirstOrDefault(p => p.name == partNames[i]);
            if (part is null || !partImages[i]) continue;
            partImages[i].color = part.tint switch
            {
                CatHeadArt.Tint.Coat => look.coat,
                CatHeadArt.Tint.Pattern => look.patternColour,
                _ => Color.white,
            };
            partImages[i].gameObject.SetActive(IsWorn(part, look));
        }
        Fit(parts, look);
        ApplyPose();
    }

    public void SetAnimation(Head type) => SetAnimation(type, true);

    /// <summary>Plays <paramref name="type"/> from its start, dropping anything queued.</summary>
    public void SetAnimation(Head type, bool loop)
    {
        current = type;
        looping = loop;
        queued = null;
        elapsed = 0f;
        ApplyPose();
    }

    /// <summary>Queues <paramref name="type"/>, looping, to follow the animation playing now.</summary>
    public void AddAnimation(Head type) => queued = type;

    public void SetRandomHeadIdleAnimation() => SetAnimation(RandomIdle());

    public void AddRandomHeadIdleAnimation() => AddAnimation(RandomIdle());

    private static Head RandomIdle() => Rng.Range(0, 2) == 0 ? Head.Idle1 : Head.Idle2;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        float duration = Duration(current);
        if (elapsed >= duration && queued is Head next)
        {
            current = next;
            looping = true;
            queued = null;
            elapsed = 0f;
        }
        ApplyPose();
    }

    private void ApplyPose()
    {
        float duration = Duration(current);
        float t = looping ? elapsed % duration : MathF.Min(elapsed, duration);
        CatHeadPose pose = CatHeadPose.Of(current, t, duration);
        ShowFace(pose);
        if (!headTf) return;
        headTf.anchoredPosition = restPosition + new Vector2(0f, pose.lift * restScale);
        headTf.localScale = new Vector3(restScale * pose.scale, restScale * pose.scale, 1f);
        headTf.localEulerAngles = new Vector3(0f, 0f, pose.angle);
    }

    private void ShowFace(CatHeadPose pose)
    {
        for (int i = 0; i < partImages.Length; i++)
        {
            string name = partNames[i];
            if (!partImages[i]) continue;
            if (name.StartsWith("eyes_", StringComparison.Ordinal)) partImages[i].enabled = name == pose.eyes;
            else if (name.StartsWith("mouth_", StringComparison.Ordinal)) partImages[i].enabled = name == pose.mouth;
            else if (name == "blush") partImages[i].enabled = pose.blush;
        }
    }

    private static bool IsWorn(CatHeadArt.Part part, CatHeadArt.Look look)
    {
        if (part.tint == CatHeadArt.Tint.Pattern) return look.patterns.Contains(part.name);
        if (part.name is "bow" or "hat") return look.accessory == part.name;
        return true;
    }

    /// <summary>Scales and centres the worn parts inside the widget, leaving a little room for the bounce.</summary>
    private void Fit(IReadOnlyList<CatHeadArt.Part> parts, CatHeadArt.Look look)
    {
        RectTransform box = fitBox ? fitBox : rectTransform;
        if (!headTf || !box) return;
        float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
        CatHeadArt.Part head = parts.FirstOrDefault(p => p.name == CatHeadArt.HeadPart);
        Vector2 neck = head?.catPoint ?? Vector2.zero;
        foreach (CatHeadArt.Part part in parts)
        {
            if (!IsWorn(part, look)) continue;
            Vector2 topLeft = CatHeadPose.LocalTopLeft(part, neck);
            left = MathF.Min(left, topLeft.x);
            right = MathF.Max(right, topLeft.x + part.size.x);
            top = MathF.Max(top, topLeft.y);
            bottom = MathF.Min(bottom, topLeft.y - part.size.y);
        }
        if (left > right) return;
        Vector2 size = box.rect.size;
        restScale = MathF.Min(size.x / (right - left), size.y / (top - bottom)) * 0.9f;
        restPosition = new Vector2(-(left + right) / 2f, -(top + bottom) / 2f) * restScale;
    }
}
