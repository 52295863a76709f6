using Engine;

/// <summary>
/// The play button's look for the next level: the plain face, or for the authored hard and super-hard levels
/// their own face and a tag saying so.
/// </summary>
public sealed class PlayButtonImage : Behaviour
{
    public const string HardTerm = "home.hard";
    public const string SuperHardTerm = "home.super_hard";

    public Image backgroundImage;
    public Image tagImage;
    public Sprite normalSprite, hardSprite, superHardSprite;
    public Sprite hardTagSprite, superHardTagSprite;
    /// <summary>Tints of the faces and tags (the button pictures are drawn white, to be tinted).</summary>
    public Color normalColor = Color.white, hardColor = Color.white, superHardColor = Color.white;
    public Color hardTagColor = Color.white, superHardTagColor = Color.white;
    public Label tagTmp;
    /// <summary>The caption, outlined in the ink of each face.</summary>
    public Label captionTmp;
    public Color normalInk = Color.black, hardInk = Color.black, superHardInk = Color.black;
    /// <summary>Level indexes shown as hard and as super hard.</summary>
    public List<int> levelHards = new();
    public List<int> levelSuperHards = new();

    protected override void Awake()
    {
        if (DataManager.InstanceExisted() && DataManager.Instance.gameData is { } data) Show(data.levelIndex);
    }

    /// <summary>Hard if the level is in the hard list, else super hard if in that list, else plain without a tag.</summary>
    public void Show(int levelIndex)
    {
        if (levelHards.Contains(levelIndex)) Apply(hardSprite, hardColor, hardInk, hardTagSprite, hardTagColor, HardTerm);
        else if (levelSuperHards.Contains(levelIndex)) Apply(superHardSprite, superHardColor, superHardInk, superHardTagSprite, superHardTagColor, SuperHardTerm);
        else Apply(normalSprite, normalColor, normalInk, null, Color.white, null);
    }

    private void Apply(Sprite face, Color faceColor, Color ink, Sprite tag, Color tagColor, string tagTerm)
    {
        if (backgroundImage)
        {
            backgroundImage.sprite = face;
            backgroundImage.color = faceColor;
        }
        if (captionTmp) captionTmp.outlineColor = ink;
        if (!tagImage) return;
        tagImage.gameObject.SetActive(tagTerm is not null);
        tagImage.sprite = tag;
        tagImage.color = tagColor;
        if (tagTmp && tagTerm is not null) tagTmp.SetTerm(tagTerm);
    }
}
