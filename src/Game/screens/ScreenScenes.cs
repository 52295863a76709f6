/// <summary>Which scene the screens are in, asked without making a game manager where none runs.</summary>
public static class ScreenScenes
{
    public static bool IsCurrent(Scene scene) => GameManager.InstanceExisted() && GameManager.Instance.CurrentSceneIs(scene);
}
