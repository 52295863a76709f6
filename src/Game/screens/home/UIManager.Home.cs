public sealed partial class UIManager
{
    /// <summary>
    /// Can be assigned from outside, while the property below only reads it.
    /// </summary>
    public FormHome formHome;
    public FormHome FormHome => formHome;
}
