/*
 * Builds the home page: the room with the cat, the row of displays, the side columns, the play
 * button and the mission panel. HomePageOf creates PanelHome and passes it through the helper
 * methods, which store what they build in its fields. Order matters, as RewardButtons hangs its
 * buttons on leftRt and PlayButton hangs its button on bottomRt, so those rects must exist first.
 * MakeRoomCovers works out the covered parts of the room from the same layout constants, so moving
 * things through the constants keeps both in step.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    /// <summary>The room picture's size on the page; its top runs along the page's top.</summary>
    public static readonly Vector2 RoomSize = new(1080f, 1200f);
    public const float RoomTop = 0f;
    public const float HomeCatHeight = 430f;
    public const float TopRowY = -110f, DisplaySpacing = 355f;
    /// <summary>The side columns of round buttons: their centres' distance from the page's side, their top, their width.</summary>
    public const float SideColumnX = 100f, SideColumnTop = 110f, SideColumnWidth = 160f, SideColumnHeight = 500f;
    /// <summary>The first round button's centre below the column's top.</summary>
    public const float SideButtonDrop = 150f;
    /// <summary>
    /// Measured up from the page's bottom to the centre of the bottom holder, and also used to
    /// place the mission tiles' emitter.
    /// </summary>
    public const float PlayButtonY = 600f;
    public static readonly Vector2 PlayButtonSize = new(620f, 190f);
    /// <summary>Authored hard and super-hard levels (indexes), the ones with a second board.</summary>
    public static readonly int[] HardLevels = [9, 19, 39, 58, 79, 118];
    public static readonly int[] SuperHardLevels = [99, 139];
    private const string SettingsArt = "art/ui/settings.png";
    private static readonly Color HardFace = Color.Hex("#FF8A3D"), SuperHardFace = Color.Hex("#A66BE8");
    private static readonly Color HardTag = Color.Hex("#E8532E"), SuperHardTag = Color.Hex("#7B3FC4");
    private static readonly Color HardInk = Color.Hex("#B5501A"), SuperHardInk = Color.Hex("#5E2F9E");

    private static PanelHome HomePageOf(RectTransform page)
    {
        PanelHome panel = page.gameObject.AddComponent<PanelHome>();
        // Built first so that everything made after it lies over the room.
        Room(page, panel);

        panel.heartUI = Display(DisplayTemplates.Heart, page, -DisplaySpacing);
        panel.coinUI = Display(DisplayTemplates.Coin, page, 0f);
        panel.diamondUI = Display(DisplayTemplates.Diamond, page, DisplaySpacing);
        panel.heartRt = panel.heartUI.rectTransform;
        panel.coinRt = panel.coinUI.rectTransform;
        panel.diamondRt = panel.diamondUI.rectTransform;

        // The side columns hold the round buttons under the displays.
        Vector2 column = new(SideColumnWidth, SideColumnHeight);
        // The centre is -110 - 250 = -360, which puts the column's top 110 below the page's top.
        float columnY = -SideColumnTop - SideColumnHeight / 2f;
        panel.leftRt = FlowUi.Place("Left", page, new Vector2(0f, 1f), new Vector2(SideColumnX, columnY), column);
        panel.rightRt = FlowUi.Place("Right", page, new Vector2(1f, 1f), new Vector2(-SideColumnX, columnY), column);
        // The same drop as row 0 of the reward buttons, so the settings button is level with the
        // first button on the left.
        ThemeWidgets.IconButton(panel.rightRt, "SettingsButton", new Vector2(0.5f, 1f), new Vector2(0f, -SideButtonDrop), RoundButtonSize,
            SettingsArt, panel.ButtonSettings);
        RewardButtons(panel);

        // The holder is 80 taller than the button and spans 465 to 735 above the page's bottom.
        panel.bottomRt = FlowUi.Place("Bottom", page, new Vector2(0.5f, 0f), new Vector2(0f, PlayButtonY), new Vector2(PlayButtonSize.x, PlayButtonSize.y + 80f));
        PlayButton(panel);
        MissionPanelOf(page, panel);
        return panel;
    }

    /// <summary>The holder of the shown room (the decor manager makes the rooms in it) with the cat on its floor.</summary>
    private static void Room(RectTransform page, PanelHome panel)
    {
        RectTransform holder = FlowUi.Place("Room", page, new Vector2(0.5f, 1f), new Vector2(0f, RoomTop - RoomSize.y / 2f), RoomSize);
        // Anchored to the holder's top left corner with no offset, which is the origin of room
        // pixels; no place on the floor is chosen here.
        panel.homeCat = CatFigure.Build(holder, "HomeCat", new Vector2(0f, 1f), Vector2.zero, HomeCatHeight);
        panel.roomHolder = holder;
    }

    /// <summary>
    /// Makes a display from its template and pins it to the page's top row, x being the distance
    /// from the middle. The generic type lets the caller store it in a typed field without a cast.
    /// </summary>
    private static T Display<T>(Template<T> template, RectTransform page, float x) where T : Behaviour
    {
        T display = EngineObject.Instantiate(template, page);
        RectTransform rt = display.rectTransform;
        // With both anchors on one point the display keeps its own size, and the position set next
        // is measured from the page's top middle.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1f);
        rt.anchoredPosition = new Vector2(x, TopRowY);
        return display;
    }

    /// <summary>The play button "Level N" with its hard and super-hard looks and tag.</summary>
    private static void PlayButton(PanelHome panel)
    {
        // Half the height as offset rests the button on the holder's lower edge and leaves the
        // spare 80 above it, into which the tag reaches.
        Button button = ThemeWidgets.Button(panel.bottomRt, "PlayButton", new Vector2(0.5f, 0f), new Vector2(0f, PlayButtonSize.y / 2f),
            PlayButtonSize, ThemeButtonStyle.Primary, "", panel.ButtonPlay, ThemeArt.Play);
        panel.buttonPlayTf = button.transform;
        // Looked up before the tag is added, because the tag puts a second label under the same
        // button.
        panel.levelTmp = button.GetComponentInChildren<Label>();
        panel.levelTmp.fontSize = ThemeFonts.Title;
        panel.levelLocalization = FormatStringLocalization.Bind<PlayButtonLevelLocalization>(panel.levelTmp, PanelHome.LevelTerm);

        PlayButtonImage look = button.gameObject.AddComponent<PlayButtonImage>();
        // The cast needs the button's target graphic to be an Image and throws for another type.
        look.backgroundImage = (Image)button.targetGraphic;
        // The three looks share one sprite, so only the colours set below tell them apart.
        look.normalSprite = look.hardSprite = look.superHardSprite = look.backgroundImage.sprite;
        look.normalColor = ThemePalette.Green;
        look.hardColor = HardFace;
        look.superHardColor = SuperHardFace;
        look.captionTmp = panel.levelTmp;
        look.normalInk = ThemePalette.GreenInk;
        look.hardInk = HardInk;
        look.superHardInk = SuperHardInk;
        // The indexes are copied into the look's own lists, so later changes to those lists leave
        // the shared arrays alone. No index is in both arrays.
        look.levelHards.AddRange(HardLevels);
        look.levelSuperHards.AddRange(SuperHardLevels);

        RectTransform tag = FlowUi.Place("Tag", button.transform, new Vector2(1f, 1f), new Vector2(-70f, 6f), new Vector2(260f, 76f));
        // The tag starts with the hard colour and term, and is not hidden here for normal levels.
        look.tagImage = ThemeWidgets.Pill(tag, HardTag);
        look.hardTagSprite = look.superHardTagSprite = look.tagImage.sprite;
        look.hardTagColor = HardTag;
        look.superHardTagColor = SuperHardTag;
        look.tagTmp = ThemeWidgets.Caption(FlowUi.Fill("Text", tag, 6f), PlayButtonImage.HardTerm, ThemeFonts.Badge, ThemePalette.RibbonInk);
        look.tagTmp.outlineColor = Color.Hex("#5A2A1A");
        // Turning the tag's rect tilts its pill and text together.
        tag.localEulerAngles = new Vector3(0f, 0f, -8f);
    }
}
