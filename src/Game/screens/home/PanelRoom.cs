/// <summary>The rooms page of the home screen.</summary>
public sealed class PanelRoom : PanelBase
{
}
