using Engine;

/// <summary>The rooms page of the home screen: a card per room, where each opened room's miniature is made.</summary>
public sealed class PanelRoom : PanelBase
{
    public RectTransform[] roomSlots = [];
}
