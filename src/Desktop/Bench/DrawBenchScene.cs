/*
 * Fills a new world with the same load on each run, so the draw-call figures of two runs can be
 * compared. Build makes the camera, then the world sprites, then the canvas with its panels and
 * labels, and the counts come from the two constants. The scatter comes from one seeded random
 * source read in a fixed order. ShapeTextures draws the pictures, so no art files are needed.
 */
using Engine;
using Desktop.Demo;

namespace Desktop.Bench;

/// <summary>
/// The scene of the draw-call benchmark: 300 sprites of three pictures in mixed sorting orders, and a canvas of
/// 40 labels, each on its own panel image, so pictures and text alternate all the way down.
/// </summary>
public static class DrawBenchScene
{
    public const string Name = "BenchDraw";
    public const int Sprites = 300, Labels = 40;

    public static void Build(LoadedScene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().backgroundColor = Color.Hex("#203040");

        Sprite[] pictures =
        [
            Sprite.Create(ShapeTextures.Disc(64), 100f),
            Sprite.Create(ShapeTextures.RoundedBox(64, 12), 100f),
            Sprite.Create(ShapeTextures.Arrow(64), 100f),
        ];
        // The fixed seed makes the layout repeat. Each sprite takes seven values in turn (x, y,
        // angle, red, green, blue, order), so an added or moved call shifts the values of all
        // sprites after it.
        var rng = new System.Random(5);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject($"Sprite {i}");
            go.transform.position = new Vector3((float)rng.NextDouble() * 5f - 2.5f, (float)rng.NextDouble() * 9f - 4.5f, 0);
            go.transform.localEulerAngles = new Vector3(0, 0, rng.Next(360));
            var r = go.AddComponent<SpriteRenderer>();
            // Neighbours in creation order never share a picture, while the random order of 0 to 4
            // below mixes the three pictures within each sorting layer.
            r.sprite = pictures[i % pictures.Length];
            r.color = new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), 0.9f);
            r.sortingOrder = rng.Next(5);
        }

        var root = new GameObject("Canvas", true);
        root.AddComponent<Canvas>();
        // The 16-pixel border equals the corner radius, so slicing leaves the corners unstretched
        // and stretches the 16-pixel middle of the 48.
        Sprite panel = Sprite.Create(ShapeTextures.RoundedBox(48, 16), 100f, new Vector4(16, 16, 16, 16));
        for (int i = 0; i < Labels; i++)
        {
            var box = GameObject.CreateUI($"Panel {i}", root.transform);
            var rt = box.rectTransform;
            // Even labels go left and odd ones right, two to a row, measured down from the top
            // edge. Label 39 is in row 39 / 2 = 19, at y = -60 - 19 * 92 = -1808; rows 92 apart
            // with panels 80 high leave gaps of 12.
            rt.anchorMin = rt.anchorMax = new Vector2(i % 2 == 0 ? 0.27f : 0.73f, 1);
            rt.anchoredPosition = new Vector2(0, -60 - (i / 2) * 92);
            rt.sizeDelta = new Vector2(500, 80);
            var image = box.AddComponent<Image>();
            image.sprite = panel;
            image.type = Image.Type.Sliced;
            image.color = new Color(1, 1, 1, 0.85f);
            var text = GameObject.CreateUI($"Label {i}", box.transform);
            text.rectTransform.Stretch();
            var label = text.AddComponent<Label>();
            label.text = $"Label number {i + 1}";
            label.fontSize = 44;
            label.color = Color.Hex("#2F2430");
            label.alignment = TextAnchor.MiddleCenter;
        }
    }
}
