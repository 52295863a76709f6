/*
 * Adds three tiles per match of the current mission's card, both to this level's count and to the
 * pending count in the game data.
 */
namespace Mission.SceneGame
{
    /// <summary>Tiles of the normal mission's kind matched in this level, added to the record's pending count.</summary>
    public class NormalMission : MissionCounter
    {
        public const int MIN_LEVEL = 4;

        public bool isCurrentSetCompleted;
        public GameData gameData;

        public int CurrentAmount { get; private set; }

        protected override void Awake()
        {
            gameData = DataManager.Instance.gameData;
            isCurrentSetCompleted = DataManager.Instance.GetCurrentNormalMissionData() is null;
        }

        protected override void CoreManager_OnMatched(int cardId)
        {
            // Level index 4 is still shut out; 5 is the first that counts.
            if (gameData.levelIndex <= MIN_LEVEL || isCurrentSetCompleted || cardId != CurrentMissionCardId()) return;
            CurrentAmount += 3;
            gameData.normalMissionCollecting += 3;
        }

        private int CurrentMissionCardId()
        {
            var kinds = gameData.normalMissionCardIds;
            int i = gameData.normalMissionIndex;
            // A missing list or an index outside it gives -1 instead of throwing: with three
            // kinds, index 2 is the last valid one and 3 gives -1.
            return kinds is not null && i >= 0 && i < kinds.Count ? kinds[i] : -1;
        }
    }
}
