using System.Reflection;
using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Screens;

/// <summary>
/// Every popup of every scene, opened in windows of each shape: none of its buttons lies under the banner strip
/// at the window's bottom or within a finger's margin of it (and the decor popup's looks stay out of sight until
/// its group is bought).
/// </summary>
public sealed class PopupBannerClearanceTests : CatScenesTest
{
    /// <summary>Interface units kept free between a button and the banner's top.</summary>
    private const float Margin = 24f;

    public static TheoryData<int, int> Sizes() => new() { { 540, 960 }, { 360, 640 }, { 1080, 1920 }, { 720, 1560 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void No_popup_button_sits_under_or_against_the_banner(int width, int height)
    {
        world.App.screenWidth = width;
        world.App.screenHeight = height;
        foreach (Scene scene in new[] { Scene.Game, Scene.Sort_Minigame, Scene.BlockJam_Minigame })
            world.Scenes.Register(scene.ToString(), GameBoot.FindBuilder(scene));
        StartAtHome(",\"levelIndex\":30,\"coinAmount\":5000");

        var faults = new List<string>();
        foreach (Scene scene in new[] { Scene.Home, Scene.Game, Scene.Sort_Minigame, Scene.BlockJam_Minigame })
        {
            if (scene != Scene.Home)
            {
                Game.ChangeScene(scene, false, null);
                Assert.True(host.RunUntil(() => world.ActiveScene.name == scene.ToString() && UIManager.InstanceExisted(), 10f), $"{scene} did not open");
                host.Advance(3f);
            }
            else faults.AddRange(DecorPopupFaults());
            faults.AddRange(PopupFaults(scene));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Opens each popup the scene's manager can make (the decor popup is opened for real instead: its parts slide in
    // as a group is edited) and measures all its buttons, shown or not, against the banner's top.
    private List<string> PopupFaults(Scene scene)
    {
        var faults = new List<string>();
        UIManager ui = UIManager.Instance;
        foreach (FieldInfo field in typeof(UIManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!field.FieldType.IsGenericType || field.FieldType.GetGenericTypeDefinition() != typeof(Template<>)) continue;
            Type popupType = field.FieldType.GetGenericArguments()[0];
            if (!typeof(PopupBase).IsAssignableFrom(popupType) || popupType == typeof(PopupDecor) || field.GetValue(ui) is not { } template) continue;
            MethodInfo create = typeof(UIManager).GetMethod(nameof(UIManager.CreatePopup))!.MakeGenericMethod(popupType);
            var popup = (PopupBase)create.Invoke(ui, [template, ui.canvasPopupTransform])!;
            popup.Open();
            host.Advance(1f);
            faults.AddRange(ButtonFaults($"{scene} {popupType.Name}", popup, shownOnly: false));
            EngineObject.Destroy(popup.gameObject);
            host.Step(2);
        }
        return faults;
    }

    // A group is selected, bought (the looks and the confirm button slide in) and confirmed.
    private List<string> DecorPopupFaults()
    {
        DecorGroup plant = DecorManager.Instance.CurrentHomeRoom.decorGroups[2];
        plant.OnClickSelect();
        host.Advance(0.6f);
        List<string> faults = ButtonFaults("Home PopupDecor (for sale)", UI.PopupDecor, shownOnly: true);
        // Until the group is bought its looks' panel, ribbon and all, waits wholly below the screen.
        foreach (Graphic part in UI.PopupDecor.bottomRt.GetComponentsInChildren<Graphic>())
            if (DrawnOver.ScreenRect(part.rectTransform).yMax > 0f)
                faults.Add($"Home PopupDecor (for sale): {part.transform.parent?.name}/{part.name} of the looks' panel shows at the screen's bottom");
        plant.OnClickBuy();
        host.Advance(2f);
        Assert.True(plant.IsUnlocked());
        faults.AddRange(ButtonFaults("Home PopupDecor (bought)", UI.PopupDecor, shownOnly: true));
        UI.PopupDecor.OnClickConfirm();
        host.Advance(2f);
        return faults;
    }

    private List<string> ButtonFaults(string what, Component popup, bool shownOnly)
    {
        var faults = new List<string>();
        Canvas canvas = popup.GetComponentInParent<Canvas>().rootCanvas;
        float bannerTop = (AdViewsBuilder.BannerHeight + Margin) * canvas.scaleFactor;
        foreach (Button button in popup.GetComponentsInChildren<Button>(true))
        {
            if (shownOnly && !button.gameObject.activeInHierarchy) continue;
            Rect r = VisibleRect(button.rectTransform);
            bool onScreen = r.width > 1f && r.height > 1f && r.yMax > 0f && r.yMin < height && r.xMax > 0f && r.xMin < world.App.screenWidth;
            if (onScreen && r.yMin < bannerTop)
                faults.Add($"{what}: {button.name} reaches down to {r.yMin / canvas.scaleFactor:0} units (the banner and margin end at {bannerTop / canvas.scaleFactor:0})");
        }
        return faults;
    }

    private int height => world.App.screenHeight;

    // The button's screen rectangle, clipped by the masks above it (a list's rows scrolled out of sight do not count).
    private static Rect VisibleRect(RectTransform rt)
    {
        Rect r = DrawnOver.ScreenRect(rt);
        for (Transform t = rt.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<RectMask2D>() is { } mask)
            {
                Rect m = DrawnOver.ScreenRect(mask.rectTransform);
                r = Rect.MinMaxRect(MathF.Max(r.xMin, m.xMin), MathF.Max(r.yMin, m.yMin), MathF.Min(r.xMax, m.xMax), MathF.Min(r.yMax, m.yMax));
            }
        return r;
    }
}
