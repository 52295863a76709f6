public sealed partial class UIManager
{
    /// <summary>
    /// Assigned by GameScreens.Install after it builds the form; don't read it earlier.
    /// </summary>
    public FormGame formGame;
    public FormGame FormGame => formGame;
}
