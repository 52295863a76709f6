using System;

public partial class DataManager
{
    public const int MAX_MINIGAME_PLAY_TURN = 2;

    /// <summary>Counts a sort-minigame play (at most two a day) and saves the record.</summary>
    public void IncreasePlayTurn_SortCard()
    {
        if (gameData.minigame_sort_playTurnCount < MAX_MINIGAME_PLAY_TURN)
        {
            gameData.minigame_sort_playTurnCount++;
            minigame_sort_lastPlayTimeMinigame = GameClock.Now;
        }
        SaveData();
    }

    /// <summary>Counts a block-jam play (at most two a day) and saves the record.</summary>
    public void IncreasePlayTurn_CatJam()
    {
        if (gameData.minigame_catjam_playTurnCount < MAX_MINIGAME_PLAY_TURN)
        {
            gameData.minigame_catjam_playTurnCount++;
            minigame_catjam_lastPlayTimeMinigame = GameClock.Now;
        }
        SaveData();
    }

    private void UpdateMinigameTurns(DateTime now)
    {
        if (now.Date > minigame_sort_lastPlayTimeMinigame.Date) gameData.minigame_sort_playTurnCount = 0;
        if (now.Date > minigame_catjam_lastPlayTimeMinigame.Date) gameData.minigame_catjam_playTurnCount = 0;
    }
}
