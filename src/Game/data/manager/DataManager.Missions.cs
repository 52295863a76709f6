/*
 * Alternates normal and gold mission periods and draws the tile kinds for the normal ones. Update
 * calls RotateMissionPeriod once the end time has passed; it moves that time on first, steps the
 * incoming kind to its next set with cleared progress, and tells listeners last.
 */
using System;
using System.Collections.Generic;
using Engine;

public partial class DataManager
{
    /// <summary>Chooses a different common tile kind for every mission of the current normal set.</summary>
    public void GenerateNormalMissionCardIds()
    {
        gameData.normalMissionCardIds = new List<int>();
        MarkDirty();
        int missions = GetCurrentNormalMissionDataSet()?.missions.Length ?? 0;
        var common = new List<int>(new HashSet<int>(CommonCardIds));
        // Without this check the redraw loop below could never end, as it needs an unused kind for
        // each mission; the list stays empty instead.
        if (common.Count < missions)
        {
            Debug.LogError("DataManager Error: Mission Amount > Common Card Amount");
            return;
        }
        for (int i = 0; i < missions; i++)
        {
            int id;
            do id = common[Rng.Range(0, common.Count)];
            while (gameData.normalMissionCardIds.Contains(id));
            gameData.normalMissionCardIds.Add(id);
        }
    }

    /// <summary>Ends the mission period: the next one, of the other kind, runs to the second midnight from now.</summary>
    private void RotateMissionPeriod(DateTime now)
    {
        // Called at 15:00 on the 10th, this gives 00:00 on the 12th.
        MissionEndTimestamp = now.Date.AddDays(2);
        MarkDirty();
        if (gameData.isGoldMission)
        {
            gameData.isGoldMission = false;
            // Must precede the draw below, which takes its mission count from the current set.
            gameData.normalSetIndex = NextSet(gameData.normalSetIndex, normalMissionWrapperSo);
            gameData.normalMissionIndex = 0;
            gameData.normalMissionCollecting = 0;
            gameData.normalMissionCollected = 0;
            GenerateNormalMissionCardIds();
        }
        else
        {
            gameData.isGoldMission = true;
            gameData.goldSetIndex = NextSet(gameData.goldSetIndex, goldMissionWrapperSo);
            gameData.goldMissionIndex = 0;
            gameData.goldMissionCollecting = 0;
            gameData.goldMissionCollected = 0;
        }
        OnMissionChanged?.Invoke();
    }

    private static int NextSet(int index, MissionDataWrapperSO catalogue)
    {
        int sets = catalogue?.sets.Length ?? 0;
        // Wraps round: with 3 sets, index 2 goes to 0.
        return sets == 0 ? 0 : (index + 1) % sets;
    }
}
