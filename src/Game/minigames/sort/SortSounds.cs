/// <summary>The sort minigame's sounds: a stack lifted, a card landing, ten cards collected, an undo.</summary>
public static class SortSounds
{
    public static void Lift() => Play(Sound.ClickForward);
    public static void Land() => Play(Sound.CardLand);
    public static void Collect() => Play(Sound.MatchThree);
    public static void Undo() => Play(Sound.Undo);

    private static void Play(Sound sound)
    {
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(sound);
    }
}
