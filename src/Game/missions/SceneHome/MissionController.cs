using Engine;

namespace Mission.SceneHome
{
    /// <summary>
    /// The mission panel of the home page, from the sixth level on: the normal or the gold panel of the running
    /// period, built when the home scene starts and again whenever the period rotates. Its button opens the list of
    /// the running kind of missions.
    /// </summary>
    public class MissionController : Behaviour
    {
        /// <summary>Levels up to this index (the first five) have no timed missions.</summary>
        public const int MIN_LEVEL = 4;
        /// <summary>Index of the icon that stands for several rewards; the icon tables end with it.</summary>
        public const int SEVERAL_REWARDS_INDEX = 9;
        public const string NoIconError = "Mission Controller: Cannot get reward object index";

        /// <summary>The whole mission panel, hidden before the missions begin.</summary>
        public GameObject holderObject;
        public NormalMission normalMission;
        public GoldMission goldMission;
        public GameData gameData;

        private bool panelHidden;
        private bool initialized;

        public static MissionController Instance => SoleInstance<MissionController>.Current;

        /// <summary>True once the crediting and new-mission animations have finished, or when there was nothing to show;
        /// false until the panel is first built, so what waits for it cannot start before the panel has looked.</summary>
        public bool IsAnimationCompleted => initialized && (panelHidden || (ShownPanel?.IsAnimationCompleted ?? true));

        private MissionPanel ShownPanel => gameData is null ? null : gameData.isGoldMission ? goldMission : normalMission;

        protected override void Awake() => SoleInstance<MissionController>.Claim(this);

        protected override void OnEnable()
        {
            if (DataManager.InstanceExisted()) DataManager.Instance.OnMissionChanged += DataManager_OnMissionChanged;
        }

        protected override void OnDisable()
        {
            if (DataManager.InstanceExisted()) DataManager.Instance.OnMissionChanged -= DataManager_OnMissionChanged;
        }

        protected override void Start() => Initialize();

        private void DataManager_OnMissionChanged() => Initialize();

        /// <summary>Builds the panel of the running period, or hides the whole panel before the missions begin.</summary>
        public void Initialize()
        {
            if (!DataManager.InstanceExisted() || DataManager.Instance.gameData is null) return;
            gameData = DataManager.Instance.gameData;
            initialized = true;
            if (normalMission) normalMission.Stop();
            if (goldMission) goldMission.Stop();
            panelHidden = gameData.levelIndex <= MIN_LEVEL;
            if (holderObject) holderObject.SetActive(!panelHidden);
            if (panelHidden) return;
            bool gold = gameData.isGoldMission;
            if (normalMission) normalMission.gameObject.SetActive(!gold);
            if (goldMission) goldMission.gameObject.SetActive(gold);
            ShownPanel?.Initialize();
        }

        /// <summary>The mission button: the list of the running kind of missions.</summary>
        public void OnClickToOpenRewardList()
        {
            ButtonFeedback.Press(Sound.ClickForward, "open_mission_list", "home", "mission");
            if (!UIManager.InstanceExisted() || gameData is null) return;
            if (gameData.isGoldMission) UIManager.Instance.OpenPopupGoldMission();
            else UIManager.Instance.OpenPopupNormalMission();
        }

        /// <summary>
        /// Which reward icon a mission shows: the last one (<see cref="SEVERAL_REWARDS_INDEX"/>) for several rewards;
        /// for one, by type and amount (coins up to 300, up to 1000, more; diamonds up to 5, more; unlimited hearts;
        /// Remove, Undo, Shuffle). -1, with an error in the log, for anything else.
        /// </summary>
        public static int GetRewardObjectIndex(MissionData missionData)
        {
            MissionReward[] rewards = missionData?.rewards;
            if (rewards is { Length: > 1 }) return SEVERAL_REWARDS_INDEX;
            int index = rewards is { Length: 1 } && rewards[0] is { } reward ? IconIndex(reward) : -1;
            if (index < 0) Debug.LogError(NoIconError);
            return index;
        }

        /// <summary>The icon of one reward, as <see cref="GetRewardObjectIndex"/> chooses it; -1 for an unknown type.</summary>
        public static int IconIndex(MissionReward reward)
        {
            int amount = reward.rewardAmount;
            return reward.rewardType switch
            {
                MissionRewardType.Coin => amount > 0 && amount <= 300 ? 0 : amount > 300 && amount <= 1000 ? 1 : 2,
                MissionRewardType.Diamond => amount > 0 && amount <= 5 ? 3 : 4,
                MissionRewardType.UnlimitedLive => 5,
                MissionRewardType.Remove => 6,
                MissionRewardType.Undo => 7,
                MissionRewardType.Shuffle => 8,
                _ => -1,
            };
        }
    }
}
