using System;
using System.Collections.Generic;
using Engine;

public partial class DataManager
{
    /// <summary>At start-up with a stored record: on the first start of a new day, reports yesterday and resets the daily
    /// allowances, quests and check-in day; every start counts a session.</summary>
    private void LoadNewDayAndGeneralData(DateTime now)
    {
        int today = GameTime.DayNumber(now);
        if (gameData.daysLastOpen < today)
        {
            LogPreviousFirebaseEvent(now);
            gameData.daysPlayed += 1;
            gameData.totalDays = today - gameData.daysInstall;

            gameData.spinFreeAmount = 1;
            gameData.spinAdsAmount = 3;
            // The check-in track moves at most once per day: not again when the check-in popup already moved it today
            // (the app ran across midnight), which would hand out a second gift on the same day.
            if (gameData.dr_DaysLastOpen < today)
            {
                gameData.dr_TodayCollected = false;
                gameData.dr_DaysCollected += 1;
            }
            gameData.heartRefillWatchAds = 3;
            gameData.heartRefillUseDiamond = 3;
            gameData.offerCoinAmount = 3;
            gameData.totalPlayTimeInDay = 0;

            gameData.daily_quest_list = DailyQuestList.Build(dailyQuest_SO, CommonCardIds, resetLadders: false);
            gameData.daily_XP_value = 0;
            gameData.daily_chest_state = new List<int>();
            gameData.daily_quest_state = new List<int>();
            foreach (QuestData quest in gameData.daily_quest_list)
                if (quest.questType == DailyQuestType.Complete_Decor) StartCoroutine(gameData.SetQuestCompleteDecor(quest));
            RotateChestBoosters();
        }
        gameData.daysLastOpen = today;
        gameData.totalSession += 1;
        Analytics.af_session_start(gameData.totalSession.ToString());
    }

    /// <summary>Chests 2 and 3 pay two boosters that follow each other in the cycle Remove, Undo, Shuffle; the
    /// catalogue is changed in memory only.</summary>
    private void RotateChestBoosters()
    {
        List<DailyQuestRewardData> rewards = dailyQuestReward_SO?.rewardList;
        if (rewards is null || rewards.Count < 4)
        {
            Debug.LogError("DataManager Error: the daily quest reward list needs at least four chests");
            return;
        }
        int first = Rng.Range((int)DailyQuestRewardType.Remove, (int)DailyQuestRewardType.Shuffle + 1);
        int second = first == (int)DailyQuestRewardType.Shuffle ? (int)DailyQuestRewardType.Remove : first + 1;
        rewards[2].rewardType = (DailyQuestRewardType)first;
        rewards[3].rewardType = (DailyQuestRewardType)second;
    }

    /// <summary>The previous day's quest report, sent while the record still holds that day.</summary>
    private void LogPreviousFirebaseEvent(DateTime now)
    {
        int date = now.Year * 10000 + now.Month * 100 + now.Day;
        Debug.Log("CurrentDate: " + date);
        var open = new List<int>();
        for (int i = 0; i < gameData.daily_quest_state.Count; i++)
            if (gameData.daily_quest_state[i] <= 1) open.Add(i);

        int xp = gameData.daily_XP_value;
        if (xp >= 100)
            Analytics.Quest_Complete_Detail(open.Count > 0 ? open[0] : -1, open.Count > 1 ? open[1] : -1, open.Count, date);
        if (xp >= 10 && xp <= 99)
            Analytics.Quest_Incomplete(open.Count, xp, gameData.daily_quest_state, gameData.daysDoneQuest + 1, date);
        if (gameData.totalPlayTimeInDay > 60 && xp <= 9)
            Analytics.QuestSkip(gameData.daysDoneQuest + 1, date);
    }
}
