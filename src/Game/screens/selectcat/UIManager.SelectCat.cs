public sealed partial class UIManager
{
    /// <summary>
    /// The property below only reads this, so it is null until this is assigned.
    /// </summary>
    public FormSelectCat formSelectCat;
    public FormSelectCat FormSelectCat => formSelectCat;
}
