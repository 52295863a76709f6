using Engine;

namespace Bench;

/// <summary>
/// The measured scene: 300 objects with a sprite and a trigger area, in clusters of three that overlap, and 50
/// looping colour tweens (so something runs every frame while nothing moves).
/// </summary>
internal static class BenchScene
{
    public const int Objects = 300, Tweens = 50;

    public static void Build(LoadedScene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var rgba = new byte[32 * 32 * 4];
        Array.Fill(rgba, (byte)255);
        var sprite = Sprite.Create(new Texture("square", 32, 32, rgba), 64f);
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject($"Item {i}") { layer = 3 };
            int cluster = i / 3;
            go.transform.position = new Vector3(cluster % 10 - 4.5f + (i % 3) * 0.2f, cluster / 10 * 0.3f - 4.5f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = i % 4;
            var area = go.AddComponent<BoxCollider2D>();
            area.size = new Vector2(0.45f, 0.25f);
            area.isTrigger = true;
            if (i < Tweens)
                Tween.To(() => r.color, c => r.color = c, new Color(1, 0.5f, 0.2f, 1), 0.8f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
