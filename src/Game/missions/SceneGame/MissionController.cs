using Engine;
using Tamber.Singleton;

namespace Mission.SceneGame
{
    /// <summary>
    /// The in-level mission counters: matches still needed, the normal mission's tiles, the gold tiles picked and
    /// the cat mission's tiles still to match. Each counter follows the board's events while it is shown.
    /// </summary>
    public class MissionController : SingletonMB<MissionController>
    {
        public MatchThreeMission matchThreeMission;
        public NormalMission normalMission;
        public GoldMission goldMission;
        public CatMission catMission;

        public MatchThreeMission MatchThreeMission => matchThreeMission;
        public NormalMission NormalMission => normalMission;
        public GoldMission GoldMission => goldMission;
        public CatMission CatMission => catMission;

        /// <summary>Shows the counters this level plays for; called by the board when it spawns a level.</summary>
        public void Initialize()
        {
            bool gold = LevelManager.Instance.IsGoldMission();
            normalMission.gameObject.SetActive(!gold);
            goldMission.gameObject.SetActive(gold);
            catMission.gameObject.SetActive(!DataManager.Instance.gameData.isCatMissionStart);
            matchThreeMission.MatchAmount = 0;
        }
    }
}
