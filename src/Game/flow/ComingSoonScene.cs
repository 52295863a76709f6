using Engine;

/// <summary>
/// What a scene shows while its own screens are not in the game yet: the game's name, the scene's name and a
/// "Coming soon" note on the game's background. Changes into the game scene come without a fade-out (that scene
/// lifts the cover itself), so this stand-in lifts it there.
/// </summary>
public sealed class ComingSoonScene : Behaviour
{
    public Scene scene;

    public static Action<LoadedScene> BuilderFor(Scene scene) => _ => Build(scene);

    private static void Build(Scene scene)
    {
        UIManager ui = UIManagerBuilder.Build();
        Transform root = ui.formCanvas.transform;
        ui.gameObject.AddComponent<ComingSoonScene>().scene = scene;
        Image background = FlowUi.Image(FlowUi.Fill("Background", root), ThemeArt.Sprite(LoadingLook.BackgroundArt), LoadingLook.Background);
        if (background.sprite is not null) background.color = Color.white;
        Label title = ThemeWidgets.Text(FlowUi.Place("Title", root, new Vector2(0.5f, 0.72f), Vector2.zero, new Vector2(1000, 180)),
            LoadingLook.GameTitle, 120, LoadingLook.TitleColor);
        title.outlineColor = LoadingLook.TitleOutline;
        title.outlineWidth = 7f;
        ThemeWidgets.Icon(FlowUi.Place("Cat", root, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(360, 360)), LoadingLook.CatArt);
        ThemeWidgets.Text(FlowUi.Place("SceneName", root, new Vector2(0.5f, 0.33f), Vector2.zero, new Vector2(900, 100)),
            SceneTitle(scene), 72, LoadingLook.TextColor);
        ThemeWidgets.Text(FlowUi.Place("Note", root, new Vector2(0.5f, 0.27f), Vector2.zero, new Vector2(900, 80)),
            "common.coming_soon", 52, LoadingLook.TextColor.WithAlpha(0.7f));
    }

    /// <summary>The scene's name as a player reads it: a minigame's own name term, else the enum name spaced out
    /// ("SelectCat" becomes "Select Cat").</summary>
    public static string SceneTitle(Scene scene)
    {
        if (scene == Scene.Sort_Minigame) return QuestDescriptionLocalization.SortMinigameTerm;
        if (scene == Scene.BlockJam_Minigame) return QuestDescriptionLocalization.BlockJamMinigameTerm;
        string name = scene.ToString().Replace('_', ' ');
        var text = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) text.Append(' ');
            text.Append(name[i]);
        }
        return text.ToString();
    }

    protected override void Start()
    {
        MinigameEntry.OnMinigameEntered(scene);
        if (scene == Scene.Game && GameManager.InstanceExisted()) GameManager.Instance.FadeOutAnimation(null);
    }
}
