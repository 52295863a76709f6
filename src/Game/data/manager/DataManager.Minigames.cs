using System;

public partial class DataManager
{
    public const int MAX_MINIGAME_PLAY_TURN = 2;

    /// <summary>Counts a sort-minigame play (at most two a day) and marks the record for the end-of-frame save.</summary>
    public void IncreasePlayTurn_SortCard()
    {
        if (gameData.minigame_sort_playTurnCount < MAX_MINIGAME_PLAY_TURN)
        {
            gameData.minigame_sort_playTurnCount++;
            minigame_sort_lastPlayTimeMinigame = GameClock.Now;
        }
        MarkDirty();
    }

    /// <summary>Counts a block-jam play (at most two a day) and marks the record for the end-of-frame save.</summary>
    public void IncreasePlayTurn_CatJam()
    {
        if (gameData.minigame_catjam_playTurnCount < MAX_MINIGAME_PLAY_TURN)
        {
            gameData.minigame_catjam_playTurnCount++;
            minigame_catjam_lastPlayTimeMinigame = GameClock.Now;
        }
        MarkDirty();
    }

    private void UpdateMinigameTurns(DateTime now)
    {
        ResetTurnsOnNewDay(ref gameData.minigame_sort_playTurnCount, minigame_sort_lastPlayTimeMinigame, now);
        ResetTurnsOnNewDay(ref gameData.minigame_catjam_playTurnCount, minigame_catjam_lastPlayTimeMinigame, now);
    }

    private void ResetTurnsOnNewDay(ref int turns, DateTime lastPlay, DateTime now)
    {
        if (turns == 0 || now.Date <= lastPlay.Date) return;
        turns = 0;
        MarkDirty();
    }
}
