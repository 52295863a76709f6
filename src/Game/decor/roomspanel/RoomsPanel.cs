using Engine;

/// <summary>The rooms page's miniatures: a small copy of every opened room, furnished as the record says.</summary>
public static class RoomsPanel
{
    /// <summary>A room's miniature, with a button that shows the room on the home page.</summary>
    public sealed class DecorRoom : Behaviour
    {
        public RoomName roomName;
        public GameObject selectButtonObject;
        public DecorGroup[] decorGroups = [];
        /// <summary>Shown instead of the select button while this is the home page's room.</summary>
        public GameObject currentObject;
        private bool listening;

        protected override void OnEnable()
        {
            if (DecorManager.InstanceExisted())
            {
                DecorManager.Instance.OnRoomChanged += UpdateSelectButton;
                listening = true;
            }
            UpdateSelectButton();
        }

        protected override void OnDisable()
        {
            if (listening && DecorManager.InstanceExisted()) DecorManager.Instance.OnRoomChanged -= UpdateSelectButton;
            listening = false;
        }

        private void UpdateSelectButton()
        {
            if (!DataManager.InstanceExisted()) return;
            bool current = DataManager.Instance.gameData.selectingRoomIndex == (int)roomName;
            if (selectButtonObject) selectButtonObject.SetActive(!current);
            if (currentObject) currentObject.SetActive(current);
        }

        /// <summary>Gives the record a state for every group of the room, then shows each group as bought or not.</summary>
        public void Initialize()
        {
            RoomState state = DataManager.Instance.gameData.roomStateList[(int)roomName];
            while (state.groupStateList.Count < decorGroups.Length) state.groupStateList.Add(new GroupState());
            for (int i = 0; i < decorGroups.Length; i++) decorGroups[i].Initialize(state.groupStateList[i]);
        }

        public void UnlockGroup(int groupIndex)
        {
            if (groupIndex < 0 || groupIndex >= decorGroups.Length) return;
            RoomState state = DataManager.Instance.gameData.roomStateList[(int)roomName];
            decorGroups[groupIndex].Initialize(state.groupStateList[groupIndex]);
        }

        public void ChangeOption(int groupIndex, int optionIndex)
        {
            if (groupIndex >= 0 && groupIndex < decorGroups.Length) decorGroups[groupIndex].ChangeOption(optionIndex);
        }

        public void OnClickSelect()
        {
            ButtonFeedback.Press(Sound.ClickForward, "select_room", "home", "decor");
            DecorManager.Instance.ChangeHomeRoom((int)roomName);
        }
    }

    /// <summary>A group of a miniature: its looks as children, the chosen one shown once bought.</summary>
    public sealed class DecorGroup : Behaviour
    {
        public readonly List<GameObject> optionObjects = new();

        protected override void Awake()
        {
            optionObjects.Clear();
            for (int i = 0; i < transform.childCount; i++) optionObjects.Add(transform.GetChild(i).gameObject);
        }

        public void Initialize(GroupState state)
        {
            gameObject.SetActive(state.isUnlocked);
            if (state.isUnlocked) ChangeOption(state.selectingIndex);
        }

        public void ChangeOption(int index)
        {
            for (int i = 0; i < optionObjects.Count; i++) optionObjects[i].SetActive(i == index);
        }
    }
}
