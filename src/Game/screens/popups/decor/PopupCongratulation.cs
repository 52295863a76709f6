using Engine;

/// <summary>A room is finished: the next room is open (its picture and a word about it), or, after the last room, more rooms are coming soon.</summary>
public sealed class PopupCongratulation : PopupBase
{
    public GameObject comingSoonObj;
    public Image roomIconImg;
    public GameObject[] descriptionObjects = [];
    public Sprite[] roomSpriteArray = [];
    public int id;

    /// <summary><paramref name="roomId"/> is the finished room + 1.</summary>
    public void OnOpen(int roomId)
    {
        id = roomId;
        foreach (GameObject d in descriptionObjects) d.SetActive(false);
        bool comingSoon = roomId >= DecorCatalogue.RoomCount;
        if (comingSoonObj) comingSoonObj.SetActive(comingSoon);
        if (roomIconImg) roomIconImg.gameObject.SetActive(!comingSoon);
        if (comingSoon)
        {
            if (descriptionObjects.Length > 0) descriptionObjects[^1].SetActive(true);
            return;
        }
        if (roomIconImg && roomId >= 0 && roomId < roomSpriteArray.Length) roomIconImg.sprite = roomSpriteArray[roomId];
        if (roomId >= 1 && roomId - 1 < descriptionObjects.Length) descriptionObjects[roomId - 1].SetActive(true);
    }

    public void OnClickContinue()
    {
        ButtonFeedback.Press(Sound.ClickForward, "continue_congratulation", "home", "decor");
        DecorManager.Instance.ChangeToNewRoom();
        Close(null);
    }
}
