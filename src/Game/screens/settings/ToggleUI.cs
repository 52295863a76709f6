using Engine;

/// <summary>An on/off switch drawn by two objects, one shown for each state.</summary>
public class ToggleUI : Behaviour
{
    public GameObject onObj;
    public GameObject offObj;
    public bool isOn;

    /// <summary>Sets the state; subclasses also apply it.</summary>
    public virtual void Switch(bool isOn) => UpdateUI(isOn);

    /// <summary>The switch's button: changes to the other state.</summary>
    public virtual void ButtonSwitch() => Switch(!isOn);

    /// <summary>Stores the state and shows the object that draws it.</summary>
    public void UpdateUI(bool isOn)
    {
        this.isOn = isOn;
        if (onObj) onObj.SetActive(isOn);
        if (offObj) offObj.SetActive(!isOn);
    }
}
