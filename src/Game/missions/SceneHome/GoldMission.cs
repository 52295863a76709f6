using System.Collections;
using Engine;

namespace Mission.SceneHome
{
    /// <summary>
    /// The gold mission panel: gold tiles of any kind. Tiles beyond the mission's amount carry over to the next gold
    /// mission of the set, which may complete in turn.
    /// </summary>
    public class GoldMission : MissionPanel
    {
        public bool isCurrentMissionComplete;
        /// <summary>The split of the pending tiles: those left for the next mission, and the current mission's new count.</summary>
        public int newCollecting, newCollected;

        protected override MissionData CurrentMissionData() => Data.GetCurrentGoldMissionData();
        protected override MissionDataSet CurrentSet() => Data.GetCurrentGoldMissionDataSet();
        protected override int MissionIndex => gameData.goldMissionIndex;
        protected override int Collecting => gameData.goldMissionCollecting;
        protected override int Collected => gameData.goldMissionCollected;

        /// <summary>Splits <paramref name="pending"/> tiles on top of <paramref name="collected"/> between this mission and the next.</summary>
        public void Split(int pending, int collected)
        {
            int total = pending + collected, amount = currentMission.missionAmount;
            isCurrentMissionComplete = total >= amount;
            newCollected = isCurrentMissionComplete ? amount : total;
            newCollecting = isCurrentMissionComplete ? total - amount : 0;
        }

        protected override void FlyTiles()
        {
            Split(Collecting, Collected);
            PlayTiles(Collecting, () =>
            {
                blocker.Release();
                RunGoldProgress();
            }, null);
        }

        /// <summary>Counts and fills to the new count (linear, a second), then pays or keeps the count.</summary>
        private void RunGoldProgress()
        {
            blocker.Raise();
            RunProgress(gameData.goldMissionCollected, newCollected, linear: true, isCurrentMissionComplete, () =>
            {
                blocker.Release();
                if (isCurrentMissionComplete)
                {
                    CompleteMission();
                    return;
                }
                gameData.goldMissionCollecting = 0;
                gameData.goldMissionCollected = newCollected;
                Data.MarkDirty();
                IsAnimationCompleted = true;
            });
        }

        protected override void AdvanceRecord()
        {
            gameData.goldMissionIndex += 1;
            gameData.goldMissionCollecting = newCollecting;
            gameData.goldMissionCollected = 0;
        }

        protected override void AfterRewardPopup() => StartCoroutine(newCollecting <= 0 ? NewMission() : Surplus());

        /// <summary>The tiles left over go to the next mission once its badge is back; with none left, they wait for the next period.</summary>
        private IEnumerator Surplus()
        {
            blocker.Raise();
            if (currentMission is not null)
            {
                yield return BadgeBack();
                blocker.Release();
                Split(gameData.goldMissionCollecting, 0);
                RunGoldProgress();
                yield break;
            }
            yield return PictureOut();
            blocker.Release();
            IsAnimationCompleted = true;
        }

        protected override IEnumerator PictureOut()
        {
            if (missionItemTransform)
                missionItemTransform.TweenScale(0f, ScaleSeconds).SetEase(Ease.Linear).OnComplete(() =>
                {
                    if (missionItemImage) missionItemImage.gameObject.SetActive(false);
                    missionItemTransform.localScale = Vector3.one;
                });
            yield return new WaitForSeconds(ScaleSeconds);
        }
    }
}
