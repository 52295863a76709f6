using Engine;

/// <summary>A page of the home screen's swiped row.</summary>
public class PanelBase : Behaviour
{
}
