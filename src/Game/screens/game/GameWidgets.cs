using Engine;

/// <summary>Small pieces of the in-game screen and its popups, in the theme's look.</summary>
public static class GameWidgets
{
    /// <summary>A picture that is a button: it shrinks a little while pressed and calls <paramref name="onClick"/>.</summary>
    public static Button IconButton(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string iconPath, Action onClick)
    {
        RectTransform rt = FlowUi.Place(name, parent, anchor, offset, size);
        Image image = ThemeWidgets.Icon(rt, iconPath);
        image.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A counter pill: a picture on the left and a number beside it, with a tick that replaces the number when
    /// done. Answers the pill, its picture (none drawn while <paramref name="iconPath"/> is none), its number and its tick (hidden).</summary>
    public static (RectTransform pill, Image icon, Label amount, GameObject done) CountPill(Transform parent, string name, Vector2 size, string iconPath)
    {
        RectTransform pill = GameObject.CreateUI(name, parent).rectTransform;
        pill.sizeDelta = size;
        ThemeWidgets.Pill(pill, ThemePalette.PanelFace);
        ThemeWidgets.Pill(FlowUi.Fill("Well", pill, 6f), ThemePalette.Well);
        float iconSize = size.y - 8f;
        RectTransform iconRt = FlowUi.Place("Icon", pill, new Vector2(0f, 0.5f), new Vector2(iconSize / 2f + 6f, 0f), new Vector2(iconSize, iconSize));
        // A counter whose picture depends on the level gets it later; until then the image draws nothing.
        Image icon = iconPath is null ? FlowUi.Image(iconRt, null, Color.white, preserveAspect: true) : ThemeWidgets.Icon(iconRt, iconPath);
        icon.enabled = icon.sprite is not null;
        float textWidth = size.x - iconSize - 24f;
        Vector2 textAt = new(iconSize / 2f + 6f, 0f);
        Label amount = ThemeWidgets.Text(FlowUi.Place("Amount", pill, new Vector2(0.5f, 0.5f), textAt, new Vector2(textWidth, size.y - 10f)),
            "", ThemeFonts.Body, ThemePalette.Ink);
        RectTransform tick = FlowUi.Place("Done", pill, new Vector2(0.5f, 0.5f), textAt, new Vector2(size.y - 14f, size.y - 14f));
        ThemeWidgets.Icon(tick, GameArt.Check);
        tick.gameObject.SetActive(false);
        return (pill, icon, amount, tick.gameObject);
    }

    /// <summary>Puts a light disc behind a theme button's icon, so a gold picture stands out on a warm face.</summary>
    public static Button BackIcon(this Button button)
    {
        if (button.transform.Find("Icon") is not RectTransform icon) return button;
        RectTransform disc = FlowUi.Place("IconBack", button.transform, icon.anchorMin, icon.anchoredPosition, icon.sizeDelta + new Vector2(14f, 14f));
        FlowUi.Image(disc, ThemeArt.Sprite(ThemeArt.Circle), Color.white.WithAlpha(0.9f));
        disc.SetSiblingIndex(icon.GetSiblingIndex());
        return button;
    }
}
