/// <summary>Pictures of the decor screens.</summary>
public static class DecorArt
{
    public const string SelectIcon = "art/ui/sparkles.png";
    public const string Hand = "art/ui/paw_prints.png";
    public const string Gift = "art/ui/gift.png";
    public const string Check = "art/ui/check.png";
    /// <summary>
    /// The three booster pictures use the same files as the icon constants in FormBlockJamBuilder,
    /// so a renamed or moved file must be changed in both places.
    /// </summary>
    public const string Remove = "art/ui/booster_remove.png";
    public const string Undo = "art/ui/booster_undo.png";
    public const string Shuffle = "art/ui/booster_shuffle.png";
    public const string Confetti = "art/ui/confetti.png";
    public const string ArrowLeft = "art/ui/arrow_left.png";
    public const string Star = "art/ui/star.png";
}
