/// <summary>The collection page of the home screen.</summary>
public sealed class PanelCollection : PanelBase
{
}
