/// <summary>The list of the running normal mission set.</summary>
public sealed class PopupNormalMission : PopupMissionList
{
    protected override MissionDataSet CurrentSet() => Data.GetCurrentNormalMissionDataSet();
    protected override MissionData CurrentMissionData() => Data.GetCurrentNormalMissionData();
    protected override int MissionIndex => gameData.normalMissionIndex;
    protected override int Collected => gameData.normalMissionCollected;

    protected override void ShowMissionPicture()
    {
        CardData card = Data.GetCardData(MissionCards.NormalMissionCardId(gameData));
        // With no image, or no card under that id, the picture already shown stays, so opening the
        // popup does not fail on a missing card.
        if (missionItemImage && card is not null) missionItemImage.sprite = card.itemSprite;
    }
}
