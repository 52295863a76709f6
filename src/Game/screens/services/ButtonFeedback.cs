using Engine;

/// <summary>What every button handler does first: its click sound, then its analytics button event.</summary>
public static class ButtonFeedback
{
    /// <summary>Plays the click sound of a button that sends no button event.</summary>
    public static void Click(Sound sound)
    {
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(sound);
    }

    /// <summary>Plays the click sound, then sends the button event.</summary>
    public static void Press(Sound sound, string buttonId, string location, string type)
    {
        Click(sound);
        ScreenServices.Current.ButtonPressed(buttonId, location, type);
    }
}
