/*
 * Drives a mission panel whose progress lives in `gameData` as an index, a collected count and a
 * count still waiting to be flown in. `FlyTiles` adds the waiting tiles to the progress and either
 * completes the mission or stores the new count. `AdvanceRecord` moves the record on, and
 * `ChangePicture` then shows whatever mission the index names.
 */
using System.Collections;
using Engine;

namespace Mission.SceneHome
{
    /// <summary>
    /// The normal mission panel: tiles of one kind, a different kind for each mission of the set. Tiles beyond the
    /// mission's amount are dropped.
    /// </summary>
    public class NormalMission : MissionPanel
    {
        protected override MissionData CurrentMissionData() => Data.GetCurrentNormalMissionData();
        protected override MissionDataSet CurrentSet() => Data.GetCurrentNormalMissionDataSet();
        protected override int MissionIndex => gameData.normalMissionIndex;
        protected override int Collecting => gameData.normalMissionCollecting;
        protected override int Collected => gameData.normalMissionCollected;

        /// <summary>The tile kind of mission <paramref name="missionIndex"/> of the set; -1 when the record names none.</summary>
        public int CardIdOf(int missionIndex)
        {
            var kinds = gameData?.normalMissionCardIds;
            // A missing record, a missing list or an index outside it gives -1; with three kinds,
            // index 3 does.
            return kinds is not null && missionIndex >= 0 && missionIndex < kinds.Count ? kinds[missionIndex] : -1;
        }

        protected override void ShowMissionPicture(int missionIndex)
        {
            base.ShowMissionPicture(missionIndex);
            CardData card = Data.GetCardData(CardIdOf(missionIndex));
            // With no card for the kind, both images keep what the base call left.
            if (missionItemImage && card is not null) missionItemImage.sprite = card.itemSprite;
            if (missionPi && card is not null) missionPi.sprite = card.itemSprite;
        }

        protected override void FlyTiles()
        {
            int old = Collected, amount = currentMission.missionAmount, total = Collecting + old;
            bool completes = total >= amount;
            // Capped so the bar stops at the goal: with 25 collected, 10 waiting and an amount of
            // 30, the total of 35 completes the mission and progress runs from 25 to 30.
            int collected = Math.Min(total, amount);
            PlayTiles(Collecting,
                () => RunProgress(old, collected, linear: false, completes, null),
                () =>
                {
                    blocker.Release();
                    if (completes)
                    {
                        CompleteMission();
                        return;
                    }
                    // Zeroed together with storing the new total, otherwise the same tiles would
                    // be counted again next time.
                    gameData.normalMissionCollecting = 0;
                    gameData.normalMissionCollected = collected;
                    Data.MarkDirty();
                    StartCoroutine(FinishWhenCounted());
                });
        }

        protected override void AdvanceRecord()
        {
            gameData.normalMissionIndex += 1;
            gameData.normalMissionCollecting = 0;
            gameData.normalMissionCollected = 0;
        }

        protected override void AfterRewardPopup() => StartCoroutine(NewMission());

        protected override IEnumerator ChangePicture()
        {
            if (missionItemTransform)
            {
                missionItemTransform.TweenScale(0f, ScaleSeconds).SetEase(Ease.Linear).OnComplete(() =>
                {
                    // Swapped at scale zero, so the change is unseen; the index is read only now,
                    // when the shrink ends.
                    ShowMissionPicture(MissionIndex);
                    missionItemTransform.TweenScale(1f, ScaleSeconds).SetEase(Ease.Linear);
                });
            }
            else ShowMissionPicture(MissionIndex);
            yield return new WaitForSeconds(PauseSeconds);
        }
    }
}
