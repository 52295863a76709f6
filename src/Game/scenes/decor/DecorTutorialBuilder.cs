/*
 * Builds the tutorial layer under the given form and hands its pieces to a DecorTutorialView,
 * which is returned inactive. Background, guide and hand are created in that order, so the hand
 * lies over the other two, and each starts switched off as well. The view has to activate the root
 * and then the piece it wants.
 */
using Engine;

/// <summary>The first-decor tutorial's layer: a dark background over the home, the pointing paw, and the guide with the cat's head and three texts.</summary>
public static class DecorTutorialBuilder
{
    public static DecorTutorialView Build(Transform form)
    {
        RectTransform root = FlowUi.Fill("DecorTutorial", form);
        DecorTutorialView view = root.gameObject.AddComponent<DecorTutorialView>();
        view.canvas = root.gameObject.AddComponent<Canvas>();
        // Sorting on its own order lifts the layer out of the form's sibling order.
        view.canvas.overrideSorting = true;
        view.canvas.sortingOrder = DecorManager.TutorialOrder;

        RectTransform background = FlowUi.Fill("Background", root);
        // The colour is made opaque so that the CanvasGroup's alpha alone sets the darkness; as a
        // raycast target, the image catches taps meant for what lies behind.
        FlowUi.Image(background, null, ThemePalette.Backdrop.WithAlpha(1f)).raycastTarget = true;
        view.background = background.gameObject.AddComponent<CanvasGroup>();
        background.gameObject.SetActive(false);

        // The guide starts at its parked x position, so it has to be moved to come into place.
        RectTransform guide = FlowUi.Place("Guide", root, new Vector2(0.5f, 0f), new Vector2(DecorManager.GuideParkedX, 720f), new Vector2(1000f, 300f));
        ThemeWidgets.Panel(guide, ThemePalette.PanelEdge);
        ThemeWidgets.Panel(FlowUi.Fill("Face", guide, 12f), ThemePalette.PanelFace);
        RectTransform head = FlowUi.Place("Head", guide, new Vector2(0f, 0.5f), new Vector2(150f, -130f), Vector2.zero);
        view.guideCat = CatFigure.Build(head, "GuideCat", new Vector2(0.5f, 0.5f), Vector2.zero, 300f, shadow: false);
        string[] terms = ["decor.tutorial.select", "decor.tutorial.pick", "decor.tutorial.play"];
        // Texts keep the order of the terms and share one spot on the guide. All are left active
        // here, so the view must show one at a time.
        view.descriptionObjects = new GameObject[terms.Length];
        for (int i = 0; i < terms.Length; i++)
        {
            Label text = ThemeWidgets.Text(FlowUi.Place($"Text{i}", guide, new Vector2(1f, 0.5f), new Vector2(-370f, 0f), new Vector2(680f, 240f)), "",
                ThemeFonts.Body, ThemePalette.Ink);
            text.overflow = TextOverflow.Wrap;
            text.SetTerm(terms[i]);
            view.descriptionObjects[i] = text.gameObject;
        }
        view.guide = guide;
        guide.gameObject.SetActive(false);

        RectTransform hand = FlowUi.Place("Hand", root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(150f, 150f));
        ThemeWidgets.Icon(hand, DecorArt.Hand);
        hand.gameObject.AddComponent<Canvas>();
        view.hand = hand;
        hand.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return view;
    }
}
