/*
 * Builds the tutorial with all its hints in advance, hidden until needed. BuildTutorial gives
 * UI_Tutorial the holders and the collector, then calls Hint once for each step and keeps the
 * result in the matching field. The overlay and the hints are switched off separately, so both the
 * overlay and a hint must be active before anything shows.
 */
using Engine;

public static partial class SortMinigameSceneBuilder
{
    /// <summary>The tutorial overlay: six hints, each a glowing ring with a paw over its target and a caption, tapped to go on.</summary>
    private static UI_Tutorial BuildTutorial(Transform form, Camera camera, CardHolder holder1, CardHolder holder2, CardHolder holder3, CardCollector collector)
    {
        RectTransform rt = FlowUi.Fill(nameof(UI_Tutorial), form);
        UI_Tutorial tutorial = rt.gameObject.AddComponent<UI_Tutorial>();
        tutorial.holder1 = holder1;
        tutorial.holder2 = holder2;
        tutorial.holder3 = holder3;
        tutorial.collector = collector;
        // Step number, term, handler and field must stay in step with each other on these lines.
        // The targets do not follow holder order: step 2 points at holder3 and step 3 at holder2.
        tutorial.obj1 = Hint(rt, camera, holder1, 1, "sort.tutorial_1", tutorial.Button1);
        tutorial.obj2 = Hint(rt, camera, holder3, 2, "sort.tutorial_2", tutorial.Button2);
        tutorial.obj3 = Hint(rt, camera, holder2, 3, "sort.tutorial_3", tutorial.Button3);
        tutorial.obj4 = Hint(rt, camera, holder1, 4, "sort.tutorial_4", tutorial.Button4);
        tutorial.obj5 = Hint(rt, camera, holder1, 5, "sort.tutorial_5", tutorial.Button5);
        tutorial.obj6 = Hint(rt, camera, collector, 6, "sort.tutorial_6", tutorial.Button6);
        rt.gameObject.SetActive(false);
        return tutorial;
    }

    private static GameObject Hint(RectTransform parent, Camera camera, CardHolder target, int step, string term, Action onClick)
    {
        RectTransform hint = FlowUi.Fill($"Hint{step}", parent);
        // A clear sheet takes every other tap while the hint shows.
        FlowUi.Image(hint, null, Color.clear).raycastTarget = true;
        // The ring is a child of the clear sheet, so it lies above it and receives its own taps
        // first. Anchored keeps it over the target, half a table unit up.
        RectTransform ring = Anchored("Target", hint, camera, target, new Vector3(0f, 0.5f, 0f), new Vector2(300f, 300f));
        Image glow = FlowUi.Image(ring, ThemeArt.Sprite(ThemeArt.Glow), ThemePalette.Coin.WithAlpha(0.8f));
        glow.raycastTarget = true;
        // Minus one loops without end: the ring swells from 300 to 336 across and back, 0.6
        // seconds each way, and the paw pulses along as its child.
        ring.TweenScale(1.12f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        Button button = ring.gameObject.AddComponent<Button>();
        button.targetGraphic = glow;
        button.onClick.AddListener(onClick);
        RectTransform paw = FlowUi.Place("Paw", ring, new Vector2(0.5f, 0.5f), new Vector2(70f, -80f), new Vector2(140f, 140f));
        ThemeWidgets.Icon(paw, "art/ui/paw_prints.png");

        // Anchored to the bottom of the hint and not to the ring, so the caption keeps its place
        // whichever target is shown.
        RectTransform bubble = FlowUi.Place("Caption", hint, new Vector2(0.5f, 0f), new Vector2(0f, 620f), new Vector2(940f, 170f));
        ThemeWidgets.Panel(bubble, ThemePalette.PanelFace);
        Label text = ThemeWidgets.Text(FlowUi.Fill("Text", bubble, 24f), "", ThemeFonts.Body, ThemePalette.Ink);
        text.overflow = TextOverflow.Wrap;
        text.SetTerm(term);
        // Hidden one by one, so that switching on the overlay does not show all the steps at once.
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }
}
