/// <summary>The list of the running gold mission set.</summary>
public sealed class PopupGoldMission : PopupMissionList
{
    protected override MissionDataSet CurrentSet() => Data.GetCurrentGoldMissionDataSet();
    /// <summary>
    /// Null here makes the base list show the whole set as completed instead of a current mission
    /// with its progress.
    /// </summary>
    protected override MissionData CurrentMissionData() => Data.GetCurrentGoldMissionData();
    protected override int MissionIndex => gameData.goldMissionIndex;
    protected override int Collected => gameData.goldMissionCollected;
}
