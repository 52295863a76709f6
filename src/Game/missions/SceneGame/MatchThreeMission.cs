/*
 * Counts down the matches left from the number the level's start passes in, one for each match
 * whatever its card.
 */
using Engine;

namespace Mission.SceneGame
{
    /// <summary>Matches still needed to clear the board.</summary>
    public class MatchThreeMission : MissionCounter
    {
        /// <summary>
        /// Writing this field directly leaves the label and done tick stale; MatchAmount redraws
        /// both.
        /// </summary>
        public int matchAmount;
        public GameObject doneObject;
        public Label matchAmountTmp;

        public int MatchAmount
        {
            get => matchAmount;
            set
            {
                matchAmount = value;
                ShowCount(value, doneObject, matchAmountTmp);
            }
        }

        protected override void CoreManager_OnLevelStarted(int matchAmount) => MatchAmount = matchAmount;
        protected override void CoreManager_OnMatched(int cardId) => MatchAmount -= 1;
    }
}
