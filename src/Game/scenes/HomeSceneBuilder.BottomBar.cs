/*
 * Builds the home screen's bottom bar and its page buttons. BottomBar lays the buttons out from
 * left to right using the swiper's current index and widths, and adds them to the swiper's list in
 * page order. BarButton wires one button back to the same swiper, so the swiper's index and widths
 * must be set before this runs.
 */
using Engine;

public static partial class HomeSceneBuilder
{
    public const float BarHeight = 190f;
    /// <summary>The buttons fill a 1080-wide strip: one selected (351) and three plain (243).</summary>
    public const float BarButtonsWidth = 1080f;
    /// <summary>
    /// Indexed by page like PageNames and PageTerms, so the three must keep the same order and have
    /// an entry for every page.
    /// </summary>
    private static readonly string[] PageIcons = ["art/ui/target.png", "art/ui/broom.png", "art/ui/house.png", "art/ui/medal.png"];
    private const float IconSize = 150f;

    /// <summary>The bar along the screen's bottom (its height set when the form starts) with a button per page.</summary>
    private static RectTransform BottomBar(Transform form, PageSwiper swiper)
    {
        RectTransform bar = GameObject.CreateUI("BottomBar", form).rectTransform;
        bar.anchorMin = new Vector2(0f, 0f);
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        bar.sizeDelta = new Vector2(0f, BarHeight);
        // The negative inset makes the edge panel 14 units larger than the bar on every side,
        // leaving a rim around the face.
        ThemeWidgets.Panel(FlowUi.Fill("Edge", bar, -14f), ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", bar), ThemePalette.PanelFace).raycastTarget = true;

        RectTransform strip = FlowUi.Place("Buttons", bar, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(BarButtonsWidth, BarHeight));
        float left = -BarButtonsWidth / 2f;
        for (int i = 0; i < PageNames.Length; i++)
        {
            float width = i == swiper.currentIndex ? swiper.widthSelect : swiper.widthNormal;
            // Buttons are placed by their centres, hence the half width. With page 2 selected at
            // 351 and the others at 243, the centres are -418.5, -175.5, 121.5 and 418.5.
            swiper.homeButtonList.Add(BarButton(strip, i, left + width / 2f, width, swiper));
            left += width;
        }
        return bar;
    }

    private static HomeBarButton BarButton(RectTransform strip, int index, float x, float width, PageSwiper swiper)
    {
        RectTransform rt = FlowUi.Place(PageNames[index] + "Button", strip, new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(width, BarHeight));
        HomeBarButton button = rt.gameObject.AddComponent<HomeBarButton>();
        button.buttonRt = rt;
        button.myIndex = index;
        button.pageSwiper = swiper;

        RectTransform normal = FlowUi.Fill("Normal", rt, 12f);
        button.normalImg = ThemeWidgets.Panel(normal, ThemePalette.Well);
        RectTransform selected = FlowUi.Fill("Selected", rt, 8f);
        // Raises the selected panel's top 24 units above the button, so it stands out of the bar.
        selected.offsetMax = new Vector2(-8f, 24f);
        button.selectImg = ThemeWidgets.Panel(selected, ThemePalette.Ribbon);

        button.iconRt = FlowUi.Place("Icon", rt, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(IconSize, IconSize));
        ThemeWidgets.Icon(button.iconRt, PageIcons[index]);
        // The name is sized for the selected width on every button, so its box is wider than a
        // plain button.
        button.nameRt = FlowUi.Place("Name", rt, new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(swiper.widthSelect - 30f, 60f));
        ThemeWidgets.Caption(button.nameRt, PageTerms[index], ThemeFonts.Badge + 4f, ThemePalette.RibbonInk);

        // A transparent image over the whole button catches the taps.
        Image hit = FlowUi.Image(FlowUi.Fill("Hit", rt), null, Color.clear);
        hit.raycastTarget = true;
        Button tap = rt.gameObject.AddComponent<Button>();
        tap.targetGraphic = hit;
        tap.onClick.AddListener(button.OnClick);
        return button;
    }
}
