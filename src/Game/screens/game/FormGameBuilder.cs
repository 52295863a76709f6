using Engine;
using Mission.SceneGame;

/// <summary>
/// The in-game screen's layout, in canvas units of the 1080 x 1920 reference. Along the top, above the board: a
/// cream bar with the pause button and the level on the left, the countdown on the right and the cat's head and
/// shoulders framed in its middle; under the bar the mission counters (matches left on the left; the normal or gold
/// mission and the cat mission on the right). Two bottom-anchored markers line the board's tray and removed-tile area up
/// with the booster row under them.
/// </summary>
public static class FormGameBuilder
{
    public const float BarHeight = 150f, BarTop = 14f, BarWidth = 1040f;
    /// <summary>The window in the bar's middle that frames the cat, this wide.</summary>
    public const float CatWindowWidth = 240f;
    /// <summary>The cat stands this far below the window's bottom edge, this tall: its head and shoulders show.</summary>
    public const float CatSink = 78f, CatHeight = 212f;
    public const float CounterHeight = 74f, CounterTop = 180f;
    /// <summary>Heights of the tray and the removed-tile area above the bottom edge: clear of the booster row over the ad banner.</summary>
    public const float TrayMarkerY = 440f, RemoveMarkerY = 640f;

    /// <summary>Builds the form under <paramref name="formLayer"/>, a layer filling the screen, and gives the level's
    /// mission counters their widgets.</summary>
    public static FormGame Build(Transform formLayer, MissionController missions)
    {
        RectTransform root = FlowUi.Fill(nameof(FormGame), formLayer);
        FormGame form = root.gameObject.AddComponent<FormGame>();

        RectTransform bar = FlowUi.Place("TopBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -BarTop - BarHeight / 2f), new Vector2(BarWidth, BarHeight));
        ThemeWidgets.Panel(bar, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", bar, 8f), ThemePalette.PanelFace);

        Button pause = GameWidgets.IconButton(bar, "PauseButton", new Vector2(0f, 0.5f), new Vector2(86f, 4f), new Vector2(118f, 118f), GameArt.Pause, form.ButtonPause);
        form.pauseObj = pause.gameObject;
        form.levelTmp = ThemeWidgets.Text(FlowUi.Place("Level", bar, new Vector2(0f, 0.5f), new Vector2(290f, 2f), new Vector2(250f, 100f)),
            "", ThemeFonts.Heading, ThemePalette.Ink, TextAnchor.MiddleLeft);

        RectTransform timer = FlowUi.Place("Timer", bar, new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(270f, 96f));
        ThemeWidgets.Pill(timer, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", timer, new Vector2(0f, 0.5f), new Vector2(44f, 2f), new Vector2(84f, 84f)), ThemeArt.Timer);
        form.timeTmp = ThemeWidgets.Text(FlowUi.Place("Time", timer, new Vector2(0.5f, 0.5f), new Vector2(36f, 0f), new Vector2(170f, 80f)),
            "", ThemeFonts.Heading, ThemePalette.Ink);

        RectTransform window = FlowUi.Place("CatWindow", bar, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(CatWindowWidth, BarHeight - 16f));
        window.gameObject.AddComponent<RectMask2D>();
        form.cat = CatFigure.Build(window, "Cat", new Vector2(0.5f, 0f), new Vector2(0f, -CatSink), CatHeight, shadow: false);

        MissionCountersBuilder.Build(root, missions);

        form.tableCenter = Marker(root, "TableCenter", TrayMarkerY);
        form.removeCenter = Marker(root, "RemoveCenter", RemoveMarkerY);
        return form;
    }

    private static Transform Marker(RectTransform root, string name, float y) =>
        FlowUi.Place(name, root, new Vector2(0.5f, 0f), new Vector2(0f, y), Vector2.zero);
}
