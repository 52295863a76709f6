/*
 * Counts down the cat tiles left in a level: the level's start sets the count and the picture, and
 * each match of the cat card lowers it through the setter, which redraws.
 */
using Engine;

namespace Mission.SceneGame
{
    /// <summary>Tiles of the cat mission's kind still to match in this level.</summary>
    public class CatMission : MissionCounter
    {
        public int currentAmount;
        public GameObject doneObject;
        public Image iconImage;
        public Label amountTmp;

        public int CurrentAmount
        {
            get => currentAmount;
            set
            {
                currentAmount = value;
                ShowCount(value, doneObject, amountTmp);
            }
        }

        protected override void CoreManager_OnLevelStarted(int matchAmount)
        {
            LevelManager levels = LevelManager.Instance;
            CurrentAmount = levels.CatMissionTileAmount;
            if (iconImage) iconImage.sprite = DataManager.Instance.CardDataWrapperSo.GetCardData(levels.CatMissionCardId)?.itemSprite;
        }

        protected override void CoreManager_OnMatched(int cardId)
        {
            // One match takes three tiles, so 6 left becomes 3, then 0, where ShowCount hides the
            // number and shows the done tick.
            if (cardId == LevelManager.Instance.CatMissionCardId) CurrentAmount -= 3;
        }
    }
}
